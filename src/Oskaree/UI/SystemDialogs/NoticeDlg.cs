using Oskaree.Core.Loop;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Says that lives are full, until the next tap.</summary>
public sealed class NoticeDlg : BaseDialog<NoticeDlg>
{
    private const float ReadingSeconds = 0.7f;

    /// <summary>True once a tap may close the notice.</summary>
    public bool isCanCheck { get; private set; }

    public override void Show() => Show(null);

    public override void Show(object? obj)
    {
        base.Show(obj);
        isCanCheck = false;
        Timer.Schedule(this, ReadingSeconds, () => isCanCheck = true);
    }

    protected override void Tick(float frameTime)
    {
        if (!isCanCheck || !Pointer.Pressed)
            return;

        // A refused close leaves the notice open, and the next tap must try again.
        Close();
        isCanCheck = isOpenning;
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(NoticeDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame();
        frame.Window.AddPanel(0, 0, 720, 180, KitArt.PanelPlain);
        var gift = frame.Window.AddReadingRow();
        gift.AddIcon(Icons.Heart, -260, 2, 116).Node.Pulse();
        gift.AddParagraph("NoticeDlg_Text", 62, 2, 500, 130, 32);
        frame.Window.AddLabel("HelpDlg_Continue", 0, -130, 600, 26, TextStyle.Light);
        return frame.Attach(new NoticeDlg()).Node;
    }
}
