using System.Security.Cryptography;
using KilnEngine;

namespace Zell3D.Client;

/// <summary>Decryption of the packaged asset files with the archive salt of the settings (<see cref="ArchiveKeys"/>).</summary>
public static class Cipher
{
    /// <summary>What Cipher keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>The 8-byte salt; read from the settings with the password (<see cref="ResourcesSystem.key"/>).</summary>
        public byte[] salt = [];
    }

    static Kept State => AreaState<HostFilesState>.Current.Cipher;
    public static byte[] salt { get => State.salt; set => State.salt = value; }

    /// <summary>
    /// The plaintext of <paramref name="bytesToBeDecrypted"/>, the bytes of <paramref name="archive"/>; a wrong password,
    /// damaged data or bad padding raises a cryptography error that names the archive and the likely causes (the
    /// cipher's own words, "Padding is invalid", tell a user nothing).
    /// </summary>
    public static byte[] Decrypt(byte[] bytesToBeDecrypted, byte[] passwordBytes, string archive)
    {
        try
        {
            return ArchiveCipher.Decrypt(bytesToBeDecrypted, passwordBytes, State.salt);
        }
        catch (CryptographicException failure)
        {
            throw new CryptographicException($"The asset archive {archive} cannot be decrypted ({failure.Message.TrimEnd('.')}): it is cut short or damaged, or the archive keys are not its own.", failure);
        }
    }
}
