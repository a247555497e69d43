/*
 * Reads and writes a Material's properties one at a time: numbers, colors, vectors, matrices,
 * textures, buffers and arrays of values. Most operations come as a pair, one taking a property id
 * and one, ending in Named, that turns the name into an id with Shader.PropertyToId and then makes
 * the same call. Lists are converted at this edge, by ToArray on the way in and by Fill on the way
 * out, since the material is only ever given or asked for arrays. Some entries share one engine
 * call, so the setter, getter and Has entry of a kind must be changed together.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

// Single property values, by name and by property id.
static partial class MaterialEntries
{
    /// <summary>
    /// Looks the name up on each call. A caller that sets the same property often can keep the id
    /// and use SetFloat to skip the lookup.
    /// </summary>
    [Entry(631, "G9707")] public static void SetFloatNamed(Material self, string name, float value) => self.SetFloat(Shader.PropertyToId(name), value);
    /// <summary>
    /// Asks about the property without naming a kind, whereas the Has entries below each ask about
    /// one kind of value.
    /// </summary>
    [Entry(632, "G9708")] public static bool HasProperty(Material self, int nameId) => self.HasProperty(nameId);
    [Entry(633, "G9709")] public static bool HasPropertyNamed(Material self, string name) => self.HasProperty(Shader.PropertyToId(name));
    [Entry(634, "G9710")] public static bool HasFloatNamed(Material self, string name) => self.HasFloat(Shader.PropertyToId(name));
    [Entry(635, "G9711")] public static bool HasFloat(Material self, int nameId) => self.HasFloat(nameId);
    /// <summary>
    /// A legacy int lives in a float property: SetLegacyInt writes with SetFloat and GetLegacyInt
    /// reads with GetFloat. The test therefore has to be HasFloat, and asking HasInt would query a
    /// different kind from the one written.
    /// </summary>
    [Entry(636, "G9712")] public static bool HasLegacyIntNamed(Material self, string name) => self.HasFloat(Shader.PropertyToId(name));
    [Entry(637, "G9713")] public static bool HasLegacyInt(Material self, int nameId) => self.HasFloat(nameId);
    /// <summary>
    /// The int entries without Legacy in their names use HasInt, SetInt and GetInt throughout. Do
    /// not mix them with the legacy ones on a property, as those go through the float calls.
    /// </summary>
    [Entry(638, "G9714")] public static bool HasIntNamed(Material self, string name) => self.HasInt(Shader.PropertyToId(name));
    [Entry(639, "G9715")] public static bool HasInt(Material self, int nameId) => self.HasInt(nameId);
    [Entry(640, "G9716")] public static bool HasTextureNamed(Material self, string name) => self.HasTexture(Shader.PropertyToId(name));
    [Entry(641, "G9717")] public static bool HasTexture(Material self, int nameId) => self.HasTexture(nameId);
    [Entry(642, "G9718")] public static bool HasMatrixNamed(Material self, string name) => self.HasMatrix(Shader.PropertyToId(name));
    [Entry(643, "G9719")] public static bool HasMatrix(Material self, int nameId) => self.HasMatrix(nameId);
    [Entry(644, "G9720")] public static bool HasVectorNamed(Material self, string name) => self.HasVector(Shader.PropertyToId(name));
    [Entry(645, "G9721")] public static bool HasVector(Material self, int nameId) => self.HasVector(nameId);
    [Entry(646, "G9722")] public static bool HasColorNamed(Material self, string name) => self.HasColor(Shader.PropertyToId(name));
    [Entry(647, "G9723")] public static bool HasColor(Material self, int nameId) => self.HasColor(nameId);
    [Entry(648, "G9724")] public static bool HasBufferNamed(Material self, string name) => self.HasBuffer(Shader.PropertyToId(name));
    [Entry(649, "G9725")] public static bool HasBuffer(Material self, int nameId) => self.HasBuffer(nameId);
    /// <summary>
    /// Constant buffers are set through SetBuffer like the others, so the same HasBuffer answers
    /// for both and the result does not tell which sort is bound.
    /// </summary>
    [Entry(650, "G9726")] public static bool HasConstantBufferNamed(Material self, string name) => self.HasBuffer(Shader.PropertyToId(name));
    [Entry(651, "G9727")] public static bool HasConstantBuffer(Material self, int nameId) => self.HasBuffer(nameId);
    /// <summary>
    /// The int is converted to float on the way in. Whole numbers up to 16777216 either side of
    /// zero survive exactly; beyond that some are rounded, so 16777217 is stored as 16777216.
    /// </summary>
    [Entry(675, "G9751")] public static void SetLegacyIntNamed(Material self, string name, int value) => self.SetFloat(Shader.PropertyToId(name), value);
    [Entry(676, "G9752")] public static void SetLegacyInt(Material self, int nameId, int value) => self.SetFloat(nameId, value);
    [Entry(677, "G9753")] public static void SetFloat(Material self, int nameId, float value) => self.SetFloat(nameId, value);
    /// <summary>
    /// Keeps the value an int all the way, so large numbers are not rounded as they are in
    /// SetLegacyInt.
    /// </summary>
    [Entry(678, "G9754")] public static void SetIntNamed(Material self, string name, int value) => self.SetInt(Shader.PropertyToId(name), value);
    [Entry(679, "G9755")] public static void SetInt(Material self, int nameId, int value) => self.SetInt(nameId, value);
    [Entry(680, "G9756")] public static void SetColorNamed(Material self, string name, Color value) => self.SetColor(Shader.PropertyToId(name), value);
    [Entry(681, "G9757")] public static void SetColor(Material self, int nameId, Color value) => self.SetColor(nameId, value);
    [Entry(682, "G9758")] public static void SetVectorNamed(Material self, string name, Vector4 value) => self.SetVector(Shader.PropertyToId(name), value);
    [Entry(683, "G9759")] public static void SetVector(Material self, int nameId, Vector4 value) => self.SetVector(nameId, value);
    [Entry(684, "G9760")] public static void SetMatrixNamed(Material self, string name, Matrix4 value) => self.SetMatrix(Shader.PropertyToId(name), value);
    [Entry(685, "G9761")] public static void SetMatrix(Material self, int nameId, Matrix4 value) => self.SetMatrix(nameId, value);
    /// <summary>
    /// Null is accepted and handed to SetTexture as it is, and GetTexture is declared to return
    /// null in turn.
    /// </summary>
    [Entry(686, "G9762")] public static void SetTextureNamed(Material self, string name, Texture? value) => self.SetTexture(Shader.PropertyToId(name), value);
    [Entry(687, "G9763")] public static void SetTexture(Material self, int nameId, Texture? value) => self.SetTexture(nameId, value);
    [Entry(688, "G9764")] public static void SetRenderTextureElementNamed(Material self, string name, RenderTexture? value, RenderTextureSubElement element) => self.SetTexture(Shader.PropertyToId(name), value);
    [Entry(689, "G9765")] public static void SetRenderTextureElement(Material self, int nameId, RenderTexture? value, RenderTextureSubElement element) => self.SetTexture(nameId, value);
    /// <summary>
    /// The compute and graphics buffer entries call SetBuffer under one name, and the type of value
    /// picks the overload. Keep the parameter types distinct, since a null value gives no other
    /// hint of which is meant.
    /// </summary>
    [Entry(690, "G9766")] public static void SetComputeBufferNamed(Material self, string name, ComputeBuffer? value) => self.SetBuffer(Shader.PropertyToId(name), value);
    [Entry(691, "G9767")] public static void SetComputeBuffer(Material self, int nameId, ComputeBuffer? value) => self.SetBuffer(nameId, value);
    [Entry(692, "G9768")] public static void SetGraphicsBufferNamed(Material self, string name, GraphicsBuffer? value) => self.SetBuffer(Shader.PropertyToId(name), value);
    [Entry(693, "G9769")] public static void SetGraphicsBuffer(Material self, int nameId, GraphicsBuffer? value) => self.SetBuffer(nameId, value);
    [Entry(694, "G9770")] public static void SetConstantComputeBufferNamed(Material self, string name, ComputeBuffer? value, int offset, int size) => self.SetBuffer(Shader.PropertyToId(name), value);
    [Entry(695, "G9771")] public static void SetConstantComputeBuffer(Material self, int nameId, ComputeBuffer? value, int offset, int size) => self.SetBuffer(nameId, value);
    [Entry(696, "G9772")] public static void SetConstantGraphicsBufferNamed(Material self, string name, GraphicsBuffer? value, int offset, int size) => self.SetBuffer(Shader.PropertyToId(name), value);
    [Entry(697, "G9773")] public static void SetConstantGraphicsBuffer(Material self, int nameId, GraphicsBuffer? value, int offset, int size) => self.SetBuffer(nameId, value);
    /// <summary>
    /// ToArray copies the list as it stands, so adding to the list later does not change what was
    /// sent. The array has Count elements, whatever the list's capacity: 3 floats in a list with
    /// room for 8 give an array of 3. An empty list gives an array of length zero, and a null list
    /// throws before the material is called.
    /// </summary>
    [Entry(698, "G9774")] public static void SetFloatListNamed(Material self, string name, List<float> values) => self.SetFloatArray(Shader.PropertyToId(name), values.ToArray());
    [Entry(699, "G9775")] public static void SetFloatList(Material self, int nameId, List<float> values) => self.SetFloatArray(nameId, values.ToArray());
    /// <summary>
    /// The caller's own array goes to the material with no copy made here, unlike the list form, so
    /// it needs no extra allocation.
    /// </summary>
    [Entry(700, "G9776")] public static void SetFloatArrayNamed(Material self, string name, float[] values) => self.SetFloatArray(Shader.PropertyToId(name), values);
    [Entry(701, "G9777")] public static void SetFloatArray(Material self, int nameId, float[] values) => self.SetFloatArray(nameId, values);
    /// <summary>
    /// Follows the float lists: a snapshot of the colors is sent, in list order.
    /// </summary>
    [Entry(702, "G9778")] public static void SetColorListNamed(Material self, string name, List<Color> values) => self.SetColorArray(Shader.PropertyToId(name), values.ToArray());
    [Entry(703, "G9779")] public static void SetColorList(Material self, int nameId, List<Color> values) => self.SetColorArray(nameId, values.ToArray());
    [Entry(704, "G9780")] public static void SetColorArrayNamed(Material self, string name, Color[] values) => self.SetColorArray(Shader.PropertyToId(name), values);
    [Entry(705, "G9781")] public static void SetColorArray(Material self, int nameId, Color[] values) => self.SetColorArray(nameId, values);
    /// <summary>
    /// Each call allocates a new array for the snapshot. Code that sends vectors often can hold an
    /// array and use SetVectorArray instead.
    /// </summary>
    [Entry(706, "G9782")] public static void SetVectorListNamed(Material self, string name, List<Vector4> values) => self.SetVectorArray(Shader.PropertyToId(name), values.ToArray());
    [Entry(707, "G9783")] public static void SetVectorList(Material self, int nameId, List<Vector4> values) => self.SetVectorArray(nameId, values.ToArray());
    [Entry(708, "G9784")] public static void SetVectorArrayNamed(Material self, string name, Vector4[] values) => self.SetVectorArray(Shader.PropertyToId(name), values);
    [Entry(709, "G9785")] public static void SetVectorArray(Material self, int nameId, Vector4[] values) => self.SetVectorArray(nameId, values);
    /// <summary>
    /// Copies whole Matrix4 values into the new array, so for long lists this costs more than
    /// handing over an array.
    /// </summary>
    [Entry(710, "G9786")] public static void SetMatrixListNamed(Material self, string name, List<Matrix4> values) => self.SetMatrixArray(Shader.PropertyToId(name), values.ToArray());
    [Entry(711, "G9787")] public static void SetMatrixList(Material self, int nameId, List<Matrix4> values) => self.SetMatrixArray(nameId, values.ToArray());
    [Entry(712, "G9788")] public static void SetMatrixArrayNamed(Material self, string name, Matrix4[] values) => self.SetMatrixArray(Shader.PropertyToId(name), values);
    [Entry(713, "G9789")] public static void SetMatrixArray(Material self, int nameId, Matrix4[] values) => self.SetMatrixArray(nameId, values);
    /// <summary>
    /// The cast drops the fraction toward zero and does not round: a stored 2.9 gives 2 and -2.9
    /// gives -2. Values written by SetLegacyInt come back whole, subject to the float rounding
    /// there.
    /// </summary>
    [Entry(714, "G9790")] public static int GetLegacyIntNamed(Material self, string name) => (int)self.GetFloat(Shader.PropertyToId(name));
    [Entry(715, "G9791")] public static int GetLegacyInt(Material self, int nameId) => (int)self.GetFloat(nameId);
    [Entry(716, "G9792")] public static float GetFloatNamed(Material self, string name) => self.GetFloat(Shader.PropertyToId(name));
    [Entry(717, "G9793")] public static float GetFloat(Material self, int nameId) => self.GetFloat(nameId);
    /// <summary>
    /// Reads with GetInt, the partner of SetInt, so no cast is involved. For a value stored by
    /// SetLegacyInt use GetLegacyInt.
    /// </summary>
    [Entry(718, "G9794")] public static int GetIntNamed(Material self, string name) => self.GetInt(Shader.PropertyToId(name));
    [Entry(719, "G9795")] public static int GetInt(Material self, int nameId) => self.GetInt(nameId);
    [Entry(720, "G9796")] public static Color GetColorNamed(Material self, string name) => self.GetColor(Shader.PropertyToId(name));
    [Entry(721, "G9797")] public static Color GetColor(Material self, int nameId) => self.GetColor(nameId);
    [Entry(722, "G9798")] public static Vector4 GetVectorNamed(Material self, string name) => self.GetVector(Shader.PropertyToId(name));
    [Entry(723, "G9799")] public static Vector4 GetVector(Material self, int nameId) => self.GetVector(nameId);
    [Entry(724, "G9800")] public static Matrix4 GetMatrixNamed(Material self, string name) => self.GetMatrix(Shader.PropertyToId(name));
    [Entry(725, "G9801")] public static Matrix4 GetMatrix(Material self, int nameId) => self.GetMatrix(nameId);
    /// <summary>
    /// The result may be null, so test it before use.
    /// </summary>
    [Entry(726, "G9802")] public static Texture? GetTextureNamed(Material self, string name) => self.GetTexture(Shader.PropertyToId(name));
    [Entry(727, "G9803")] public static Texture? GetTexture(Material self, int nameId) => self.GetTexture(nameId);
    /// <summary>
    /// Finds the buffer and wraps its native pointer in a handle. When there is no buffer, the
    /// null-conditional access gives null and the fallback turns that into 0, so the caller gets a
    /// handle whose value is 0 and no exception.
    /// </summary>
    [Entry(728, "G9804")] public static GpuBufferHandle GetBufferNamed(Material self, string name) => new GpuBufferHandle { value = (uint)(self.GetBuffer(Shader.PropertyToId(name))?.NativeBufferPointer ?? 0) };
    /// <summary>
    /// Makes the same lookup as GetBufferNamed, because constant buffers are stored with SetBuffer
    /// too; for one name both give the same handle value.
    /// </summary>
    [Entry(729, "G9805")] public static GpuBufferHandle GetConstantBufferNamed(Material self, string name) => new GpuBufferHandle { value = (uint)(self.GetBuffer(Shader.PropertyToId(name))?.NativeBufferPointer ?? 0) };
    /// <summary>
    /// May return null where GetFloatListNamed would leave an empty list, so callers of the array
    /// entries need a null test that callers of the list entries do not.
    /// </summary>
    [Entry(730, "G9806")] public static float[]? GetFloatArrayNamed(Material self, string name) => self.GetFloatArray(Shader.PropertyToId(name));
    [Entry(731, "G9807")] public static float[]? GetFloatArray(Material self, int nameId) => self.GetFloatArray(nameId);
    [Entry(732, "G9808")] public static Color[]? GetColorArrayNamed(Material self, string name) => self.GetColorArray(Shader.PropertyToId(name));
    [Entry(733, "G9809")] public static Color[]? GetColorArray(Material self, int nameId) => self.GetColorArray(nameId);
    [Entry(734, "G9810")] public static Vector4[]? GetVectorArrayNamed(Material self, string name) => self.GetVectorArray(Shader.PropertyToId(name));
    [Entry(735, "G9811")] public static Vector4[]? GetVectorArray(Material self, int nameId) => self.GetVectorArray(nameId);
    [Entry(736, "G9812")] public static Matrix4[]? GetMatrixArrayNamed(Material self, string name) => self.GetMatrixArray(Shader.PropertyToId(name));
    [Entry(737, "G9813")] public static Matrix4[]? GetMatrixArray(Material self, int nameId) => self.GetMatrixArray(nameId);
    /// <summary>
    /// The array is read before Fill starts, as arguments are evaluated first. If the name lookup
    /// or the read throws, the caller's list still has its old contents.
    /// </summary>
    [Entry(738, "G9814")] public static void GetFloatListNamed(Material self, string name, List<float> values) => Fill(values, self.GetFloatArray(Shader.PropertyToId(name)));
    [Entry(739, "G9815")] public static void GetFloatList(Material self, int nameId, List<float> values) => Fill(values, self.GetFloatArray(nameId));
    /// <summary>
    /// The list must already exist: Fill changes the one passed in and returns nothing, so a null
    /// list throws.
    /// </summary>
    [Entry(740, "G9816")] public static void GetColorListNamed(Material self, string name, List<Color> values) => Fill(values, self.GetColorArray(Shader.PropertyToId(name)));
    [Entry(741, "G9817")] public static void GetColorList(Material self, int nameId, List<Color> values) => Fill(values, self.GetColorArray(nameId));
    [Entry(742, "G9818")] public static void GetVectorListNamed(Material self, string name, List<Vector4> values) => Fill(values, self.GetVectorArray(Shader.PropertyToId(name)));
    [Entry(743, "G9819")] public static void GetVectorList(Material self, int nameId, List<Vector4> values) => Fill(values, self.GetVectorArray(nameId));
    /// <summary>
    /// Any matrices already in the list are lost, even when the property has none to replace them.
    /// </summary>
    [Entry(744, "G9820")] public static void GetMatrixListNamed(Material self, string name, List<Matrix4> values) => Fill(values, self.GetMatrixArray(Shader.PropertyToId(name)));
    [Entry(745, "G9821")] public static void GetMatrixList(Material self, int nameId, List<Matrix4> values) => Fill(values, self.GetMatrixArray(nameId));
    /// <summary>
    /// Sends the offset alone; scale has its own entries, so a caller changing both makes two
    /// calls.
    /// </summary>
    [Entry(746, "G9822")] public static void SetTextureOffsetNamed(Material self, string name, Vector2 value) => self.SetTextureOffset(Shader.PropertyToId(name), value);
    [Entry(747, "G9823")] public static void SetTextureOffset(Material self, int nameId, Vector2 value) => self.SetTextureOffset(nameId, value);
    [Entry(748, "G9824")] public static void SetTextureScaleNamed(Material self, string name, Vector2 value) => self.SetTextureScale(Shader.PropertyToId(name), value);
    [Entry(749, "G9825")] public static void SetTextureScale(Material self, int nameId, Vector2 value) => self.SetTextureScale(nameId, value);
    [Entry(750, "G9826")] public static Vector2 GetTextureOffsetNamed(Material self, string name) => self.GetTextureOffset(Shader.PropertyToId(name));
    [Entry(751, "G9827")] public static Vector2 GetTextureOffset(Material self, int nameId) => self.GetTextureOffset(nameId);
    [Entry(752, "G9828")] public static Vector2 GetTextureScaleNamed(Material self, string name) => self.GetTextureScale(Shader.PropertyToId(name));
    [Entry(753, "G9829")] public static Vector2 GetTextureScale(Material self, int nameId) => self.GetTextureScale(nameId);

    // Reads into a caller's list: cleared, then filled (left empty when the property holds no array).
    static void Fill<T>(List<T> into, T[]? values)
    {
        // Clearing first makes the result replace the old contents: a list holding 9, 9, 9 that
        // receives 1, 2 ends as 1, 2 and not as five elements. Clear keeps the list's capacity, so
        // a list used again and again need not grow each time.
        into.Clear();
        // AddRange throws on null, so the test is needed for a property without an array. Null and
        // a zero-length array both end as an empty list; a caller that must tell them apart should
        // use the array entries.
        if (values is not null)
            into.AddRange(values);
    }
}
