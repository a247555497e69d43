using System;
using System.IO;
using System.Security.Cryptography;

namespace Zell3D.Client;

/// <summary>
/// Decryption of the packaged asset files: AES-256 in CBC mode with PKCS#7 padding, key and IV being the first
/// 32 and the next 16 bytes of PBKDF2 with HMAC-SHA1 over the password and the salt, 1000 iterations.
/// </summary>
public static class Cipher
{
    public const int Iterations = 1000;

    /// <summary>The 8-byte salt; set from the settings (<see cref="ArchiveKeys"/>) before any archive is read.</summary>
    public static byte[] salt = ArchiveKeys.Read(ArchiveKeys.SettingsPath(KilnEngine.ApplicationPaths.AssetsPath)).Salt;

    /// <summary>The plaintext of <paramref name="bytesToBeDecrypted"/>; a wrong password, damaged data or bad padding raises the cryptography error.</summary>
    public static byte[] Decrypt(byte[] bytesToBeDecrypted, byte[] passwordBytes) => Decrypt(bytesToBeDecrypted, passwordBytes, salt);

    public static byte[] Decrypt(byte[] bytesToBeDecrypted, byte[] passwordBytes, byte[] saltBytes)
    {
        ArgumentNullException.ThrowIfNull(bytesToBeDecrypted);
        using var aes = Create(passwordBytes, saltBytes);
        using var output = new MemoryStream();
        using (var decrypting = new CryptoStream(output, aes.CreateDecryptor(), CryptoStreamMode.Write, leaveOpen: true))
            decrypting.Write(bytesToBeDecrypted);
        return output.ToArray();
    }

    /// <summary>The inverse of <see cref="Decrypt(byte[], byte[], byte[])"/>, for the packer and the tests.</summary>
    public static byte[] Encrypt(byte[] plaintext, byte[] passwordBytes, byte[] saltBytes)
    {
        ArgumentNullException.ThrowIfNull(plaintext);
        using var aes = Create(passwordBytes, saltBytes);
        using var output = new MemoryStream();
        using (var encrypting = new CryptoStream(output, aes.CreateEncryptor(), CryptoStreamMode.Write, leaveOpen: true))
            encrypting.Write(plaintext);
        return output.ToArray();
    }

    static Aes Create(byte[] passwordBytes, byte[] saltBytes)
    {
        ArgumentNullException.ThrowIfNull(passwordBytes);
        ArgumentNullException.ThrowIfNull(saltBytes);
        // PBKDF2 wants at least 8 bytes of salt; a missing setting must fail here, not decrypt with an empty salt.
        if (saltBytes.Length < 8)
            throw new CryptographicException("The archive salt is not set: it needs 8 bytes (setting \"archiveSalt\").");
        if (passwordBytes.Length == 0)
            throw new CryptographicException("The archive password is not set (setting \"archivePassword\").");
        var aes = Aes.Create();
        aes.KeySize = 256;
        aes.BlockSize = 128;
        // Key and IV are read one after the other from the same derivation stream.
        var derived = Rfc2898DeriveBytes.Pbkdf2(passwordBytes, saltBytes, Iterations, HashAlgorithmName.SHA1, 48);
        aes.Key = derived[..32];
        aes.IV = derived[32..48];
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }
}
