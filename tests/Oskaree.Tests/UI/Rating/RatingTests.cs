/*
 * Walks through the rating question by pressing its buttons, and checks what each path leaves
 * behind: the link opened, the saved version, and the canvas with its dialogs. Answer does the
 * pressing for both tests. xUnit creates the class anew for each case, so every case has a fresh
 * game, which Dispose closes.
 */
using Oskaree.Core.Config;
using Oskaree.UI;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.UI.Rating;

public sealed class RatingTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtTitle();

    private static DialogManagerTemp Manager => DialogManagerTemp.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Yes", "Rate", "https", true)]
    [InlineData("Yes", "Later", null, false)]
    [InlineData("No", "Send", "mailto", false)]
    [InlineData("No", "Later", null, false)]
    public void EachWayThroughTheQuestionEndsWithTheScreenRestored(string answer, string then, string? linkScheme, bool rated)
    {
        Answer(answer, then);

        // No link gives null, which matches the "Later" rows, and a second link would make
        // SingleOrDefault throw.
        Assert.Equal(linkScheme, game.Device.OpenedLinks.SingleOrDefault()?.Scheme);
        Assert.Equal(rated ? AppInfo.Version : "", game.Saved.rateVersion);
        Assert.Equal(UIConfig.DialogSortingOrder, Manager.Canvas.SortingOrder);
        Assert.Empty(Manager.DlgParent.GetAllInChildren<BaseDialog>(includeInactive: false));
    }

    [Fact]
    public void ThePlayerWhoPutItOffCanBeAskedAgain()
    {
        Answer("Yes", "Later");
        Answer("Yes", "Rate");

        Assert.Equal(AppInfo.Version, game.Saved.rateVersion);
    }

    private void Answer(string answer, string then)
    {
        Manager.ShowDialog(DialogType.HavingFunDlg);
        game.Click(answer);
        // The second question raises the canvas, which gives the theory's check of the restored
        // order its meaning.
        Assert.Equal(302, Manager.Canvas.SortingOrder);
        game.Click(then);
        game.Wait(0.5f);
    }
}
