namespace Oskaree.Core.Loop;

/// <summary>The rules' logic pass, which the main loop runs after the level's callbacks in each frame. The rules fill it.</summary>
public interface ILogicPass
{
    void Run();

    /// <summary>Drops the messages that wait for the next pass.</summary>
    void Clear();
}
