namespace KilnEngine;

/// <summary>
/// What the driver tells of its device beyond OpenGL's own strings: graphics memory in megabytes and the PCI
/// numbers of the vendor and the device. Each is 0 where the driver does not tell.
/// </summary>
readonly record struct DriverReport(int MemoryMegabytes, int VendorId, int DeviceId)
{
    public static readonly DriverReport Silent = default;
}
