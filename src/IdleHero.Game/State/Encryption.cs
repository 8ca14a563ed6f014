using System.Security.Cryptography;
using System.Text;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// Text encryption with DES in CBC mode (PKCS #7 padding); the key is derived from the caller's
/// password by PBKDF2 with HMAC-SHA-1 over a fresh 8-byte IV, which leads the Base64 output.
/// There is no built-in password: callers bring their own.
/// </summary>
public static class Encryption
{
    public const int Iterations = 1000;
    private const int BlockSize = 8;

    public static string Encrypt(string? plainText, string? password)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        ArgumentException.ThrowIfNullOrEmpty(password);
        byte[] iv = RandomNumberGenerator.GetBytes(BlockSize);
        using var des = CreateDes(password, iv);
        byte[] cipher = des.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv, PaddingMode.PKCS7);
        return Convert.ToBase64String([.. iv, .. cipher]);
    }

    /// <summary>The plain text, or the empty text when an argument is missing or the text does not
    /// decrypt with the password. The failure goes to <paramref name="log"/>, by default to the
    /// running world's log, or to the console output when no world runs.</summary>
    public static string Decrypt(string? cipherText, string? password, Action<string>? log = null)
    {
        if (string.IsNullOrEmpty(cipherText) || string.IsNullOrEmpty(password))
            return "";
        try
        {
            byte[] all = Convert.FromBase64String(cipherText);
            if (all.Length < BlockSize * 2)
                throw new CryptographicException("The cipher text is too short.");
            byte[] iv = all[..BlockSize];
            using var des = CreateDes(password, iv);
            return Encoding.UTF8.GetString(des.DecryptCbc(all.AsSpan(BlockSize), iv, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            (log ?? DefaultLog)($"Decryption failed: {e}");
            return "";
        }
    }

    private static void DefaultLog(string message)
    {
        if (World.Current is { } world)
            world.Log.Error(message);
        else
            Console.Out.WriteLine(message);
    }

    private static DES CreateDes(string password, byte[] salt)
    {
        var des = DES.Create();
        des.Key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA1, BlockSize);
        return des;
    }
}
