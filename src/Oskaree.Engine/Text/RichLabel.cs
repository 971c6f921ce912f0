namespace Oskaree.Engine.Text;

/// <summary>
/// The label for running text. It takes shaped text in reading order, wraps it, and puts each line in display order by the
/// Unicode bidirectional algorithm, in the paragraph direction that <see cref="RightToLeft"/> gives.
/// </summary>
public sealed class RichLabel : LabelBase
{
    private const float NormalPitch = 1.36f;

    public RichLabel() => Wrap = true;

    /// <summary>The paragraph's direction: its language's, whatever script a word of it is in.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>Extra room between lines, in hundredths of an em.</summary>
    public float LineSpacing { get; set; }

    private protected override float Pitch => NormalPitch + LineSpacing / 100;

    private protected override TextOrder Order => RightToLeft ? TextOrder.RightToLeft : TextOrder.LeftToRight;
}
