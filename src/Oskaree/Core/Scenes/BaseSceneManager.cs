using Oskaree.UI;

namespace Oskaree.Core.Scenes;

/// <summary>The base of the component that runs a scene.</summary>
public abstract class BaseSceneManager : Component
{
    /// <summary>The scene's screen.</summary>
    public BaseUIManager? sceneUI { get; set; }

    /// <summary>The parent of the scene's characters.</summary>
    public Node? roleNode { get; set; }

    public void HideUI()
    {
        if (sceneUI.Exists())
            sceneUI.HideUI();
    }

    public void HideRoles() => roleNode?.Active = false;

    protected override void WhenDisabled() => HideUI();
}
