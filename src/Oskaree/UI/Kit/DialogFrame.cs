using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.UI.Kit;

/// <summary>
/// What the dialogs' templates share: the veil, a window that pops in and out, and usually a panel with its title.
/// A builder fills <see cref="Window"/>, <see cref="Attach{T}"/>es its dialog and answers <see cref="Root"/>.
/// </summary>
public sealed class DialogFrame
{
    /// <summary>Where the buttons of <see cref="ForMessage"/>'s frame go.</summary>
    public const float MessageButtonsY = -128;

    private const float Seconds = 0.25f;
    private const string WindowName = "Window";

    private static readonly AnimationClip Showing = new AnimationClip(BaseDialog.ShowTrigger, Seconds)
        .Scale(WindowName, (0, 0.75f), (0.16f, 1.04f), (Seconds, 1))
        .Fade("", (0, 0), (0.1f, 1));

    private static readonly AnimationClip Hiding = new AnimationClip(BaseDialog.HideTrigger, Seconds)
        .Scale(WindowName, (0, 1), (0.08f, 1.03f), (Seconds, 0.75f))
        .Fade("", (0.1f, 1), (Seconds, 0));

    private readonly Vector2 size;

    /// <summary>A veil and an empty window, for a dialog with a look of its own.</summary>
    public DialogFrame()
    {
        Root.Add<CanvasGroup>();
        Veil = Root.AddVeil();
        Window = Root.AddChild(WindowName);
        size = View.ScreenSize - new Vector2(50);
    }

    /// <summary>
    /// A parchment panel, at most 640 high, under a title ribbon. Keep 56 pixels clear of its edges and 70 of its top.
    /// </summary>
    public DialogFrame(string titleKey, float width, float height) : this()
    {
        size = new Vector2(width, height);
        Window.At(0, -12).AddPanel(0, 0, width, height);
        Title = Window.AddRibbon(titleKey, 0, height / 2 - 20, Math.Clamp(width - 150, 360, 600));
    }

    public Node Root { get; } = new("Dialog");

    public Image Veil { get; }

    /// <summary>The parent of the dialog's content; its origin is the middle of the panel.</summary>
    public Node Window { get; }

    public LocalizationText? Title { get; }

    /// <summary>
    /// The row of <see cref="ForMessage"/>'s niche and text, laid out for a reader from the left and turned round for one
    /// from the right. What goes with the niche goes here.
    /// </summary>
    public Node Message { get; private set; } = null!;

    /// <summary>
    /// A frame with an icon in a niche that leads a few sentences from the side where the language starts, and room for one
    /// or two buttons below.
    /// </summary>
    public static DialogFrame ForMessage(string titleKey, string iconPath, string textKey)
    {
        var frame = new DialogFrame(titleKey, 720, 470);
        frame.Message = frame.Window.AddReadingRow();
        frame.Message.AddNiche(iconPath, -180, 46);
        frame.Message.AddParagraph(textKey, 105, 40, 340, 190, 30);
        return frame;
    }

    /// <summary>
    /// A message dialog made around its OK button, which closes it as its close mark does, with the dialog's own action.
    /// </summary>
    public static Node Notice<T>(string titleKey, string iconPath, string textKey, Func<Button, T> make, Func<T, Action> close)
        where T : BaseDialog
    {
        DialogFrame frame = ForMessage(titleKey, iconPath, textKey);
        Button ok = frame.Window.AddButton("OKButton", "Dlg_OK", 0, MessageButtonsY);
        T dialog = frame.Attach(make(ok));
        ok.Clicked += close(dialog);
        frame.AddClose(close(dialog));
        return frame.Root;
    }

    /// <summary>Puts a dialog on a node with an animator that plays one clip for opening and another for closing.</summary>
    public static T Animate<T>(Node root, T dialog, AnimationClip showing, AnimationClip hiding) where T : BaseDialog
    {
        dialog.hidingAnimation = hiding;
        dialog.anim = root.Add(new Animator(new StateMachine()
            .State("rest").State(showing).State(hiding)
            .OnTrigger(BaseDialog.ShowTrigger, showing.Name)
            .OnTrigger(BaseDialog.HideTrigger, hiding.Name)));
        return root.Add(dialog);
    }

    /// <summary>Puts the dialog on the root, with the usual animation.</summary>
    public T Attach<T>(T dialog) where T : BaseDialog => Animate(Root, dialog, Showing, Hiding);

    /// <summary>Adds the close mark at the top right corner.</summary>
    public Button AddClose(Action close)
    {
        Button button = Window.AddCloseButton(size.X / 2 - 28, size.Y / 2 - 28);
        button.Clicked += close;
        return button;
    }
}
