using System.Security.Cryptography;
using System.Text;

namespace PLENK.Crypto;

/// <summary>
/// AES-256 in CBC mode under a password. The key is the password itself and nothing is authenticated, so this keeps a text
/// from casual readers and no more; the format stays as it is so that stored texts still open.
/// </summary>
public static class SimpleAESEncryption
{
    private const int KeyBits = 256;
    private const int BitsPerByte = 8;

    public static AESEncryptedText Encrypt(string plainText, string password)
    {
        using var aes = CreateCipher(password);
        aes.GenerateIV();
        var encrypted = aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), aes.IV, PaddingMode.PKCS7);
        return new AESEncryptedText(Convert.ToBase64String(aes.IV), Convert.ToBase64String(encrypted));
    }

    public static string Decrypt(AESEncryptedText encryptedText, string password) =>
        Decrypt(encryptedText.EncryptedText, encryptedText.IV, password);

    public static string Decrypt(string encryptedText, string iv, string password)
    {
        using var aes = CreateCipher(password);
        var plain = aes.DecryptCbc(Convert.FromBase64String(encryptedText), Convert.FromBase64String(iv), PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>The password's UTF-8 bytes, cut or padded with zeros to the algorithm's key size.</summary>
    public static byte[] ConvertToKeyBytes(SymmetricAlgorithm algorithm, string password)
    {
        var key = Encoding.UTF8.GetBytes(password);
        Array.Resize(ref key, algorithm.KeySize / BitsPerByte);
        return key;
    }

    private static Aes CreateCipher(string password)
    {
        var aes = Aes.Create();
        aes.KeySize = KeyBits;
        aes.Key = ConvertToKeyBytes(aes, password);
        return aes;
    }

    /// <summary>A ciphertext and the IV that it was made with, both in Base64.</summary>
    public readonly record struct AESEncryptedText(string IV, string EncryptedText);
}
