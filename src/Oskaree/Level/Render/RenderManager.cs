namespace Oskaree.Level.Render;

// PENDING
public sealed class RenderManager : Component
{
    public static RenderManager Instance => PerGame<RenderManager>.Value;

    public void RenderUpdate() { }
    public void ClearData() { }
}
