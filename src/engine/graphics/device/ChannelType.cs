namespace KilnEngine;

/// <summary>The number type of each channel of pixels sent to or read from the device, or the packing of a whole pixel.</summary>
public enum ChannelType
{
    UnsignedByte = 0x1401,
    UnsignedShort = 0x1403,
    UnsignedInt = 0x1405,
    Float = 0x1406,
    HalfFloat = 0x140B,
    UnsignedShort4444 = 0x8033,
    UnsignedInt8888 = 0x8035,
    UnsignedShort565 = 0x8363,
    UnsignedShort4444Rev = 0x8365,
    UnsignedInt248 = 0x84FA,
    UnsignedInt10f11f11fRev = 0x8C3B,
    Float32UnsignedInt248Rev = 0x8DAD,
}
