using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// A recorded list of rendering commands. Recording captures every argument, array and property block as it is
/// at that moment; nothing reaches the device until the buffer runs (<see cref="Graphics.ExecuteCommandBuffer"/>),
/// and it can run again. <see cref="Clear"/> empties it and keeps its storage, so that recording the same
/// commands each frame allocates nothing once warm.
/// </summary>
public sealed partial class CommandBuffer
{
    readonly List<RecordedCommand> commands = [];
    readonly List<object?> objects = [];
    readonly List<PropertySheet> sheets = [];
    int sheetsUsed;
    float[] data = new float[64];
    int dataUsed;

    public CommandBuffer() { }

    public CommandBuffer(string name) => Name = name ?? "";

    public string Name { get; set; } = "";

    public CommandBufferExecutionFlags ExecutionFlags { get; set; }

    /// <summary>What CommandBuffer keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public bool ThrowOnSetRenderTarget;
    }

    static Kept State => AreaState<RenderingState>.Current.CommandBuffer;

    /// <summary>When on, every render-target set recorded on any command buffer fails: a guard for content that must not switch targets.</summary>
    public static bool ThrowOnSetRenderTarget { get => State.ThrowOnSetRenderTarget; set => State.ThrowOnSetRenderTarget = value; }

    /// <summary>
    /// Brackets each native render event as a call into the native side: <see cref="RenderEventBegin"/> before it,
    /// <see cref="RenderEventEnd"/> after it with what Begin returned. The host sets them to its failure channel, so
    /// that a failure parked during the event is raised when the event returns.
    /// </summary>
    public static Func<Exception?>? RenderEventBegin { get; set; }

    public static Action<Exception?>? RenderEventEnd { get; set; }

    public int CommandCount => commands.Count;

    /// <summary>
    /// True when the first command that touches the target the buffer runs on clears it (matrices set before it touch
    /// nothing); <paramref name="flags"/> says what it clears.
    /// </summary>
    public bool StartsWithClear(out RenderTargetClearFlags flags)
    {
        flags = RenderTargetClearFlags.None;
        for (int i = 0; i < commands.Count; i++)
        {
            CommandKind kind = commands[i].Kind;
            if (kind is CommandKind.ViewProjection or CommandKind.View or CommandKind.Projection)
                continue;
            if (kind == CommandKind.Clear)
                flags = (RenderTargetClearFlags)commands[i].A;
            break;
        }
        return flags != RenderTargetClearFlags.None;
    }

    /// <summary>View and projection matrices recorded since the last <see cref="Clear"/>.</summary>
    public int ViewChanges { get; private set; }

    /// <summary>Bytes of recorded commands and their captured numbers.</summary>
    public int SizeInBytes => commands.Count * Marshal.SizeOf<RecordedCommand>() + dataUsed * sizeof(float);

    internal List<RecordedCommand> Commands => commands;

    /// <summary>True when command <paramref name="index"/> is a run of exactly one quad drawn with the material's pass.</summary>
    public bool DrawsOneQuad(int index, Material material, int shaderPass) =>
        (uint)index < (uint)commands.Count && commands[index] is { Kind: CommandKind.DrawQuads } c && c.B == shaderPass
        && c.DataCount == QuadRuns.FloatsPerQuad && ReferenceEquals(ObjectAt(c.Object1), material);

    /// <summary>True when command <paramref name="index"/> is a blit through the material and the commands before it only set matrices.</summary>
    public bool FirstBlitsThrough(int index, Material material)
    {
        if ((uint)index >= (uint)commands.Count || commands[index] is not { Kind: CommandKind.Blit } c || !ReferenceEquals(ObjectAt(c.Object1), material))
            return false;
        for (int i = 0; i < index; i++)
        {
            if (commands[i].Kind is not (CommandKind.ViewProjection or CommandKind.View or CommandKind.Projection))
                return false;
        }
        return true;
    }

    /// <summary>Whether the buffer records nothing but matrices: running it draws and binds nothing.</summary>
    public bool DrawsNothing()
    {
        foreach (RecordedCommand c in commands)
        {
            if (c.Kind is not (CommandKind.ViewProjection or CommandKind.View or CommandKind.Projection))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the buffer records matrices and one clear of the colour (and any other planes) to opaque black, at
    /// <paramref name="clearIndex"/>, and nothing else.
    /// </summary>
    public bool OnlyClearsToOpaqueBlack(out int clearIndex)
    {
        clearIndex = -1;
        for (int i = 0; i < commands.Count; i++)
        {
            RecordedCommand c = commands[i];
            if (c.Kind is CommandKind.ViewProjection or CommandKind.View or CommandKind.Projection)
                continue;
            if (c.Kind != CommandKind.Clear || clearIndex >= 0 || c.DataCount != 4 || ((RenderTargetClearFlags)c.A & RenderTargetClearFlags.Color) == 0
                || data[c.Data] != 0f || data[c.Data + 1] != 0f || data[c.Data + 2] != 0f || data[c.Data + 3] != 1f)
                return false;
            clearIndex = i;
        }
        return clearIndex >= 0;
    }

    internal object? ObjectAt(int index) => index < 0 ? null : objects[index];

    /// <summary>Whether a material or renderer it draws with samples the reflection cube.</summary>
    internal bool ReadsReflection()
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i] is Material { IsAlive: true, Shader: { IsAlive: true, ReadsReflection: true } }
                || objects[i] is Renderer { IsAlive: true } r && r.ReadsReflection())
                return true;
        }
        return false;
    }

    internal ReadOnlySpan<float> DataAt(int start, int count) => data.AsSpan(start, count);

    internal PropertySheet? SheetAt(int index) => index < 0 ? null : sheets[index];

    /// <summary>Removes every command; the storage stays for the next recording.</summary>
    public void Clear()
    {
        commands.Clear();
        objects.Clear();
        sheetsUsed = 0;
        dataUsed = 0;
        lastCaptured = null;
        ViewChanges = 0;
    }

    PropertySheet? lastCaptured;
    int lastCapturedVersion;

    public override string ToString() => $"command buffer {Name} ({commands.Count} commands)";

    int Keep(object? o)
    {
        if (o is null)
            return -1;
        // A run of like draws names the same mesh and material over and over: each is kept once.
        int count = objects.Count;
        if (count > 0 && ReferenceEquals(objects[count - 1], o))
            return count - 1;
        if (count > 1 && ReferenceEquals(objects[count - 2], o))
            return count - 2;
        objects.Add(o);
        return objects.Count - 1;
    }

    /// <summary>A copy of the block's values as they are now, in storage the buffer reuses.</summary>
    int Capture(PropertySheet? values)
    {
        if (values is null || values.IsEmpty)
            return -1;
        // Draws that share an unchanged block share one copy of it.
        if (sheetsUsed > 0 && values == lastCaptured && values.Version == lastCapturedVersion)
            return sheetsUsed - 1;
        lastCaptured = values;
        lastCapturedVersion = values.Version;
        if (sheetsUsed == sheets.Count)
            sheets.Add(new PropertySheet());
        sheets[sheetsUsed].CopyFrom(values);
        return sheetsUsed++;
    }

    int Store(ReadOnlySpan<float> numbers)
    {
        if (dataUsed + numbers.Length > data.Length)
            Array.Resize(ref data, Math.Max(data.Length * 2, dataUsed + numbers.Length));
        int start = dataUsed;
        numbers.CopyTo(data.AsSpan(start));
        dataUsed += numbers.Length;
        return start;
    }

    /// <summary>Room for <paramref name="count"/> more numbers at the end of the store, to be written in place.</summary>
    Span<float> Reserve(int count)
    {
        if (dataUsed + count > data.Length)
            Array.Resize(ref data, Math.Max(data.Length * 2, dataUsed + count));
        Span<float> room = data.AsSpan(dataUsed, count);
        dataUsed += count;
        return room;
    }

    int Store(in Matrix4 m) => Store(MemoryMarshal.Cast<Matrix4, float>(new ReadOnlySpan<Matrix4>(in m)));

    void Add(in RecordedCommand command) => commands.Add(command);

    static RecordedCommand Of(CommandKind kind) => new() { Kind = kind, Object0 = -1, Object1 = -1, Object2 = -1 };

    static void RequireFinite(float value, string what)
    {
        if (!float.IsFinite(value))
            throw new ArgumentException($"{what} must be a finite number, not {value}.");
    }
}
