namespace Oskaree.Core.Loop;

/// <summary>The level's render pass, which the main loop runs first in each frame. The level fills it.</summary>
public interface IRenderPass
{
    void RenderUpdate();

    /// <summary>Drops whatever waits to be played.</summary>
    void ClearData();
}
