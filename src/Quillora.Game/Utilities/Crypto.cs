using System.Security.Cryptography;
using System.Text;

namespace Quillora.Game;

/// <summary>The cipher layer of the saved-data codec: TripleDES in ECB mode with PKCS7 padding, in Base64.</summary>
public static class Crypto
{
    /// <summary>The pass phrase from which the cipher key is derived.</summary>
    public static string KEY => Settings.Current.Codec.PassPhrase;

    public static string Encrypt(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        using var cipher = Cipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(value), PaddingMode.PKCS7));
    }

    public static string Decrypt(string value)
    {
        using var cipher = Cipher();
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(value), PaddingMode.PKCS7));
    }

    /// <summary>
    /// A two-key TripleDES from the MD5 of the pass phrase: its first half is the first and the third DES
    /// key, its second half the second. It is written out in full, since not every platform takes two keys.
    /// </summary>
    static TripleDES Cipher()
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(KEY));
        var cipher = TripleDES.Create();
        try
        {
            cipher.Key = [.. digest, .. digest.AsSpan(0, 8)];
            return cipher;
        }
        catch
        {
            cipher.Dispose();
            throw;
        }
    }
}
