namespace Oskaree.Engine.Text;

/// <summary>The plain label: draws its code units from left to right, and neither shapes nor reorders them.</summary>
public class Label : LabelBase
{
    /// <summary>A multiple of the line height.</summary>
    public float LineSpacing { get; set; } = 1;

    private protected override float Pitch => TextLayout.LineHeight * LineSpacing;

    // A Persian line arrives reversed, so wrapping would put its end first.
    private protected override bool ShrinksBeforeWrapping => true;
}
