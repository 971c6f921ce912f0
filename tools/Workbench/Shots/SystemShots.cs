using Oskaree.Core.Launch;
using Oskaree.UI.Title;

namespace Oskaree.Workbench.Shots;

internal sealed class SystemShots : ShotScript
{
    public void Title()
    {
        using var game = GameDriver.AtTitle();
        TitleScenery.AddTo(InitGame.Instance.UIRoot);
        Template.Load(MainSceneUIManager.TemplatePath).Instantiate(InitGame.Instance.UIRoot);
        game.Wait(1);
        Save("title/fa");
        game.PressKey(Key.Escape);
        game.Wait(1);
        Save("system/QuitGameDlg-fa");
    }
}
