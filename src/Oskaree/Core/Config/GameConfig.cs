namespace Oskaree.Core.Config;

/// <summary>The boosters chosen for the next level, and two feature switches.</summary>
public sealed class GameConfig
{
    /// <summary>How many targets each bee takes: 2 with the double-bee booster.</summary>
    public int BeeLevel = 1;
    public bool CreateOneColorBoom;
    public bool CreateOneAreaBoom;
    public bool isActiveGuide = true;
    public bool GetFaceBookUserData = true;

    public static GameConfig Current => PerGame.Lazy<GameConfig>();

    /// <summary>Forgets the chosen boosters, so that the next level starts without them.</summary>
    public void ClearBoosters()
    {
        BeeLevel = 1;
        CreateOneColorBoom = false;
        CreateOneAreaBoom = false;
    }
}
