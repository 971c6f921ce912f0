namespace Oskaree.Core.Saves.Store;

/// <summary>What a load made of a file and its backup.</summary>
public enum SaveRecovery
{
    /// <summary>The file was sound, or there was none at all.</summary>
    Whole,

    /// <summary>The file was sound, but some of the values it holds were beyond what play reaches, and were brought into range.</summary>
    BroughtIntoRange,

    /// <summary>The file was damaged or missing, and its backup, one save older, is in play.</summary>
    Older,

    /// <summary>Neither was sound; the one that could still be read is in play, with its doubtful values brought into range.</summary>
    Repaired,

    /// <summary>Neither could be read at all, and a new record is in play.</summary>
    Fresh,
}
