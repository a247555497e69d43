/*
 * Stores and hands back a mesh's texture coordinates, one list of Vector4 per channel whatever
 * width the caller supplies. The array and list setters all end in one of three span setters,
 * which check the channel and count, replace the channel's whole content, record its width in
 * uvDimensions and call Changed so the mesh is uploaded again. Vertices come first, because a
 * non-empty channel must match their count. The getters copy into the caller's list, cut to the
 * width of its element type.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Mesh
{
    static void RequireChannel(int channel)
    {
        if (channel < 0 || channel >= UvChannels)
            throw new ArgumentOutOfRangeException(nameof(channel), $"A mesh has texture-coordinate channels 0 to {UvChannels - 1}, not {channel}.");
    }

    public void SetUVs(int channel, ReadOnlySpan<Vector2> values)
    {
        RequireChannel(channel);
        // Lets through only zero values or one per vertex: with 4 vertices, 0 and 4 pass and 3
        // throws. It runs before Clear, so a refused call leaves the channel as it was.
        RequireCount(values.Length, "texture coordinates of channel", channel);
        List<Vector4> target = uvs[channel];
        target.Clear();
        foreach (Vector2 v in values)
            target.Add(new Vector4(v.x, v.y, 0f, 0f));
        // An empty span empties the channel, and its width goes back to 0 with it; CombineMeshes
        // reads this width to find the widest of its parts.
        uvDimensions[channel] = values.Length == 0 ? 0 : 2;
        Changed();
    }

    public void SetUVs(int channel, ReadOnlySpan<Vector3> values)
    {
        RequireChannel(channel);
        RequireCount(values.Length, "texture coordinates of channel", channel);
        List<Vector4> target = uvs[channel];
        target.Clear();
        foreach (Vector3 v in values)
            target.Add(new Vector4(v.x, v.y, v.z, 0f));
        uvDimensions[channel] = values.Length == 0 ? 0 : 3;
        Changed();
    }

    public void SetUVs(int channel, ReadOnlySpan<Vector4> values)
    {
        RequireChannel(channel);
        RequireCount(values.Length, "texture coordinates of channel", channel);
        uvs[channel].Clear();
        uvs[channel].AddRange(values);
        uvDimensions[channel] = values.Length == 0 ? 0 : 4;
        Changed();
    }

    /// <summary>
    /// A null array would turn into an empty span and silently clear the channel, hence the
    /// explicit throw.
    /// </summary>
    public void SetUVs(int channel, Vector2[] values) => SetUVs(channel, (values ?? throw new ArgumentNullException(nameof(values))).AsSpan());
    public void SetUVs(int channel, Vector3[] values) => SetUVs(channel, (values ?? throw new ArgumentNullException(nameof(values))).AsSpan());
    public void SetUVs(int channel, Vector4[] values) => SetUVs(channel, (values ?? throw new ArgumentNullException(nameof(values))).AsSpan());
    /// <summary>
    /// The null-tolerant count only gets a null list as far as Range, which throws
    /// ArgumentNullException.
    /// </summary>
    public void SetUVs(int channel, List<Vector2> values) => SetUVs(channel, Range(values, 0, values?.Count ?? 0));
    public void SetUVs(int channel, List<Vector3> values) => SetUVs(channel, Range(values, 0, values?.Count ?? 0));
    public void SetUVs(int channel, List<Vector4> values) => SetUVs(channel, Range(values, 0, values?.Count ?? 0));
    /// <summary>
    /// Range refuses a stretch outside the list: of 10 elements, start 6 with length 4 passes,
    /// length 5 throws.
    /// </summary>
    public void SetUVs(int channel, List<Vector2> values, int start, int length) => SetUVs(channel, Range(values, start, length));
    public void SetUVs(int channel, List<Vector3> values, int start, int length) => SetUVs(channel, Range(values, start, length));
    public void SetUVs(int channel, List<Vector4> values, int start, int length) => SetUVs(channel, Range(values, start, length));

    public void GetUVs(int channel, List<Vector2> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        RequireChannel(channel);
        RequireReadable("Reading texture coordinates");
        // Cleared only after the checks, so a failed read leaves the caller's list untouched.
        into.Clear();
        foreach (Vector4 v in uvs[channel])
            into.Add(new Vector2(v.x, v.y));
    }

    public void GetUVs(int channel, List<Vector3> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        RequireChannel(channel);
        RequireReadable("Reading texture coordinates");
        into.Clear();
        foreach (Vector4 v in uvs[channel])
            into.Add(new Vector3(v.x, v.y, v.z));
    }

    public void GetUVs(int channel, List<Vector4> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        RequireChannel(channel);
        RequireReadable("Reading texture coordinates");
        into.Clear();
        into.AddRange(uvs[channel]);
    }

    /// <summary>Channel <paramref name="channel"/> as two numbers a vertex (the array properties uv to uv8).</summary>
    public Vector2[] GetUVs(int channel)
    {
        var list = new List<Vector2>();
        GetUVs(channel, list);
        return list.ToArray();
    }

    /// <summary>
    /// Writing back what was read narrows a wider channel to two numbers, as z and w are lost.
    /// </summary>
    public Vector2[] Uv { get => GetUVs(0); set => SetUVs(0, value); }
    public Vector2[] Uv2 { get => GetUVs(1); set => SetUVs(1, value); }
}
