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

    public static string PathOf(string savePath) => savePath + Suffix;

    public static byte[] Of(byte[] plain) => Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(plain)));

    public static bool Matches(byte[] plain, byte[] digest) =>
        Encoding.ASCII.GetString(digest).Trim() == Encoding.ASCII.GetString(Of(plain));
}
