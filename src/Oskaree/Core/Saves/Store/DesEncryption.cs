using System.Security.Cryptography;
using System.Text;

namespace Oskaree.Core.Saves.Store;

/// <summary>The save files' cipher: Triple-DES in CBC mode with PKCS#7 padding, keyed by one text.</summary>
public sealed class DesEncryption(string keyText)
{
    private const int KeyBytes = 24;
    private const int BlockBytes = 8;

    private readonly byte[] key = MakeKey(keyText);
    private readonly byte[] initialisationVector = MakeIV(keyText);

    public static byte[] MakeKey(string text) => FirstBytes(text, KeyBytes);

    public static byte[] MakeIV(string text) => FirstBytes(text, BlockBytes);

    /// <summary>Whether the text makes a key that the cipher accepts: ASCII, and no two neighbouring thirds alike.</summary>
    public static bool IsUsableKey(string text) => Ascii.IsValid(text) && !TripleDES.IsWeakKey(MakeKey(text));

    public byte[] Encrypt(byte[] bytes) => Transform(bytes, cipher => cipher.CreateEncryptor(key, initialisationVector));

    /// <exception cref="CryptographicException">The bytes are damaged, or were written under another key.</exception>
    public byte[] Decrypt(byte[] bytes) => Transform(bytes, cipher => cipher.CreateDecryptor(key, initialisationVector));

    private static byte[] Transform(byte[] bytes, Func<TripleDES, ICryptoTransform> create)
    {
        using var cipher = TripleDES.Create();
        cipher.Mode = CipherMode.CBC;
        cipher.Padding = PaddingMode.PKCS7;
        using var transform = create(cipher);
        return transform.TransformFinalBlock(bytes, 0, bytes.Length);
    }

    private static byte[] FirstBytes(string text, int count) => Encoding.ASCII.GetBytes(text.PadRight(count, '0')[..count]);
}
