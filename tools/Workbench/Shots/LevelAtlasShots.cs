namespace Oskaree.Workbench.Shots;

/// <summary>Every built-in level as it opens, small enough for contact sheets.</summary>
internal sealed class LevelAtlasShots : ShotScript
{
    private const float Scale = 0.5f;

    public void EveryLevel()
    {
        foreach (var (number, level) in BuiltInLevels.Read())
        {
            using var game = GameDriver.InLevel(number, start: Start);

            // The pan over a longer level starts from its far end, which play only shows at the last.
            if (level.boardData is not [{ areaList.Length: 1 }])
            {
                game.Wait(0.9f);
                Save($"atlas/{number:000}-end", Scale);
            }

            game.WaitForPlay();
            Save($"atlas/{number:000}", Scale);
        }
    }
}
