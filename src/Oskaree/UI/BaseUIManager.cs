namespace Oskaree.UI;

/// <summary>The base of a scene's screen. It moves itself onto the persistent canvas when it is created.</summary>
public class BaseUIManager : BaseUI
{
    public Image? coinImg;
    public Label? coinNum;
    public Image? coinBg;

    public virtual void ShowUI() => Node.Active = true;

    public virtual void HideUI() => Node.Active = false;

    protected override void SetUpOnCreate()
    {
        if (SceneDirector.Current.Find("UI") is { } root)
            Node.SetParent(root);
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = Vector3.UnitZ;
        Node.Active = true;
        HookClickSound();
    }

    /// <summary>Empty: the click sound was hooked at creation.</summary>
    protected override void SetUpOnFirstFrame()
    {
    }
}
