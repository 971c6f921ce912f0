using Oskaree.Authoring.CutScenes;
using Oskaree.Authoring.IdleScripts;
using Oskaree.Castle;
using Oskaree.Core.Scenes;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>Adds the cut-scene editor and the idle editor to a castle.</summary>
public static class StoryEditors
{
    /// <summary>Both start hidden. Outside the authoring environment there are none, and their keys open nothing.</summary>
    public static AuthoringOverlays Build()
    {
        var root = Node.Create("Authoring");
        var overlays = root.Add<AuthoringOverlays>();
        if (!AuthoringFiles.IsAvailable)
            return overlays;

        root.Add<CDConfigManager>();
        overlays.Cinema = root.AddChild(CinemaDirector.Build());
        overlays.IdleActions = root.AddChild(IdleActionDirector.Build());
        overlays.Cinema.Active = overlays.IdleActions.Active = false;
        return overlays;
    }

    /// <summary>The castle scene: the castle, and its controller with the editors' overlays.</summary>
    [Scene(nameof(SceneType.CastleScene))]
    private static void BuildCastleScene()
    {
        CastleScene.AddCastle();
        Node.Create("CastleSceneManager").Add(new CastleSceneManager { Overlays = Build() });
    }
}
