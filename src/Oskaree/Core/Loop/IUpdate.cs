namespace Oskaree.Core.Loop;

/// <summary>A piece of timed work that the <see cref="UpdateManager"/> steps once per frame until it is done.</summary>
public interface IUpdate
{
    void ToUpdate(float frameTime);

    bool IsFinish();

    /// <summary>Called once, when the done item is removed. An item that is cleared away does not get it.</summary>
    void Finish();
}
