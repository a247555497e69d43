using System;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace KilnEngine;

/// <summary>
/// What the engine knows of the device: battery, system, processor and memory from SDL and the system's own
/// files, the graphics device from its context. Values that cannot be known
/// read as 0, false or "" rather than a guess.
/// </summary>
public static unsafe partial class SystemInfo
{
    /// <summary>The text that stands where a fact does not apply.</summary>
    public const string NotApplicable = "n/a";

    static string? deviceId;

    /// <summary>The battery's charge from 0 to 1; -1 where there is no battery or it cannot be read.</summary>
    public static float BatteryLevel => SystemDevice.BatteryPercent is var percent && percent >= 0 ? percent / 100f : -1f;

    public static BatteryState BatteryStatus => SystemDevice.BatteryStatus;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static OsFamily OperatingSystemFamily =>
        System.OperatingSystem.IsWindows() ? OsFamily.Windows
        : System.OperatingSystem.IsMacOS() ? OsFamily.MacOs
        : System.OperatingSystem.IsLinux() ? OsFamily.Linux
        : OsFamily.Other;

    /// <summary>The processor's model name; its architecture where the system does not say.</summary>
    public static string ProcessorName => CpuInfo("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>The processor's clock in MHz; 0 where the system does not say.</summary>
    public static int ProcessorFrequency =>
        double.TryParse(CpuInfo("cpu MHz"), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double mhz)
            ? (int)Math.Round(mhz)
            : 0;

    public static int ProcessorCount => SystemDevice.LogicalCores;

    /// <summary>The system memory in megabytes.</summary>
    public static int SystemMemorySize => SystemDevice.MemoryMegabytes;

    /// <summary>
    /// An identifier of this device that stays the same across runs. It is a hash of the system's machine id
    /// with this program's own salt, so that the machine id itself never leaves the process.
    /// </summary>
    public static string DeviceUniqueIdentifier => deviceId ??= HashedDeviceId();

    public static string DeviceName => Environment.MachineName;

    public static string DeviceModel => ReadLine("/sys/devices/virtual/dmi/id/product_name") ?? "PC";

    public static DeviceKind DeviceType => DeviceKind.Desktop;

    // A desktop has none of these sensors or outputs.
    public static bool SupportsAccelerometer => false;
    public static bool SupportsGyroscope => false;
    public static bool SupportsLocationService => false;
    public static bool SupportsVibration => false;

    /// <summary>Whether a sound device is present; where the system cannot tell, the mixer's own output counts.</summary>
    public static bool SupportsAudio =>
        !File.Exists("/proc/asound/cards") || !(ReadLine("/proc/asound/cards") ?? "").Contains("no soundcards", StringComparison.Ordinal);

    static string HashedDeviceId()
    {
        string machine = ReadLine("/etc/machine-id") ?? ReadLine("/var/lib/dbus/machine-id") ?? Environment.MachineName;
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes("orvik device id/" + machine));
        return Convert.ToHexStringLower(hash.AsSpan(0, 20));
    }

    static string? CpuInfo(string key)
    {
        try
        {
            if (!File.Exists("/proc/cpuinfo"))
                return null;
            foreach (string line in File.ReadLines("/proc/cpuinfo"))
            {
                int colon = line.IndexOf(':');
                if (colon > 0 && line.AsSpan(0, colon).Trim().SequenceEqual(key))
                    return line[(colon + 1)..].Trim();
            }
        }
        catch (IOException)
        {
        }
        return null;
    }

    static string? ReadLine(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadLines(path).FirstOrDefault()?.Trim() is { Length: > 0 } line ? line : null : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
