using KilnEngine;

namespace Zell3D.Client;

/// <summary>Decryption of the packaged asset files with the archive salt of the settings (<see cref="ArchiveKeys"/>).</summary>
public static class Cipher
{
    /// <summary>The 8-byte salt; read from the settings with the password (<see cref="ResourcesSystem.key"/>).</summary>
    public static byte[] salt = [];

    /// <summary>The plaintext of <paramref name="bytesToBeDecrypted"/>; a wrong password, damaged data or bad padding raises the cryptography error.</summary>
    public static byte[] Decrypt(byte[] bytesToBeDecrypted, byte[] passwordBytes) => ArchiveCipher.Decrypt(bytesToBeDecrypted, passwordBytes, salt);
}
