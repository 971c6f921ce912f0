/*
 * Assembles the level scene from the camera and background to the rules. The saved progress picks
 * the background. The screen is instantiated before the controller's parts because
 * GameSceneManager looks up its instance while being set up, and GameLogic, added last, is given
 * the screen's DoubleBeeSign.
 */
using Oskaree.Boards;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level.Effects;
using Oskaree.Level.Guides;
using Oskaree.Level.Render;
using Oskaree.Level.Screen;
using Oskaree.Level.Skills;
using Oskaree.Rules;
using Oskaree.UI.Kit;

namespace Oskaree.Level;

/// <summary>Builds the level scene.</summary>
internal static class GameScene
{
    private const int LevelsPerBackground = 5;

    private static readonly string[] Backgrounds =
        ["morning", "hall", "orchard", "dusk", "bazaar", "harbour", "night", "desert", "library", "bridge", "mountain"];

    // The order matters: each part finds those before it set up, and the guide hears play start before the rules do.
    [Scene(nameof(SceneType.GameScene))]
    private static void Build()
    {
        Node.Create("Main Camera").At(0, 0, -10).Add(new Camera { Size = View.UISize, Background = Palette.Lapis });
        AddBackground(UserDataManager.Instance.GetProgress());
        var screen = Template.Load(LevelScreen.TemplatePath).Instantiate().Require<GameSceneUIManager>();

        var controller = Node.Create("GameController");
        controller.Add<GameSceneManager>();
        controller.Add<RenderManager>();
        controller.Add<SkillManager>();
        controller.Add<ElementGenerator>();
        Template.Load(Guide.TemplatePath).Instantiate();
        controller.Add(new GameLogic { BoardParent = Node.Create("Boards"), yifener = screen.DoubleBeeSign });
    }

    private static void AddBackground(int level)
    {
        // Each background serves five levels and the list then starts over: levels 1 to 5 give
        // morning, 6 to 10 hall, and 56 is back at morning. Max sends a level of zero or less to
        // the first one.
        var name = Backgrounds[Math.Max(level - 1, 0) / LevelsPerBackground % Backgrounds.Length];
        var background = Node.Create("Background");
        background.AddSprite("Textures/Backgrounds/" + name).SortingLayer = SortingLayer.Background;
        // Three motes a second, each living 5 to 8 seconds, leave about twenty adrift. Prewarming
        // has them there from the start.
        var motes = new Particles
        {
            Rate = 3, Loop = true, Prewarm = true, Life = (5, 8), Area = new Vector2(13.5f, 7.6f), Speed = (0.04f, 0.14f),
            Size = (0.06f, 0.14f), Sway = 0.04f, Fade = [0, 0.7f, 0.7f, 0], Colors = [Tints.Dust], Additive = true,
        };
        background.Add(new ParticleSystem(motes) { SortingLayer = SortingLayer.Background, SortingOrder = 1 });
    }
}
