/*
 * Turns each particle in the list into one quad, with its place, turn, size and colour worked out
 * from its age. The override finds the transform and pixel scale that the particles share, selects
 * each one's picture, then calls the private overload, which builds the corners in screen pixels.
 * Both only read the list and the clock that LateTick advances, so drawing again between ticks
 * moves nothing.
 */
using System.Runtime.InteropServices;

namespace Oskaree.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private const float SwayRadiansPerSecond = 4;

    protected internal override void Draw(Painter painter)
    {
        Matrix3x2 toScreen = painter.Transform;
        float pixelsPerUnit = MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
        if (pixelsPerUnit == 0)
            return;

        // One scale for all, the largest reached, so that growing particles do not ask for picture after picture.
        float widest = Description.Size.Max * Description.Grow.Max * pixelsPerUnit;
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            // Only the translation is replaced, so a particle stays at its birthplace but still
            // takes the node's present rotation and scale.
            if (Description.WorldSpace)
                toScreen.Translation = painter.View.WorldToScreen(particle.Origin).XY();
            painter.Use(particle.Sprite, widest / particle.Sprite.PixelSize.X);
            Draw(painter, particle, toScreen, pixelsPerUnit);
        }
    }

    private void Draw(Painter painter, in Particle particle, in Matrix3x2 toScreen, float pixelsPerUnit)
    {
        Particles d = Description;
        float age = clock - particle.BornAt;
        float progress = age / particle.Life;

        // Under drag the speed decays, and the fall approaches a steady rate.
        float slowing = MathF.Exp(-d.Drag * age);
        // Seconds at full speed that would cover the same distance: with Drag 4 at age 0.5, (1 -
        // 0.135) / 4 = 0.216. Zero drag would divide zero by zero, so it has its own formulas.
        float coasted = d.Drag > 0 ? (1 - slowing) / d.Drag : age;
        float fallen = d.Drag > 0 ? (age - coasted) / d.Drag : age * age / 2;
        var pull = new Vector2(0, -d.Gravity * pixelsPerUnit);

        // Applied left to right: the orbit turns about the emitter's Offset, not the node's
        // origin.
        Matrix3x2 frame = Matrix3x2.CreateRotation(particle.Orbit * age) * Matrix3x2.CreateTranslation(d.Offset) * toScreen;
        Vector2 centre = Vector2.Transform(particle.Start + particle.Heading * particle.Speed * coasted, frame) + pull * fallen;
        // Subtracting the sine of Phase makes the sway zero at birth, whatever the phase.
        centre.X += d.Sway * pixelsPerUnit * (MathF.Sin(particle.Phase + age * SwayRadiansPerSecond) - MathF.Sin(particle.Phase));

        Matrix3x2 axes = toScreen;
        if (d.Align)
        {
            Vector2 heading = Vector2.TransformNormal(particle.Heading, frame);
            Vector2 velocity = heading * particle.Speed * slowing + pull * coasted;
            Vector2 facing = velocity == Vector2.Zero ? heading : velocity;
            axes = Matrix3x2.CreateRotation(MathF.Atan2(facing.Y, facing.X)) * pixelsPerUnit;
        }

        Sprite sprite = particle.Sprite;
        float width = particle.Size * d.Grow.At(progress);
        float height = width * sprite.PixelSize.Y / sprite.PixelSize.X;
        // The cosine is negative for half of each turn, which flips the quad over its pivot.
        if (particle.Tumble != 0)
            height *= MathF.Cos(particle.Phase + particle.Tumble * age);
        (float sin, float cos) = MathF.SinCos(particle.Rotation + particle.Spin * age);
        Vector2 across = Vector2.TransformNormal(new Vector2(cos, sin) * width * d.Stretch, axes);
        Vector2 up = Vector2.TransformNormal(new Vector2(-sin, cos) * height, axes);

        Color color = particle.Color * d.Tint.At(progress);
        uint shade = painter.Shade(color.WithAlpha(color.A * d.Fade.At(progress)));
        Vector2 corner = centre - across * sprite.Pivot.X - up * sprite.Pivot.Y;
        painter.AddQuad(
            new Vertex(corner, Vector2.Zero, shade),
            new Vertex(corner + across, Vector2.UnitX, shade),
            new Vertex(corner + across + up, Vector2.One, shade),
            new Vertex(corner + up, Vector2.UnitY, shade));
    }
}
