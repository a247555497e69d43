/*
 * Passes each typed value to the writer's Put overload for that type after one shared null check,
 * and keeps no state of its own.
 */
using System;

namespace KilnEngine;

/// <summary>Appends one value to a UDP data writer in the writer's own encoding.</summary>
public static class UdpNetExtension
{
    public static void PutBool(UdpDataWriter writer, bool value) => Writer(writer).Put(value);

    public static void PutFloat(UdpDataWriter writer, float value) => Writer(writer).Put(value);

    public static void PutInt(UdpDataWriter writer, int value) => Writer(writer).Put(value);

    /// <summary>
    /// Only the writer is checked: a null value goes on to Put unchanged.
    /// </summary>
    public static void PutString(UdpDataWriter writer, string? value) => Writer(writer).Put(value);

    public static void PutChar(UdpDataWriter writer, char value) => Writer(writer).Put(value);

    /// <summary>
    /// Runs before Put, so a null writer fails with the parameter name the public methods also use.
    /// </summary>
    static UdpDataWriter Writer(UdpDataWriter writer) => writer ?? throw new ArgumentNullException(nameof(writer));
}
