namespace Oskaree.Core.Services;

public static class FileErrors
{
    /// <summary>Whether the file system refused something: a full disk, a missing folder, a lack of rights.</summary>
    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException;
}
