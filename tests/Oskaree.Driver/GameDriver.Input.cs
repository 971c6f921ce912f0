/*
 * Feeds pointer, wheel and key input to the game's world, and steps after each event so that the
 * game meets it before the next one. Clicks and drags are chains of these single events.
 */
namespace Oskaree.Driver;

// Screen points are layout pixels, from the bottom left.
public sealed partial class GameDriver
{
    public void Press(Vector2 point)
    {
        World.Input.PressPointer(point);
        Step();
    }

    public void MovePointer(Vector2 point)
    {
        World.Input.MovePointer(point);
        Step();
    }

    public void Release(Vector2 point)
    {
        World.Input.ReleasePointer(point);
        Step();
    }

    public void ClickAt(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>
    /// The cast keeps the division fractional: 4 frames stop at 0.25, 0.5, 0.75 and 1, so the
    /// pointer is already at the target when released.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 4)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
        Release(to);
    }

    public void TurnWheel(float notches)
    {
        World.Input.TurnWheel(notches);
        Step();
    }

    public void PressKey(Key key)
    {
        World.Input.PressKey(key);
        Step();
    }
}
