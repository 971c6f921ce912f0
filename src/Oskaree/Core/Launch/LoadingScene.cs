using Oskaree.Core.HotFix;
using Oskaree.Core.Net;
using Oskaree.Core.Scenes;
using Oskaree.Economy.Lives;
using Oskaree.Economy.Shop;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Overlays;

namespace Oskaree.Core.Launch;

/// <summary>The launch scene: the nodes that last for the whole run, and the screen that shows while the game loads.</summary>
internal static class LoadingScene
{
    [Scene(nameof(SceneType.LoadingScene))]
    private static void Build()
    {
        Node.Create("Main Camera").At(0, 0, -10).Add<Camera>();
        var screen = LaunchScreen.Create();

        // Taking over a cloud save comes back here, and finds the lasting nodes in place.
        if (PerGame<InitGame>.Live is { } running)
        {
            running.Relaunch(screen);
            return;
        }

        var (gameManager, ui) = (Lasting("GameManager"), Lasting("UI"));
        ui.Add<Canvas>();
        Lasting(nameof(InitGame)).Add(new InitGame { GameManager = gameManager, UIRoot = ui, Screen = screen });
        Template.Load(DialogManagerTemp.TemplatePath).Instantiate().KeepAlive();
        gameManager.Add(new SceneTransManager { BuLian = CurtainLook.Create(gameManager) });
        gameManager.Add<HotFixScript>();
        gameManager.Add<MyServerManager>();
        gameManager.Add<Function>();
        gameManager.Add<Purchaser>();
        gameManager.Add<LifeManager>();
    }

    private static Node Lasting(string name) => Node.Create(name).Add<DontDestroy>().Node;
}
