namespace Oskaree.UI;

/// <summary>Goes beside a <see cref="Button"/>, and makes it ignore further taps for a while after each one.</summary>
public sealed class ButtonUtilities : Component, IPointerHandler
{
    public float disableDuration = 2;

    /// <summary>Leaves the blocking to the button's own listener.</summary>
    public bool hasCustomCallback;
    public bool playDefaultSound;

    /// <summary>Takes the image's effect off at creation, until <see cref="ShowEffect"/> puts it back.</summary>
    public bool hidingMat;

    private Sprite? mat;
    private Button btn = null!;
    private Image? btnImage;

    public bool clicking { get; private set; }

    public void PreventMultiTap()
    {
        btn.Interactable = false;
        CallLater(disableDuration, ResumeClickable);
    }

    public void ResumeClickable() => btn.Interactable = true;

    /// <summary>Keeps the button at full colour while it is blocked.</summary>
    public void ChangeBtnDisabledColor() => btn.DisabledColor = Color.White;

    public void ShowEffect(bool isShow)
    {
        if (!isShow || mat is not null)
            btnImage?.Effect = isShow ? mat : null;
    }

    /// <summary>Does nothing: the screen that holds the button gives it its sound.</summary>
    public void AddClickAudioSource()
    {
    }

    public void OnPointerDown(PointerEvent pointer) => clicking = true;

    public void OnPointerUp(PointerEvent pointer) => clicking = false;

    protected override void SetUpOnCreate()
    {
        btn = Node.Require<Button>();
        btnImage = btn.Image;
        if (hidingMat)
        {
            mat = btnImage?.Effect;
            ShowEffect(false);
        }

        btn.Clicked += () =>
        {
            if (!hasCustomCallback)
                PreventMultiTap();
        };
    }

    protected override void SetUpOnFirstFrame() => ChangeBtnDisabledColor();
}
