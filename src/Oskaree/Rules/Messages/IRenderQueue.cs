namespace Oskaree.Rules.Messages;

/// <summary>Where the rules' render messages wait for the next render pass. The level fills it.</summary>
public interface IRenderQueue
{
    void AddMessageToRenderList(RenderMessageEvent message);
}
