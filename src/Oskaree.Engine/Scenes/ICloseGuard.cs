namespace Oskaree.Engine.Scenes;

/// <summary>A component that may hold the window open when the player closes it, such as an editor with unsaved edits.</summary>
public interface ICloseGuard
{
    /// <summary>Whether the window may close now. One that answers false has told the player why, and what closes it.</summary>
    bool MayClose();
}
