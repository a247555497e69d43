using System.Net;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class UdpDataWriterEntries
{
    [Entry(768, "G6976", NewHandle = true)] public static UdpDataWriter New() => new();
    [Entry(769, "G6977", NewHandle = true)] public static UdpDataWriter NewResizing(bool autoResize) => new(autoResize);
    [Entry(770, "G6978", NewHandle = true)] public static UdpDataWriter NewWithCapacity(bool autoResize, int initialSize) => new(autoResize, initialSize);
    [Entry(771, "G6979")] public static int GetCapacity(UdpDataWriter self) => self.Capacity;
    [Entry(772, "G6980")] public static byte[] GetData(UdpDataWriter self) => self.Data;
    [Entry(773, "G6981")] public static int GetLength(UdpDataWriter self) => self.Length;
    [Entry(774, "G6982")] public static void PutBoolValue(UdpDataWriter writer, bool value) => KilnEngine.UdpNetExtension.PutBool(writer, value);
    [Entry(775, "G6983")] public static void PutFloatValue(UdpDataWriter writer, float value) => KilnEngine.UdpNetExtension.PutFloat(writer, value);
    [Entry(776, "G6984")] public static void PutIntValue(UdpDataWriter writer, int value) => KilnEngine.UdpNetExtension.PutInt(writer, value);
    [Entry(777, "G6985")] public static void PutStringValue(UdpDataWriter writer, string? value) => KilnEngine.UdpNetExtension.PutString(writer, value);
    [Entry(778, "G6986")] public static void PutCharValue(UdpDataWriter writer, char value) => KilnEngine.UdpNetExtension.PutChar(writer, value);
    [Entry(779, "G6987")] public static UdpDataWriter FromBytes(byte[] bytes, bool copy) => UdpDataWriter.FromBytes(bytes, copy);
    [Entry(780, "G6988")] public static UdpDataWriter FromRange(byte[] bytes, int offset, int length) => UdpDataWriter.FromBytes(bytes, offset, length);
    [Entry(781, "G6989")] public static UdpDataWriter FromString(string? value) => UdpDataWriter.FromString(value);
    [Entry(782, "G6990")] public static void ResizeIfNeed(UdpDataWriter self, int newSize) => self.ResizeIfNeed(newSize);
    [Entry(783, "G6991")] public static void ResetToSize(UdpDataWriter self, int size) => self.Reset(size);
    [Entry(784, "G6992")] public static void Reset(UdpDataWriter self) => self.Reset();
    [Entry(785, "G6993")] public static byte[] CopyData(UdpDataWriter self) => self.CopyData();
    [Entry(786, "G6994")] public static int SetPosition(UdpDataWriter self, int position) => self.SetPosition(position);
    [Entry(787, "G6995")] public static void PutFloat(UdpDataWriter self, float value) => self.Put(value);
    [Entry(788, "G6996")] public static void PutDouble(UdpDataWriter self, double value) => self.Put(value);
    [Entry(789, "G6997")] public static void PutLong(UdpDataWriter self, long value) => self.Put(value);
    [Entry(790, "G6998")] public static void PutULong(UdpDataWriter self, ulong value) => self.Put(value);
    [Entry(791, "G6999")] public static void PutInt(UdpDataWriter self, int value) => self.Put(value);
    [Entry(792, "G7000")] public static void PutUInt(UdpDataWriter self, uint value) => self.Put(value);
    [Entry(793, "G7001")] public static void PutChar(UdpDataWriter self, char value) => self.Put(value);
    [Entry(794, "G7002")] public static void PutUShort(UdpDataWriter self, ushort value) => self.Put(value);
    [Entry(795, "G7003")] public static void PutShort(UdpDataWriter self, short value) => self.Put(value);
    [Entry(796, "G7004")] public static void PutByte(UdpDataWriter self, byte value) => self.Put(value);
    [Entry(797, "G7005")] public static void PutRange(UdpDataWriter self, byte[] data, int offset, int length) => self.Put(data, offset, length);
    [Entry(798, "G7006")] public static void PutBytes(UdpDataWriter self, byte[] data) => self.Put(data);
    [Entry(799, "G7007")] public static void PutRangeWithLength(UdpDataWriter self, byte[] data, int offset, int length) => self.PutBytesWithLength(data, offset, length);
    [Entry(800, "G7008")] public static void PutBytesWithLength(UdpDataWriter self, byte[] data) => self.PutBytesWithLength(data);
    [Entry(801, "G7009")] public static void PutBool(UdpDataWriter self, bool value) => self.Put(value);
    [Entry(802, "G7010")] public static void PutFloatArray(UdpDataWriter self, float[] values) => self.PutArray(values);
    [Entry(803, "G7011")] public static void PutDoubleArray(UdpDataWriter self, double[] values) => self.PutArray(values);
    [Entry(804, "G7012")] public static void PutLongArray(UdpDataWriter self, long[] values) => self.PutArray(values);
    [Entry(805, "G7013")] public static void PutULongArray(UdpDataWriter self, ulong[] values) => self.PutArray(values);
    [Entry(806, "G7014")] public static void PutIntArray(UdpDataWriter self, int[] values) => self.PutArray(values);
    [Entry(807, "G7015")] public static void PutUIntArray(UdpDataWriter self, uint[] values) => self.PutArray(values);
    [Entry(808, "G7016")] public static void PutUShortArray(UdpDataWriter self, ushort[] values) => self.PutArray(values);
    [Entry(809, "G7017")] public static void PutShortArray(UdpDataWriter self, short[] values) => self.PutArray(values);
    [Entry(810, "G7018")] public static void PutBoolArray(UdpDataWriter self, bool[] values) => self.PutArray(values);
    [Entry(811, "G7019")] public static void PutStringArray(UdpDataWriter self, string?[] values) => self.PutArray(values);
    [Entry(812, "G7020")] public static void PutStringArrayLimited(UdpDataWriter self, string?[] values, int maxLength) => self.PutArray(values, maxLength);
    [Entry(813, "G7021")] public static void PutEndPoint(UdpDataWriter self, IPEndPoint endPoint) => self.Put(endPoint);
    [Entry(814, "G7022")] public static void PutString(UdpDataWriter self, string? value) => self.Put(value);
    [Entry(815, "G7023")] public static void PutStringLimited(UdpDataWriter self, string? value, int maxLength) => self.Put(value, maxLength);
}
