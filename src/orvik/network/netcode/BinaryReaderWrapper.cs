using System.IO;

namespace KilnEngine.Orvik3D.NetcodeExtension;

/// <summary>
/// Reads a netcode payload value by value. Reading past the end fails with an end-of-data error; a 7-bit length
/// of more than 5 bytes, or bytes that are no UTF-8 character where one is asked for, fail with a format error.
/// </summary>
public sealed class BinaryReaderWrapper
{
    readonly BinaryReader reader;

    public BinaryReaderWrapper(BinaryReader reader)
    {
        this.reader = reader ?? throw new System.ArgumentNullException(nameof(reader));
        Log.Write("new BinaryReaderWrapper");
    }

    public bool GetBool() => reader.ReadBoolean();

    public int GetInt() => reader.ReadInt32();

    public float GetFloat() => reader.ReadSingle();

    public string GetString() => reader.ReadString();

    public char GetChar()
    {
        try
        {
            return reader.ReadChar();
        }
        catch (System.ArgumentException failure)
        {
            // The reader's decoder trips over bytes that make no single character.
            throw new System.FormatException("the payload holds no UTF-8 character here", failure);
        }
    }
}
