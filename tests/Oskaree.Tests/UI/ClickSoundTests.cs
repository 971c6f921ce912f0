using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.UI;

public sealed class ClickSoundTests
{
    // The cards of the shop and of the task list are screen components of their own inside their dialogs.
    [Theory]
    [InlineData(DialogType.ShopDlg, "Card1/Buy")]
    [InlineData(DialogType.TaskAndRoleDlg, "TaskCard/DoTask")]
    [InlineData(DialogType.SettingDlg, "Rate")]
    public void AButtonClicksOnce(DialogType dialog, string button)
    {
        using var game = GameDriver.Showing(dialog);
        game.Click(button);
        game.Step(4);

        Assert.Single(game.Device.Sounds, sound => sound.Name == "general_button");
    }
}
