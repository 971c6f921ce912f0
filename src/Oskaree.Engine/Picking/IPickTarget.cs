namespace Oskaree.Engine.Picking;

/// <summary>
/// A component that hears the pointer on its node's <see cref="Collider"/>. Presses arrive through the UI as well, so it is for
/// the component to ignore those that it should.
/// </summary>
public interface IPickTarget
{
    void WhenPointerPressed()
    {
    }

    /// <summary>The pointer that pressed it has left it while held, however fast. Heard once a press.</summary>
    void WhenPointerLeft()
    {
    }

    /// <summary>The pointer that pressed it was let go, wherever it is by now.</summary>
    void WhenPointerReleased()
    {
    }
}
