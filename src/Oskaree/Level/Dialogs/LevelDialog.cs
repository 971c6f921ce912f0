using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;

namespace Oskaree.Level.Dialogs;

/// <summary>What the dialogs around a level share.</summary>
public abstract class LevelDialog<TSelf> : BaseDialog<TSelf> where TSelf : LevelDialog<TSelf>
{
    public required LevelFrame Frame { get; init; }

    protected static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>
    /// The dialog is open and at rest. The manager will not close one that moves, so a button that pays for something
    /// and then closes must wait for this.
    /// </summary>
    protected bool IsSettled => isOpenning && !isAniming;

    /// <summary>Runs a task later, whether or not the level is paused or the dialog still open.</summary>
    protected static void After(float seconds, Action task) =>
        UpdateManager.Instance.AddNormalUpdateToManager(ActionUpdate.After(seconds, task));

    /// <summary>Throws away what the level left running, and lets the loop run again.</summary>
    protected static void RestartLoop()
    {
        UpdateManager.Instance.ClearLoopData();
        UpdateManager.Instance.PlayGame();
    }

    /// <summary>The life that was played for is lost. If it is the only one missing, its wait starts now.</summary>
    protected static void ForfeitLife() => Purse.Instance.ForfeitLife();
}
