namespace Oskaree.Level.Skills;

/// <summary>Hides its panel at the next press, wherever that is.</summary>
public sealed class SkillPanel : Component
{
    protected override void Tick(float frameTime)
    {
        if (Pointer.Pressed)
            Node.Active = false;
    }
}
