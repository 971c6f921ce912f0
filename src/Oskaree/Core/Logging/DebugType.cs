namespace Oskaree.Core.Logging;

/// <summary>Log categories. Errors print in all of them; other lines only in UI, NetWork and Other, in debug mode.</summary>
public enum DebugType
{
    Battle,
    Effect,
    NetWork,
    Plot,
    IO,
    UI,
    SDK,
    Other,
}
