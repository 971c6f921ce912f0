using Oskaree.Authoring.CutScenes;
using Oskaree.Authoring.IdleScripts;
using Oskaree.Castle;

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
}
