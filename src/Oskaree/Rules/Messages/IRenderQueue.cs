namespace Oskaree.Rules.Messages;

/// <summary>Where the rules' render messages wait for the next render pass. The level fills it.</summary>
internal interface IRenderQueue
{
    void AddMessageToRenderList(RenderMessageEvent message);
}
