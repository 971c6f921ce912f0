using System.Security.Cryptography;
using System.Text;

namespace Oskaree.Core.Saves.Store;

/// <summary>
/// The small file beside each save that holds the SHA-256 of its deciphered bytes, in hexadecimal. The save itself stays
/// as it always was, so other readers of it are not affected.
/// </summary>
public static class SaveDigest
{
    public const string Suffix = ".sha256";

    private const int HexDigits = 2 * SHA256.HashSizeInBytes;

    public static string PathOf(string savePath) => savePath + Suffix;

    public static byte[] Of(byte[] plain) => Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(plain)));

    /// <summary>Whether the bytes are a digest at all, whichever content they describe.</summary>
    public static bool IsWellFormed(byte[] digest) => Text(digest) is { Length: HexDigits } text && text.All(char.IsAsciiHexDigit);

    public static bool Matches(byte[] plain, byte[] digest) => Text(digest) == Encoding.ASCII.GetString(Of(plain));

    private static string Text(byte[] digest) => Encoding.ASCII.GetString(digest).Trim().ToLowerInvariant();
}
