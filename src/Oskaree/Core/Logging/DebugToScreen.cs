namespace Oskaree.Core.Logging;

// PENDING
public static class DebugToScreen
{
    public static void Init(Node owner)
    {
    }

    public static void PostException(string text)
    {
    }
}
