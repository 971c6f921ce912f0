namespace Oskaree.Core.Saves;

/// <summary>What the player is told about their progress, each with its own text.</summary>
public enum SaveNotice
{
    /// <summary>The last save was damaged or missing, and the one before it is in play.</summary>
    OlderSavePlayed,

    /// <summary>The save was sound, but held values beyond what play reaches, and they were brought into range.</summary>
    ValuesBroughtIntoRange,

    /// <summary>A gift or a reward went past the most that a count can hold, and what did not fit was not added.</summary>
    HoldingFull,

    /// <summary>No save was sound; the one that still reads is in play, with its doubtful values mended.</summary>
    SaveMended,

    /// <summary>No save could be read at all, and a new game has started; the damaged files are kept.</summary>
    NewGameStarted,

    /// <summary>A save failed because the disk is full.</summary>
    DiskFull,

    /// <summary>A save failed because the data folder cannot be written.</summary>
    FolderNotWritable,

    /// <summary>A save failed for another reason of the disk's.</summary>
    SaveFailed,

    /// <summary>A save went through after some had failed.</summary>
    SavingWorksAgain,
}
