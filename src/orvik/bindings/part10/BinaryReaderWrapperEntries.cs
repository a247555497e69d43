/*
 * Exposes the five typed reads of a BinaryReaderWrapper as static entries, each returning what the
 * getter of the same name gives for the reader passed as self.
 */
using KilnEngine.Orvik3D.NetcodeExtension;

namespace NativeScript;

[Entries(Part = 10)]
static class BinaryReaderWrapperEntries
{
    [Entry(900, "G7126")] public static bool GetBool(BinaryReaderWrapper self) => self.GetBool();
    [Entry(901, "G7127")] public static float GetFloat(BinaryReaderWrapper self) => self.GetFloat();
    [Entry(902, "G7128")] public static int GetInt(BinaryReaderWrapper self) => self.GetInt();
    [Entry(903, "G7129")] public static string GetString(BinaryReaderWrapper self) => self.GetString();
    [Entry(904, "G7130")] public static char GetChar(BinaryReaderWrapper self) => self.GetChar();
}
