using Oskaree.Core.Config;
using Oskaree.Core.Saves;

namespace Oskaree.Core.Holdings;

/// <summary>
/// The one writer of the player's way through the game: the level to play, the story's chapter and its tasks, the
/// characters met, the names given, and where the castle's camera and characters were left. Each change is told through
/// <see cref="Changed"/>. The manager's level, chapter and task methods are the way in, and call these.
/// </summary>
public sealed class PlayerProgress
{
    public static PlayerProgress Instance => PerGame.Lazy<PlayerProgress>();

    /// <summary>The level, the chapter, the tasks or a name has changed.</summary>
    public event Action? Changed;

    private static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>Advances the level, up to the last that a save can hold. Whether it moved.</summary>
    public bool AdvanceLevel()
    {
        if (Player.level >= UserData.MostOf(nameof(UserData.level)))
        {
            Log.Warning($"[{nameof(PlayerProgress)}] The level stays at {Player.level}, the last that can be saved.");
            return false;
        }

        Player.level++;
        Tell();
        return true;
    }

    /// <summary>The in-level guide has started at the level to play.</summary>
    public void MarkGuideStarted() => Player.preLevel = Player.level;

    /// <summary>Moves to a chapter; a developer's start, or the next one. Past the last chapter there is none.</summary>
    public void SetChapter(int stage)
    {
        Player.stage = (int)Math.Clamp(stage, 1, UserData.MostOf(nameof(UserData.stage)));
        Tell();
    }

    public void AdvanceChapter() => SetChapter(Player.stage + 1);

    /// <summary>Starts a chapter's task list afresh: none finished, none under way.</summary>
    public void ClearChapterTasks() => SetTasks("", "");

    public void SetFinishedTasks(string tasks) => SetTasks(tasks, Player.currDoTaskString);

    public void SetTasksUnderWay(string tasks) => SetTasks(Player.finishTaskString, tasks);

    public void AddFinishedTask(int taskId) => SetFinishedTasks(Player.finishTaskString + Invariant.Format($"{taskId};"));

    /// <summary>Notes the last task finished, with its chapter.</summary>
    public void NoteLastFinishedTask(int taskId)
    {
        (Player.LastFinishTaskID, Player.LastFinishTaskStage) = (taskId, Player.stage);
        Tell();
    }

    /// <summary>Notes a character as met; one met already stays as it is.</summary>
    public void MeetCharacter(int roleId)
    {
        if (Player.UnlockRoleIDList.Contains(roleId))
            return;
        Player.UnlockRoleIDList.Add(roleId);
        Tell();
    }

    /// <summary>Names the castle; an empty name stands for its default one.</summary>
    public void NameCastle(string name)
    {
        Player.castleName = name;
        Tell();
    }

    /// <summary>Names the cat; an empty name stands for its default one.</summary>
    public void NameCat(string name)
    {
        Player.catName = name;
        Tell();
    }

    /// <summary>The castle has been entered for the first time, in the version that runs.</summary>
    public void MarkCastleEntered()
    {
        (Player.FirstDownloadVersion, Player.firstEnterGame) = (AppInfo.Version, false);
        Tell();
    }

    /// <summary>Keeps where the castle's camera was left; a place outside the castle keeps the first view instead.</summary>
    public void KeepCamera(Vector3 position)
    {
        if (UserData.IsCameraPlace(position))
            Player.cameraSavePositioin = PositionInfo.From(position);
        else
            Log.Warning($"[{nameof(PlayerProgress)}] The camera at {position} is outside the castle, and its place is not kept.");
    }

    /// <summary>Keeps where a character was left; one off the floor, or without a place in the record, has none kept.</summary>
    public void KeepPose(int role, Vector3 position, Quaternion turn)
    {
        if (role < 0 || role >= Player.roleSavePosition.Count || role >= Player.roleSaveRotation.Count)
            return;

        var isKept = UserData.IsStandingPlace(position) && UserData.IsTurn(turn);
        if (!isKept)
            Log.Warning($"[{nameof(PlayerProgress)}] Character {role} at {position} is off the floor, and no pose is kept.");
        Player.roleSavePosition[role] = isKept ? PositionInfo.From(position) : new();
        Player.roleSaveRotation[role] = isKept ? RotationInfo.From(turn) : new();
    }

    private void SetTasks(string finished, string underWay)
    {
        (Player.finishTaskString, Player.currDoTaskString) = (finished, underWay);
        Tell();
    }

    private void Tell() => Changed?.Invoke();
}
