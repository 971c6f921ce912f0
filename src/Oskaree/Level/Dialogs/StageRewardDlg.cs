/*
 * Builds the reward dialog, a gift picture in a frame whose close button closes it through its
 * manager and asks the live TaskManager, if there is one, to deal the stage task.
 */
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Dialogs;

// PENDING
public sealed class StageRewardDlg : BaseDialog<StageRewardDlg>
{
    public required Image boxImage { get; init; }

    [Template("Prefabs/Dialogs/StageRewardDlg")]
    public static Node Build()
    {
        var frame = new DialogFrame();
        var dialog = frame.Attach(new StageRewardDlg { boxImage = frame.Window.AddImage(Icons.Gift) });
        frame.AddClose(dialog.CloseThroughManager).Clicked += () => PerGame<TaskManager>.Live?.DealStageTask();
        return frame.Root;
    }
}
