using System.Security.Cryptography;
using System.Text;

namespace Wendra.LocalServer.Accounts;

/// <summary>
/// Keeps take-over codes sealed in the database, under a key in a file beside it: a copy of the database alone shows
/// no code, while its owner can still be shown theirs again.
/// </summary>
internal static class CodeSeal
{
    private const string KeyFileName = "codes.key";
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    public static string Seal(Db db, string code)
    {
        var plain = Encoding.UTF8.GetBytes(code);
        var sealedCode = new byte[NonceBytes + plain.Length + TagBytes].AsSpan();
        RandomNumberGenerator.Fill(sealedCode[..NonceBytes]);
        using var aes = new AesGcm(Key(db), TagBytes);
        aes.Encrypt(sealedCode[..NonceBytes], plain, sealedCode[NonceBytes..^TagBytes], sealedCode[^TagBytes..]);
        return Convert.ToBase64String(sealedCode);
    }

    /// <summary>The code, or null when it was sealed under another key or is damaged.</summary>
    public static string? Open(Db db, string stored)
    {
        var buffer = new byte[stored.Length];
        if (!Convert.TryFromBase64String(stored, buffer, out var length) || length <= NonceBytes + TagBytes)
            return null;
        var sealedCode = buffer.AsSpan(0, length);
        var plain = new byte[length - NonceBytes - TagBytes];
        try
        {
            using var aes = new AesGcm(Key(db), TagBytes);
            aes.Decrypt(sealedCode[..NonceBytes], sealedCode[NonceBytes..^TagBytes], sealedCode[^TagBytes..], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    private static byte[] Key(Db db) => KeyFile.Read(db, KeyFileName);
}
