using Oskaree.Castle.Layout;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.UI.Dialogs;

public sealed class EveryDialogTests
{
    public static TheoryData<DialogType> Kinds => [.. GameDriver.DialogKinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OpensWithItsTextsInOrderAndCloses(DialogType type)
    {
        using var game = GameDriver.Showing(type);
        var manager = DialogManagerTemp.Instance;
        var dialog = manager.GetDialog(type)!;
        game.Wait(0.5f);
        Assert.True(dialog.Node.Active);
        Assert.Empty(game.FindTextFaults());

        // A notice about the save goes only when the player closes it, never with a sweep of every dialog.
        if (dialog.StaysUntilRead)
            dialog.CloseThroughManager();
        else
            manager.CloseAllDialogs();
        game.WaitUntil(() => !dialog.Node.Active);
        Assert.False(manager.IsOpen(type));
    }
}
