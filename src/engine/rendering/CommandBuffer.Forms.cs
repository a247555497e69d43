/*
 * Overloads that only convert their arguments and forward; the id-and-value setters of this class
 * build the command and add it to the buffer. Names are resolved while recording, so a command
 * carries just the number. A list given by name takes two hops: first to the list overload by id,
 * then through Listed and ToArray to the array overload.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

// The further global-value forms the library records: by name, from lists, integers kept as float values.
// Each turns the name into its id, or the list into an array of its items as they are now.
public sealed partial class CommandBuffer
{
    public void SetGlobalFloat(string name, float value) => SetGlobalFloat(Shader.PropertyToId(name), value);
    public void SetGlobalInt(string name, int value) => SetGlobalInt(Shader.PropertyToId(name), value);
    /// <summary>
    /// Goes to the float setter, so the value is rounded to a float: whole numbers are exact up to
    /// 16777216, and 16777217 is recorded as 16777216.
    /// </summary>
    public void SetGlobalLegacyInt(string name, int value) => SetGlobalFloat(Shader.PropertyToId(name), value);
    public void SetGlobalVector(string name, Vector4 value) => SetGlobalVector(Shader.PropertyToId(name), value);
    /// <summary>
    /// Stays on the colour path because the id overload sets B to 1, which a plain vector lacks.
    /// </summary>
    public void SetGlobalColor(string name, Color value) => SetGlobalColor(Shader.PropertyToId(name), value);
    public void SetGlobalMatrix(string name, Matrix4 value) => SetGlobalMatrix(Shader.PropertyToId(name), value);
    public void SetGlobalBuffer(string name, object? buffer) => SetGlobalBuffer(Shader.PropertyToId(name), buffer);
    public void SetGlobalConstantBuffer(object? buffer, string name, int offset, int size) => SetGlobalConstantBuffer(buffer, Shader.PropertyToId(name), offset, size);
    public void SetGlobalFloatArray(string name, float[] values) => SetGlobalFloatArray(Shader.PropertyToId(name), values);
    public void SetGlobalVectorArray(string name, Vector4[] values) => SetGlobalVectorArray(Shader.PropertyToId(name), values);
    public void SetGlobalMatrixArray(string name, Matrix4[] values) => SetGlobalMatrixArray(Shader.PropertyToId(name), values);

    /// <summary>
    /// An empty list passes Listed, but GlobalArray then throws ArgumentException before anything
    /// is recorded.
    /// </summary>
    public void SetGlobalFloatArray(int nameId, List<float> values) => SetGlobalFloatArray(nameId, Listed(values).ToArray());
    public void SetGlobalFloatArray(string name, List<float> values) => SetGlobalFloatArray(Shader.PropertyToId(name), values);
    public void SetGlobalVectorArray(int nameId, List<Vector4> values) => SetGlobalVectorArray(nameId, Listed(values).ToArray());
    public void SetGlobalVectorArray(string name, List<Vector4> values) => SetGlobalVectorArray(Shader.PropertyToId(name), values);
    public void SetGlobalMatrixArray(int nameId, List<Matrix4> values) => SetGlobalMatrixArray(nameId, Listed(values).ToArray());
    public void SetGlobalMatrixArray(string name, List<Matrix4> values) => SetGlobalMatrixArray(Shader.PropertyToId(name), values);

    /// <summary>
    /// Without this check a null list would fail in ToArray with a NullReferenceException instead
    /// of naming the argument.
    /// </summary>
    static List<T> Listed<T>(List<T> values) => values ?? throw new ArgumentNullException(nameof(values));
}
