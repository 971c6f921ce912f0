using Oskaree.Castle;
using Oskaree.Story.Chapters;
using Oskaree.UI.Dialogs;

namespace Oskaree.Story.Plots;

/// <summary>The black screen that lets time pass.</summary>
public sealed class PlotBlankScreenManager : StepManager<PlotBlankScreenManager>
{
    private const string HoldSeconds = "1";

    /// <summary>Captions by key, for black screens that say more than that time passes. None is loaded yet.</summary>
    public readonly List<BlankScreenConfigData> blankScreenConfig = [];

    /// <summary>The caption of the black screen under way, once captions come from <see cref="blankScreenConfig"/>.</summary>
    public BlankScreenConfigData? currBlankScreenData;

    public void StartBlankScreen(int currStep)
    {
        Begin(currStep);
        DealBlankScreen();
    }

    public void DealBlankScreen() =>
        DialogManagerTemp.Instance.ShowDialog(DialogType.BlankScreenDlg, HoldSeconds, DialogType.None);

    public void StopStep() => BlankScreenDlg.Instance.Exit();

    /// <summary>A caption: its key and the text it shows.</summary>
    public sealed record BlankScreenConfigData(string Key, string Content);
}

/// <summary>Has the player name the castle or the cat.</summary>
public sealed class PlotRenameManager : StepManager<PlotRenameManager>
{
    /// <param name="renameType"><see cref="RenameDlg.Castle"/> or <see cref="RenameDlg.Cat"/>.</param>
    public void StartRename(int renameType, int currStep)
    {
        Begin(currStep);
        DialogManagerTemp.Instance.ShowDialog(DialogType.RenameDlg, renameType, DialogType.None);
    }
}

/// <summary>Celebrates the end of a chapter.</summary>
public sealed class PlotFinishStageManager : StepManager<PlotFinishStageManager>
{
    public void StartFinishStage(int currStep)
    {
        Begin(currStep);
        StageManage.Instance.ShowStageFinish();
    }
}

/// <summary>Opens a room of the castle.</summary>
public sealed class PlotRoomUnlockManager : StepManager<PlotRoomUnlockManager>
{
    /// <param name="roomID">The room's position, from 0.</param>
    public void StartUnlock(int roomID, int currStep)
    {
        Begin(currStep);
        CastleManager.Instance.UnlockRoom(roomID);
    }
}
