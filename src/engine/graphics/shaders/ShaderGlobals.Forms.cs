/*
 * Passes each get or set of a global shader value on to the property sheet of the current engine
 * run, and keeps nothing of its own. A name form resolves its id and calls the id form, so a check
 * or step placed in an id form holds for both. Array setters reject null and hand the sheet an
 * array or a span over a list, and array getters rebuild vectors and matrices from the kept
 * floats. Reading a texture is the one get with a step before it: a hook kept in the run's state
 * runs first.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

// The global shader values in every form the library asks for: by id and by name, from and into lists,
// vectors and matrices read back from the numbers kept, integers kept as float values, one sampled part of a
// render texture. Each name form turns the name into its id; each id form is one call on the values.
public static partial class ShaderGlobals
{
    public static void SetFloat(int id, float value) => Values.SetFloat(id, value);
    /// <summary>
    /// The name is looked up on every call, so code that sets a value often can keep the id from
    /// Shader.PropertyToId and use the id form.
    /// </summary>
    public static void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);
    public static void SetInt(int id, int value) => Values.SetInt(id, value);
    public static void SetInt(string name, int value) => SetInt(Shader.PropertyToId(name), value);
    public static void SetVector(int id, Vector4 value) => Values.SetVector(id, value);
    public static void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToId(name), value);
    public static void SetColor(int id, Color value) => Values.SetColor(id, value);
    public static void SetColor(string name, Color value) => SetColor(Shader.PropertyToId(name), value);
    public static void SetMatrix(int id, Matrix4 value) => Values.SetMatrix(id, value);
    public static void SetMatrix(string name, Matrix4 value) => SetMatrix(Shader.PropertyToId(name), value);
    public static void SetTexture(int id, Texture? value) => Values.SetTexture(id, value);
    public static void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToId(name), value);
    /// <summary>
    /// The element goes to the sheet along with the texture under the same id; GetTexture hands
    /// back a texture only and does not tell which element was chosen.
    /// </summary>
    public static void SetRenderTextureElement(int id, RenderTexture? texture, RenderTextureSubElement element) => Values.SetTexture(id, texture, element);
    public static void SetRenderTextureElement(string name, RenderTexture? texture, RenderTextureSubElement element) => SetRenderTextureElement(Shader.PropertyToId(name), texture, element);
    public static void SetBuffer(int id, object? buffer) => Values.SetBuffer(id, buffer);
    public static void SetBuffer(string name, object? buffer) => SetBuffer(Shader.PropertyToId(name), buffer);
    public static void SetConstantBuffer(int id, object? buffer, int offset, int size) => Values.SetConstantBuffer(id, buffer, offset, size);
    public static void SetConstantBuffer(string name, object? buffer, int offset, int size) => SetConstantBuffer(Shader.PropertyToId(name), buffer, offset, size);
    /// <summary>
    /// Null is refused here, before the sheet is touched, so a failed call leaves the value held
    /// under the id as it was.
    /// </summary>
    public static void SetFloatArray(int id, float[] values) => Values.SetFloatArray(id, values ?? throw new ArgumentNullException(nameof(values)));
    public static void SetFloatArray(string name, float[] values) => SetFloatArray(Shader.PropertyToId(name), values);
    /// <summary>
    /// The span lies over the list's own storage and covers Count items, not its capacity, so no
    /// temporary array is made. It is good only while the list is not resized, which holds for the
    /// length of this call.
    /// </summary>
    public static void SetFloatArray(int id, List<float> values) => Values.SetFloatArray(id, CollectionsMarshal.AsSpan(Listed(values)));
    public static void SetFloatArray(string name, List<float> values) => SetFloatArray(Shader.PropertyToId(name), values);
    public static void SetVectorArray(int id, Vector4[] values) => Values.SetVectorArray(id, values ?? throw new ArgumentNullException(nameof(values)));
    public static void SetVectorArray(string name, Vector4[] values) => SetVectorArray(Shader.PropertyToId(name), values);
    public static void SetVectorArray(int id, List<Vector4> values) => Values.SetVectorArray(id, CollectionsMarshal.AsSpan(Listed(values)));
    public static void SetVectorArray(string name, List<Vector4> values) => SetVectorArray(Shader.PropertyToId(name), values);
    public static void SetMatrixArray(int id, Matrix4[] values) => Values.SetMatrixArray(id, values ?? throw new ArgumentNullException(nameof(values)));
    public static void SetMatrixArray(string name, Matrix4[] values) => SetMatrixArray(Shader.PropertyToId(name), values);
    public static void SetMatrixArray(int id, List<Matrix4> values) => Values.SetMatrixArray(id, CollectionsMarshal.AsSpan(Listed(values)));
    public static void SetMatrixArray(string name, List<Matrix4> values) => SetMatrixArray(Shader.PropertyToId(name), values);
    /// <summary>
    /// The integer is widened to a float and kept as one, unlike SetInt. A float holds whole
    /// numbers exactly up to 16777216; 16777217 would be kept as 16777216.
    /// </summary>
    public static void SetLegacyInt(int id, int value) => Values.SetFloat(id, value);
    public static void SetLegacyInt(string name, int value) => SetLegacyInt(Shader.PropertyToId(name), value);
    /// <summary>
    /// Reads the global sheet alone: for a name that ShaderGlobals.IsPerDraw takes, the result is
    /// the global value, not the one a draw receives from PerDraw.
    /// </summary>
    public static float GetFloat(int id) => Values.GetFloat(id);
    public static float GetFloat(string name) => GetFloat(Shader.PropertyToId(name));
    public static int GetInt(int id) => Values.GetInt(id);
    public static int GetInt(string name) => GetInt(Shader.PropertyToId(name));
    /// <summary>
    /// Reads the float that SetLegacyInt writes; the cast drops the fraction towards zero, so a
    /// kept 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public static int GetLegacyInt(int id) => (int)Values.GetFloat(id);
    public static int GetLegacyInt(string name) => GetLegacyInt(Shader.PropertyToId(name));
    public static Vector4 GetVector(int id) => Values.GetVector(id);
    public static Vector4 GetVector(string name) => GetVector(Shader.PropertyToId(name));
    public static Color GetColor(int id) => Values.GetColor(id);
    public static Color GetColor(string name) => GetColor(Shader.PropertyToId(name));
    public static Matrix4 GetMatrix(int id) => Values.GetMatrix(id);
    public static Matrix4 GetMatrix(string name) => GetMatrix(Shader.PropertyToId(name));
    public static Texture? GetTexture(int id)
    {
        // Must come before the read below: the hook may draw into the texture or set another under
        // this id, and the read then sees the result. With no hook set, the value is read straight
        // away.
        State.BeforeTextureRead?.Invoke(id);
        return Values.GetTexture(id);
    }

    /// <summary>Runs before a texture value is read from outside the draws: a texture drawn on demand is drawn now, so what is read is current.</summary>
    internal static Action<int>? BeforeTextureRead
    {
        // The hook belongs to the run's state, so a fresh engine starts without one, while Reset
        // leaves it in place.
        get => State.BeforeTextureRead;
        // Assigning replaces the hook already there; a second listener has to be combined with it
        // by the caller.
        set => State.BeforeTextureRead = value;
    }
    public static Texture? GetTexture(string name) => GetTexture(Shader.PropertyToId(name));
    public static float[]? GetFloatArray(int id) => Values.GetArray(id);
    public static float[]? GetFloatArray(string name) => GetFloatArray(Shader.PropertyToId(name));
    /// <summary>
    /// Vectors, matrices and plain floats are all read through the one GetArray, and this form
    /// regroups its floats by four. The result can be null, so callers must allow for that.
    /// </summary>
    public static Vector4[]? GetVectorArray(int id) => Arrays.Vectors(Values.GetArray(id));
    public static Vector4[]? GetVectorArray(string name) => GetVectorArray(Shader.PropertyToId(name));
    public static Matrix4[]? GetMatrixArray(int id) => Arrays.Matrices(Values.GetArray(id));
    public static Matrix4[]? GetMatrixArray(string name) => GetMatrixArray(Shader.PropertyToId(name));
    /// <summary>
    /// Fills a list the caller owns, so it can be used again from call to call; the array from
    /// GetArray may be null and is passed on as it is.
    /// </summary>
    public static void GetFloatArray(int id, List<float> into) => Arrays.Fill(into, Values.GetArray(id));
    public static void GetFloatArray(string name, List<float> into) => GetFloatArray(Shader.PropertyToId(name), into);
    public static void GetVectorArray(int id, List<Vector4> into) => Arrays.Fill(into, Arrays.Vectors(Values.GetArray(id)));
    public static void GetVectorArray(string name, List<Vector4> into) => GetVectorArray(Shader.PropertyToId(name), into);
    public static void GetMatrixArray(int id, List<Matrix4> into) => Arrays.Fill(into, Arrays.Matrices(Values.GetArray(id)));
    public static void GetMatrixArray(string name, List<Matrix4> into) => GetMatrixArray(Shader.PropertyToId(name), into);

    /// <summary>
    /// Needed because CollectionsMarshal.AsSpan turns a null list into an empty span without
    /// complaint, which would pass for an empty array. The parameter is named as in the callers, so
    /// the exception names their argument.
    /// </summary>
    static List<T> Listed<T>(List<T> values) => values ?? throw new ArgumentNullException(nameof(values));
}
