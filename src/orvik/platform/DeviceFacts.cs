using System;
using System.Diagnostics;
using System.IO;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using KilnEngine;

namespace Orvik;

/// <summary>What a desktop can say about itself: memory, free storage, a stable device id, the model and the program's version.</summary>
static class DeviceFacts
{
    const string DeviceIdFile = "device-id.txt";
    /// <summary>What DeviceFacts keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public string? deviceId;
    }

    static Kept State => AreaState<HostPlatformState>.Current.DeviceFacts;

    /// <summary>Bytes the process holds privately (its own heap and stacks).</summary>
    public static long ProcessPrivateBytes
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return process.PrivateMemorySize64;
        }
    }

    /// <summary>Bytes of the process in physical memory.</summary>
    public static long ProcessWorkingSet => Environment.WorkingSet;

    /// <summary>Physical memory the system can still give: what the runtime sees available minus its load.</summary>
    public static long AvailableMemoryBytes
    {
        get
        {
            var info = GC.GetGCMemoryInfo();
            return Math.Max(info.TotalAvailableMemoryBytes - info.MemoryLoadBytes, 0);
        }
    }

    /// <summary>Free bytes of the file system that holds <paramref name="folder"/>.</summary>
    public static long FreeBytesAt(string folder) => new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;

    /// <summary>
    /// An id of this machine that stays the same from run to run: a hash of the system's machine id (never the id
    /// itself), or a random id kept in the data folder where the system has none.
    /// </summary>
    public static string DeviceId => State.deviceId ??= MakeDeviceId();

    static string MakeDeviceId()
    {
        foreach (var path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                var id = File.ReadAllText(path).Trim();
                if (id.Length > 0)
                    return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("orvik device " + id)))[..32];
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        var kept = Path.Combine(ApplicationPaths.DataPath, DeviceIdFile);
        // An empty file holds no id: it is made anew, not handed out as "" from then on.
        if (File.Exists(kept) && File.ReadAllText(kept).Trim() is { Length: > 0 } keptId)
            return keptId;
        var made = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(ApplicationPaths.DataPath);
        WholeFile.Write(kept, System.Text.Encoding.ASCII.GetBytes(made));
        return made;
    }

    /// <summary>The machine's product name where the system tells it, else the operating system's description.</summary>
    public static string Model
    {
        get
        {
            try
            {
                var name = File.ReadAllText("/sys/devices/virtual/dmi/id/product_name").Trim();
                if (name.Length > 0)
                    return name;
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
            return System.Runtime.InteropServices.RuntimeInformation.OSDescription;
        }
    }

    static Version ProgramVersion => Assembly.GetExecutingAssembly().GetName().Version ?? new Version(0, 0);

    /// <summary>The program's version as one number: major × 10000 + minor × 100 + build.</summary>
    public static int VersionCode
    {
        get
        {
            var v = ProgramVersion;
            return v.Major * 10000 + v.Minor * 100 + Math.Max(v.Build, 0);
        }
    }

    public static string VersionName
    {
        get
        {
            var informational = Assembly.GetExecutingAssembly().GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            return string.IsNullOrEmpty(informational) ? ProgramVersion.ToString(3) : informational.Split('+')[0];
        }
    }
}
