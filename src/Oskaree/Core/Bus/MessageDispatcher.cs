namespace Oskaree.Core.Bus;

public delegate void MessageHandler(uint message, object? argument);

/// <summary>The message bus: lets components that do not know each other announce a <see cref="BusMessage"/>.</summary>
public sealed class MessageDispatcher : Singleton<MessageDispatcher>
{
    // Delegate chains are immutable, so a running send is not disturbed by handlers that come or go meanwhile.
    private readonly Dictionary<uint, MessageHandler?> m_HandlerMap = [];

    public int HandlerCount => m_HandlerMap.Values.Sum(chain => chain?.GetInvocationList().Length ?? 0);

    /// <summary>Adds a handler behind the others, and returns it for the later removal. One added twice runs twice.</summary>
    public MessageHandler? RegisterMessageHandler(uint message, MessageHandler? handler)
    {
        m_HandlerMap[message] = m_HandlerMap.GetValueOrDefault(message) + handler;
        return handler;
    }

    /// <summary>Removes the last registration of the same receiver and method, if there is one.</summary>
    public void UnRegisterMessageHandler(uint message, MessageHandler? handler) =>
        m_HandlerMap[message] = m_HandlerMap.GetValueOrDefault(message) - handler;

    /// <summary>Adds each handler of a component's table, in its order.</summary>
    public void RegisterMessageHandlers(ReadOnlySpan<(uint Message, MessageHandler Handler)> handlers)
    {
        foreach (var (message, handler) in handlers)
            RegisterMessageHandler(message, handler);
    }

    /// <summary>Removes each handler of a component's table.</summary>
    public void UnRegisterMessageHandlers(ReadOnlySpan<(uint Message, MessageHandler Handler)> handlers)
    {
        foreach (var (message, handler) in handlers)
            UnRegisterMessageHandler(message, handler);
    }

    /// <summary>Runs the message's handlers inside this call. A handler's failure ends the send and reaches the sender.</summary>
    public void SendMessage(uint message, object? argument = null) =>
        m_HandlerMap.GetValueOrDefault(message)?.Invoke(message, argument);
}
