using System;
using System.IO;
using System.Runtime.InteropServices;
using Xunit;

namespace Orvik.Tests.Fixture;

/// <summary>
/// A test that calls slots through the x86-64 calling convention's one shape: reported as skipped, never as
/// passed, on another processor or system, and where it needs a window and there is no display.
/// </summary>
public sealed class X64FactAttribute : FactAttribute
{
    public X64FactAttribute(bool needsDisplay = false)
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
            Skip = "Needs Linux on x86-64: the calls go through that calling convention's one shape.";
        else if (needsDisplay && !TestDisplay.Present)
            Skip = TestDisplay.Missing;
    }
}

/// <summary>A test that needs a program on the PATH (test.sh's setup installs it): skipped, never passed, without it.</summary>
public sealed class ProgramTheoryAttribute : TheoryAttribute
{
    public ProgramTheoryAttribute(string program)
    {
        if (!OnPath(program))
            Skip = $"Needs the program {program} on the PATH.";
    }

    internal static bool OnPath(string program)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, program)))
                return true;
        }
        return false;
    }
}

/// <summary>A test that makes files of another user, which only the superuser may: skipped, never passed, for another user.</summary>
public sealed class SuperuserTheoryAttribute : TheoryAttribute
{
    public SuperuserTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            Skip = "Needs the superuser on Linux, to make files of another user.";
    }
}

/// <summary>
/// A test that mounts a small disk of its own, which only the superuser may, with the programs it names (test.sh's
/// setup installs them): skipped, never passed, for another user or without them.
/// </summary>
public sealed class MountingFactAttribute : FactAttribute
{
    public MountingFactAttribute(params string[] programs)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            Skip = "Needs the superuser on Linux, to mount a small disk of its own.";
        else if (Array.Find(programs, program => !ProgramTheoryAttribute.OnPath(program)) is { } missing)
            Skip = $"Needs the program {missing} on the PATH.";
    }
}

/// <summary>A test that mounts a small disk of its own, which only the superuser may: skipped, never passed, for another user or without a display.</summary>
public sealed class MountingDisplayFactAttribute : FactAttribute
{
    public MountingDisplayFactAttribute()
    {
        if (!TestDisplay.Present)
            Skip = TestDisplay.Missing;
        else if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            Skip = "Needs the superuser on Linux, to mount a small disk of its own.";
    }
}

/// <summary>
/// A test of a size larger than the memory the system can still give but within what it has: skipped, never passed,
/// where no array of the element type reaches past what is free.
/// </summary>
public sealed class BeyondFreeMemoryFactAttribute : FactAttribute
{
    public BeyondFreeMemoryFactAttribute(Type element)
    {
        if (!BeyondFreeMemory.InReach(BeyondFreeMemory.SizeOf(element)))
            Skip = $"No array of {element.Name} reaches past the memory that is free.";
    }
}

/// <summary>Sizes between the memory the system can still give and all it has, as the runtime weighs them now.</summary>
public static class BeyondFreeMemory
{
    static (long Free, long Total) Weigh()
    {
        GC.Collect();
        // Free as the check weighs it, free swap included: a size within it would really be allocated.
        return (KilnEngine.MemoryRoom.Free(), GC.GetGCMemoryInfo().TotalAvailableMemoryBytes);
    }

    public static int SizeOf(Type element) =>
        (int)typeof(System.Runtime.CompilerServices.Unsafe).GetMethod(nameof(System.Runtime.CompilerServices.Unsafe.SizeOf))!.MakeGenericMethod(element).Invoke(null, null)!;

    /// <summary>
    /// How many elements of <paramref name="each"/> bytes take nearly all the memory there is, far past what is free,
    /// as far as an array reaches.
    /// </summary>
    public static int Count(long each)
    {
        var (free, total) = Weigh();
        return (int)Math.Min((total - (total - free) / 8) / each, Array.MaxLength);
    }

    public static bool InReach(long each)
    {
        var (free, total) = Weigh();
        // Well past what is free, so that memory set free meanwhile elsewhere cannot make the size fit.
        return total - free > 1L << 30 && Count(each) * each > free + (1L << 30);
    }
}
