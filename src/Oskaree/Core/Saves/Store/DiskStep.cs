namespace Oskaree.Core.Saves.Store;

/// <summary>The kinds of file operation that loads and saves are made of.</summary>
public enum DiskStep
{
    Open,
    Read,
    Write,
    Flush,
    Rename,
    Delete,
    FlushFolder,
}
