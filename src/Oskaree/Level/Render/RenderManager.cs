using Oskaree.Core.Loop;
using Oskaree.Rules.Messages;

namespace Oskaree.Level.Render;

/// <summary>
/// Plays what the rules have posted to be seen and heard, once a frame and in the order of posting. The handlers are in the
/// other parts of this class.
/// </summary>
public sealed partial class RenderManager : Component, IRenderPass, IRenderQueue
{
    private readonly List<RenderMessageEvent> renderMessageList = [];
    private readonly List<RenderMessageEvent> currentRenderMessageList = [];

    public static RenderManager Instance => PerGame<RenderManager>.Value;

    void IRenderQueue.AddMessageToRenderList(RenderMessageEvent message) => renderMessageList.Add(message);

    /// <summary>Plays the queue. What a handler posts waits for the next pass, and a failure stops nothing.</summary>
    public void RenderUpdate()
    {
        currentRenderMessageList.AddRange(renderMessageList);
        renderMessageList.Clear();
        for (var i = 0; i < currentRenderMessageList.Count; i++)
            Guard.Run(currentRenderMessageList[i], Play);
        currentRenderMessageList.Clear();
    }

    public void ClearRenderList() => renderMessageList.Clear();

    public void ClearData()
    {
        renderMessageList.Clear();
        currentRenderMessageList.Clear();
    }

    protected override void SetUpOnCreate()
    {
        PerGame<RenderManager>.Value = this;
        PerGame<IRenderPass>.Value = this;
        PerGame<IRenderQueue>.Value = this;
    }

    private static void Play(RenderMessageEvent posted)
    {
        if (Handlers.TryGetValue(posted.type, out var handle))
            handle(posted.message!);
    }
}
