using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.UI.Dialogs;

public sealed class DialogPicturesTests
{
    private const float SettleSeconds = 1;

    /// <summary>Its opening and a while after it, when a dialog's own steps have shown what they show by themselves.</summary>
    private const float OpenSeconds = 3;

    public static TheoryData<DialogType> Kinds => [.. GameDriver.DialogKinds];

    /// <summary>
    /// A picture never painted before keeps its first frame waiting for the painters: every picture that a dialog shows as it
    /// opens, in its own scene and in the middle of a frame as a click opens it, has been named to the renderer in a frame before it first shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryPictureThatADialogShowsIsNamedToThePaintersAhead(DialogType type)
    {
        using var game = GameDriver.InSceneOf(type);
        var shown = new ShownPictures(game);
        game.Wait(SettleSeconds);
        shown.MarkAsBefore();

        shown.InNextFrame(() => game.Show(type));
        game.Wait(OpenSeconds);

        Assert.Empty(shown.ShownUnnamedAhead());
    }
}
