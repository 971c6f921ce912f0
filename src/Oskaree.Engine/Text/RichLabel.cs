namespace Oskaree.Engine.Text;

/// <summary>
/// The label for running text. It takes shaped text in reading order, and can lay its wrapped lines out right to left.
/// </summary>
public sealed class RichLabel : LabelBase
{
    private const float NormalPitch = 1.36f;

    public RichLabel() => Wrap = true;

    public bool RightToLeft { get; set; }

    /// <summary>Extra room between lines, in hundredths of an em.</summary>
    public float LineSpacing { get; set; }

    private protected override float Pitch => NormalPitch + LineSpacing / 100;

    private protected override bool IsRightToLeft => RightToLeft;
}
