using System;

namespace KilnEngine;

public sealed partial class CommandBuffer
{
    public void SetGlobalFloat(int nameId, float value) { RecordedCommand c = Of(CommandKind.GlobalFloat); c.A = nameId; c.X = value; Add(c); }

    public void SetGlobalInt(int nameId, int value) { RecordedCommand c = Of(CommandKind.GlobalInt); c.A = nameId; c.B = value; Add(c); }

    public void SetGlobalVector(int nameId, Vector4 value)
    {
        RecordedCommand c = Of(CommandKind.GlobalVector);
        c.A = nameId;
        (c.X, c.Y, c.Z, c.W) = (value.x, value.y, value.z, value.w);
        Add(c);
    }

    public void SetGlobalColor(int nameId, Color value)
    {
        RecordedCommand c = Of(CommandKind.GlobalVector);
        c.A = nameId;
        // Marks a colour, which reaches the shaders as light while the picture is made in linear light.
        c.B = 1;
        (c.X, c.Y, c.Z, c.W) = (value.r, value.g, value.b, value.a);
        Add(c);
    }

    public void SetGlobalMatrix(int nameId, Matrix4 value)
    {
        RecordedCommand c = Of(CommandKind.GlobalMatrix);
        c.A = nameId;
        c.Data = Store(value);
        c.DataCount = 16;
        Add(c);
    }

    /// <summary>Records a set of the global texture <paramref name="nameId"/> to whatever <paramref name="target"/> names when the buffer runs.</summary>
    /// <summary>Records the binding of <paramref name="element"/> of the target as a global texture; the target is looked up when the buffer runs.</summary>
    public void SetGlobalTexture(int nameId, RenderTargetId target, RenderTextureSubElement element = RenderTextureSubElement.Default)
    {
        if (!Enum.IsDefined(element))
            throw new ArgumentOutOfRangeException(nameof(element), $"{(int)element} is not a render texture element.");
        RecordedCommand c = Of(CommandKind.GlobalTexture);
        c.A = nameId;
        c.B = (int)element;
        c.Target0 = target;
        Add(c);
    }

    public void SetGlobalTexture(string name, RenderTargetId target, RenderTextureSubElement element = RenderTextureSubElement.Default) =>
        SetGlobalTexture(ShaderProperties.ToId(name ?? throw new ArgumentNullException(nameof(name))), target, element);

    public void SetGlobalBuffer(int nameId, object? buffer)
    {
        RecordedCommand c = Of(CommandKind.GlobalBuffer);
        c.A = nameId;
        c.Object0 = Keep(buffer);
        Add(c);
    }

    /// <summary>Records binding <paramref name="size"/> bytes of the buffer from byte <paramref name="offset"/> as a global constant buffer.</summary>
    public void SetGlobalConstantBuffer(object? buffer, int nameId, int offset, int size)
    {
        RecordedCommand c = Of(CommandKind.GlobalBuffer);
        c.A = nameId;
        c.Object0 = Keep(buffer);
        (c.B, c.C, c.D) = (1, offset, size);
        Add(c);
    }

    public void SetGlobalFloatArray(int nameId, float[] values) => GlobalArray(CommandKind.GlobalFloatArray, nameId, values ?? throw new ArgumentNullException(nameof(values)));

    public void SetGlobalVectorArray(int nameId, Vector4[] values) =>
        GlobalArray(CommandKind.GlobalVectorArray, nameId, System.Runtime.InteropServices.MemoryMarshal.Cast<Vector4, float>((values ?? throw new ArgumentNullException(nameof(values))).AsSpan()));

    public void SetGlobalMatrixArray(int nameId, Matrix4[] values) =>
        GlobalArray(CommandKind.GlobalMatrixArray, nameId, System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4, float>((values ?? throw new ArgumentNullException(nameof(values))).AsSpan()));

    void GlobalArray(CommandKind kind, int nameId, ReadOnlySpan<float> numbers)
    {
        if (numbers.Length == 0)
            throw new ArgumentException("A shader array needs at least one element.");
        RecordedCommand c = Of(kind);
        c.A = nameId;
        c.Data = Store(numbers);
        c.DataCount = numbers.Length;
        Add(c);
    }

    public void EnableShaderKeyword(string keyword)
    {
        RecordedCommand c = Of(CommandKind.EnableKeyword);
        c.Object0 = Keep(keyword ?? throw new ArgumentNullException(nameof(keyword)));
        Add(c);
    }

    public void DisableShaderKeyword(string keyword)
    {
        RecordedCommand c = Of(CommandKind.DisableKeyword);
        c.Object0 = Keep(keyword ?? throw new ArgumentNullException(nameof(keyword)));
        Add(c);
    }

    public void SetKeyword(string keyword, bool on)
    {
        if (on)
            EnableShaderKeyword(keyword);
        else
            DisableShaderKeyword(keyword);
    }

    /// <summary>Records turning a keyword of <paramref name="material"/> on or off.</summary>
    public void SetKeyword(Material material, string keyword, bool on)
    {
        ArgumentNullException.ThrowIfNull(material);
        RecordedCommand c = Of(CommandKind.MaterialKeyword);
        c.Object0 = Keep(keyword ?? throw new ArgumentNullException(nameof(keyword)));
        c.Object1 = Keep(material);
        c.A = on ? 1 : 0;
        Add(c);
    }

    public void SetGlobalDepthBias(float bias, float slopeBias)
    {
        RequireFinite(bias, "A depth bias");
        RequireFinite(slopeBias, "A slope bias");
        RecordedCommand c = Of(CommandKind.DepthBias);
        (c.X, c.Y) = (bias, slopeBias);
        Add(c);
    }

    public void SetInvertCulling(bool invert) { RecordedCommand c = Of(CommandKind.InvertCulling); c.A = invert ? 1 : 0; Add(c); }

    public void SetWireframe(bool enable) { RecordedCommand c = Of(CommandKind.Wireframe); c.A = enable ? 1 : 0; Add(c); }

    /// <summary>
    /// Records a call of the native function at <paramref name="callback"/> (a <c>void (int32)</c> by the C calling
    /// convention) with <paramref name="eventId"/>, made with the context current when the buffer runs.
    /// </summary>
    public void IssuePluginEvent(nint callback, int eventId)
    {
        if (callback == 0)
            throw new ArgumentNullException(nameof(callback), "A render event needs the address of a native function, not 0.");
        RecordedCommand c = Of(CommandKind.RenderEvent);
        c.Data = -1;
        c.A = eventId;
        c.Target0.bufferPointer = callback;
        Add(c);
    }

    /// <summary>As <see cref="IssuePluginEvent"/> for a <c>void (int32, void*)</c> function, with <paramref name="data"/> as its second argument.</summary>
    public void IssuePluginEventAndData(nint callback, int eventId, nint data)
    {
        if (callback == 0)
            throw new ArgumentNullException(nameof(callback), "A render event needs the address of a native function, not 0.");
        RecordedCommand c = Of(CommandKind.RenderEventAndData);
        c.A = eventId;
        c.Target0.bufferPointer = callback;
        c.Target1.bufferPointer = data;
        Add(c);
    }

    /// <summary>
    /// Records a custom blit by the native function at <paramref name="callback"/>, a <c>void (int32, void*)</c>: when
    /// the buffer runs it is called with <see cref="CustomBlitEvent"/> and a <see cref="NativeCustomBlit"/> that holds
    /// <paramref name="command"/>, the GL texture names of the source and destination (0 for the window) and
    /// <paramref name="commandParam"/> and <paramref name="commandFlags"/>. A target destroyed by then skips the call.
    /// </summary>
    public void IssuePluginCustomBlit(nint callback, uint command, RenderTargetId source, RenderTargetId destination, uint commandParam, uint commandFlags)
    {
        if (callback == 0)
            throw new ArgumentNullException(nameof(callback), "A custom blit needs the address of a native function, not 0.");
        RecordedCommand c = Of(CommandKind.CustomBlit);
        c.Object0 = Keep(callback);
        (c.A, c.B, c.C) = ((int)command, (int)commandParam, (int)commandFlags);
        (c.Target0, c.Target1) = (source, destination);
        Add(c);
    }

    /// <summary>
    /// Records a custom update of <paramref name="target"/>, a 2D texture of an uncompressed colour format, by the
    /// native function at <paramref name="callback"/>, a <c>void (int32, void*)</c>. When the buffer runs it is called
    /// with <see cref="TextureUpdateBeginsEvent"/> and a <see cref="NativeTextureUpdate"/> that names the texture; the
    /// pixels it leaves there (level 0, rows bottom first, in the texture's format) replace the texture's, and it is
    /// called again with <see cref="TextureUpdateEndsEvent"/> and the same record, to free them.
    /// </summary>
    public void IssuePluginCustomTextureUpdate(nint callback, Texture? target, uint userData)
    {
        if (callback == 0)
            throw new ArgumentNullException(nameof(callback), "A custom texture update needs the address of a native function, not 0.");
        ArgumentNullException.ThrowIfNull(target);
        target.ThrowIfDestroyed();
        if (!NativeTextureUpdate.CanWrite(target))
        {
            throw new ArgumentException(
                $"A custom texture update writes a 2D texture of an uncompressed colour format; {target} ({target.Dimension}, {target.GraphicsFormat}) is not one.", nameof(target));
        }
        RecordedCommand c = Of(CommandKind.CustomTextureUpdate);
        c.Object0 = Keep(target);
        c.A = (int)userData;
        c.Target0.bufferPointer = callback;
        Add(c);
    }

    /// <summary>
    /// The point at which per-object render callbacks of script components would run. Script components have no
    /// render step of their own here, so the command keeps its place in the buffer and does nothing.
    /// </summary>
    public void InvokeOnRenderObjectCallbacks() => Add(Of(CommandKind.Nothing));

    /// <summary>
    /// Marks where a profiler sample of that name begins. This device takes no timings: the mark keeps its place in
    /// the buffer, with its name, and does nothing when the buffer runs.
    /// </summary>
    public void BeginSample(string name) => Sample(true, name ?? throw new ArgumentNullException(nameof(name)));

    public void EndSample(string name) => Sample(false, name ?? throw new ArgumentNullException(nameof(name)));

    /// <summary>As <see cref="BeginSample(string)"/> for a sample of the sampler; none marks a sample of no sampler.</summary>
    public void BeginSample(ProfilerSampler? sampler) => Sample(true, sampler);

    public void EndSample(ProfilerSampler? sampler) => Sample(false, sampler);

    void Sample(bool begins, object? what)
    {
        RecordedCommand c = Of(CommandKind.Sample);
        c.A = begins ? 1 : 0;
        c.Object0 = Keep(what);
        Add(c);
    }

    /// <summary>A fence that passes once this buffer has run up to it and the device has finished those commands.</summary>
    public GraphicsFence CreateGraphicsFence(GraphicsFenceKind kind = GraphicsFenceKind.AsyncQueueSynchronisation, SynchronisationStageFlags stages = SynchronisationStageFlags.PixelProcessing)
    {
        RecordedCommand c = Of(CommandKind.Fence);
        c.A = Fences.Reserve();
        Add(c);
        return new GraphicsFence { kind = kind, version = 1, pointer = c.A };
    }

    public GraphicsFence CreateAsyncGraphicsFence(SynchronisationStage stage) =>
        CreateGraphicsFence(GraphicsFenceKind.AsyncQueueSynchronisation, Graphics.FlagOf(stage));

    public void WaitOnAsyncGraphicsFence(GraphicsFence fence, SynchronisationStage stage) => WaitOnAsyncGraphicsFence(fence, Graphics.FlagOf(stage));

    public void WaitOnAsyncGraphicsFence(GraphicsFence fence, SynchronisationStageFlags stages = SynchronisationStageFlags.PixelProcessing)
    {
        RecordedCommand c = Of(CommandKind.WaitFence);
        c.A = (int)fence.pointer;
        Add(c);
    }
}
