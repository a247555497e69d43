using System;
using System.IO;
using System.Security.Cryptography;

namespace KilnEngine;

/// <summary>
/// The encryption of packaged asset files: AES-256 in CBC mode with PKCS#7 padding, key and IV being the first
/// 32 and the next 16 bytes of PBKDF2 with HMAC-SHA1 over the password and the salt, 1000 iterations.
/// </summary>
public static class ArchiveCipher
{
    public const int Iterations = 1000;

    /// <summary>The plaintext; a wrong password or salt, damaged data or bad padding raises the cryptography error, and no partial plaintext is given.</summary>
    public static byte[] Decrypt(byte[] ciphertext, byte[] password, byte[] salt) => Run(ciphertext, password, salt, encrypt: false);

    public static byte[] Encrypt(byte[] plaintext, byte[] password, byte[] salt) => Run(plaintext, password, salt, encrypt: true);

    static byte[] Run(byte[] input, byte[] password, byte[] salt, bool encrypt)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(password);
        ArgumentNullException.ThrowIfNull(salt);
        // PBKDF2 wants at least 8 bytes of salt; a missing setting must fail here, not decrypt with an empty salt.
        if (salt.Length < 8)
            throw new CryptographicException("The archive salt is not set: it needs 8 bytes.");
        if (password.Length == 0)
            throw new CryptographicException("The archive password is not set.");
        using var aes = Aes.Create();
        aes.KeySize = 256;
        aes.BlockSize = 128;
        // Key and IV are read one after the other from the same derivation stream.
        var derived = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, 48);
        aes.Key = derived[..32];
        aes.IV = derived[32..48];
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        using var transform = encrypt ? aes.CreateEncryptor() : aes.CreateDecryptor();
        using var output = new MemoryStream();
        using (var stream = new CryptoStream(output, transform, CryptoStreamMode.Write, leaveOpen: true))
            stream.Write(input);
        return output.ToArray();
    }
}
