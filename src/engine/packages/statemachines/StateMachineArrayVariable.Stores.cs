/*
 * Maps the element kinds of an array variable to its typed stores and converts values between
 * kinds. Values enter the element list through Convert, which boxes them as the exact type of the
 * element kind; Save relies on that when it unboxes them into the store, and Load builds the same
 * boxed types again. Both choose the store by the current ElementType, so the elements and that
 * field must change together.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class StateMachineArrayVariable
{
    enum Store { Float, Int, Bool, String, Vector4, Object }

    /// <summary>
    /// Kinds without a store, such as Array, throw here, which is how Load, Save and
    /// CheckElementKind refuse them.
    /// </summary>
    static Store StoreOf(StateMachineVariableKind kind) => kind switch
    {
        StateMachineVariableKind.Float => Store.Float,
        StateMachineVariableKind.Int or StateMachineVariableKind.Enum => Store.Int,
        StateMachineVariableKind.Bool => Store.Bool,
        StateMachineVariableKind.String => Store.String,
        StateMachineVariableKind.Vector2 or StateMachineVariableKind.Vector3 or StateMachineVariableKind.Quaternion
            or StateMachineVariableKind.Rect or StateMachineVariableKind.Color => Store.Vector4,
        StateMachineVariableKind.SceneObject or StateMachineVariableKind.Object or StateMachineVariableKind.Material
            or StateMachineVariableKind.Texture => Store.Object,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "An array holds no elements of this kind."),
    };

    /// <summary>
    /// Called for the exception alone. ChangeElementType runs it before touching an element, so a
    /// refused kind leaves the array as it was.
    /// </summary>
    static void CheckElementKind(StateMachineVariableKind kind) => StoreOf(kind);

    /// <summary>
    /// Fills new slots in Resize and stands in for elements that cannot be converted. Value kinds
    /// must not give null, since Save unboxes them. A quaternion starts as the identity, with w at
    /// 1, and the object kinds start as null.
    /// </summary>
    internal static object? DefaultOf(StateMachineVariableKind kind) => kind switch
    {
        StateMachineVariableKind.Float => 0f,
        StateMachineVariableKind.Int or StateMachineVariableKind.Enum => 0,
        StateMachineVariableKind.Bool => false,
        StateMachineVariableKind.String => "",
        StateMachineVariableKind.Vector2 => default(Vector2),
        StateMachineVariableKind.Vector3 => default(Vector3),
        StateMachineVariableKind.Quaternion => new Quaternion { w = 1f },
        StateMachineVariableKind.Rect => default(Rect),
        StateMachineVariableKind.Color => default(Color),
        _ => null,
    };

    /// <summary>Turns a value into an element of the kind; false when it cannot be one.</summary>
    internal static bool Convert(StateMachineVariableKind kind, object? value, out object? converted)
    {
        // Callers use the converted value only when the result is true; the object kinds below set
        // it even when they return false.
        converted = null;
        switch (kind)
        {
            case StateMachineVariableKind.Float:
                // True becomes 1 and false becomes 0, settled before the general number conversion
                // is tried.
                if (value is bool flag) { converted = flag ? 1f : 0f; return true; }
                if (!StateMachineFloatVariable.ToNumber(value, out var f)) return false;
                converted = f; return true;
            case StateMachineVariableKind.Int:
            case StateMachineVariableKind.Enum:
                // The System prefix is needed because this class's own Convert hides the
                // framework's. An enumeration value outside the int range throws an
                // OverflowException instead of returning false.
                if (value is Enum e) { converted = System.Convert.ToInt32(e, Numbers); return true; }
                if (value is bool b) { converted = b ? 1 : 0; return true; }
                if (!StateMachineIntVariable.ToInteger(value, out var i)) return false;
                converted = i; return true;
            case StateMachineVariableKind.Bool:
                if (value is bool truth) { converted = truth; return true; }
                if (!StateMachineFloatVariable.ToNumber(value, out var n)) return false;
                // Any number other than zero counts as true, so 0.5 gives true.
                converted = n != 0f; return true;
            case StateMachineVariableKind.String:
                // Null stays null instead of becoming the empty text, and formattable values are
                // written with the Numbers format.
                converted = value switch { null => null, string s => s, IFormattable x => x.ToString(null, Numbers), _ => value.ToString() };
                return true;
            case StateMachineVariableKind.Vector2:
            case StateMachineVariableKind.Vector3:
            case StateMachineVariableKind.Quaternion:
            case StateMachineVariableKind.Rect:
            case StateMachineVariableKind.Color:
                // These five kinds convert into each other by way of a 4-vector. A Vector3 of (1,
                // 2, 3) taken as a Color gives r 1, g 2, b 3 and a 0, and a Color taken as a
                // Vector2 keeps only r and g.
                if (value is null || !FromVector4(kind, ToVector4(value), out converted))
                    return false;
                return true;
            case StateMachineVariableKind.SceneObject:
                converted = value;
                return value is null or SceneObject;
            case StateMachineVariableKind.Material:
                converted = value;
                return value is null or Material;
            case StateMachineVariableKind.Texture:
                converted = value;
                return value is null or Texture;
            case StateMachineVariableKind.Object:
                converted = value;
                return value is null or EngineObject;
            default:
                return false;
        }
    }

    /// <summary>
    /// Components the source type lacks stay 0. A Rect puts its width in z and its height in w, and
    /// FromVector4 must read them back in the same places. Other types give null, which Convert
    /// reports as a failure.
    /// </summary>
    static Vector4? ToVector4(object value) => value switch
    {
        Vector4 v => v,
        Vector2 v => new Vector4 { x = v.x, y = v.y },
        Vector3 v => new Vector4 { x = v.x, y = v.y, z = v.z },
        Quaternion q => new Vector4 { x = q.x, y = q.y, z = q.z, w = q.w },
        Rect r => new Vector4 { x = r.x, y = r.y, z = r.width, w = r.height },
        Color c => new Vector4 { x = c.r, y = c.g, z = c.b, w = c.a },
        _ => null,
    };

    /// <summary>
    /// Callers pass only the five vector-like kinds, so the last arm can stand for Color. A further
    /// kind in the 4-vector store needs an arm of its own here.
    /// </summary>
    static bool FromVector4(StateMachineVariableKind kind, Vector4? packed, out object? converted)
    {
        converted = null;
        if (packed is not { } v)
            return false;
        converted = kind switch
        {
            StateMachineVariableKind.Vector2 => new Vector2 { x = v.x, y = v.y },
            StateMachineVariableKind.Vector3 => new Vector3 { x = v.x, y = v.y, z = v.z },
            StateMachineVariableKind.Quaternion => new Quaternion { x = v.x, y = v.y, z = v.z, w = v.w },
            StateMachineVariableKind.Rect => new Rect { x = v.x, y = v.y, width = v.z, height = v.w },
            _ => new Color { r = v.x, g = v.y, b = v.z, a = v.w },
        };
        return true;
    }

    /// <summary>
    /// Builds a new list and leaves the stores untouched. Only the store of the current kind is
    /// read, so after a change of element kind SaveChanges must come before Init or Reset for the
    /// converted elements to be kept.
    /// </summary>
    List<object?> Load()
    {
        var loaded = new List<object?>();
        switch (StoreOf(ElementType))
        {
            case Store.Float:
                foreach (var value in FloatStore ?? []) loaded.Add(value);
                break;
            case Store.Int:
                foreach (var value in IntStore ?? []) loaded.Add(value);
                break;
            case Store.Bool:
                foreach (var value in BoolStore ?? []) loaded.Add(value);
                break;
            case Store.String:
                foreach (var value in StringStore ?? []) loaded.Add(value);
                break;
            case Store.Vector4:
                foreach (var value in Vector4Store ?? [])
                {
                    // The stored 4-vector becomes the kind's own type again, so that Get returns a
                    // Vector2 or Color and not the packed form.
                    FromVector4(ElementType, value, out var element);
                    loaded.Add(element);
                }
                break;
            case Store.Object:
                foreach (var value in ObjectStore ?? []) loaded.Add(value);
                break;
        }
        return loaded;
    }

    /// <summary>
    /// Writes the current kind's store only; the others keep what they held.
    /// </summary>
    void Save()
    {
        int count = elements.Count;
        switch (StoreOf(ElementType))
        {
            case Store.Float:
                FloatStore = Fit(FloatStore, count);
                // Unboxing needs the exact type: a boxed int in a Float array would throw here
                // instead of being converted.
                for (int i = 0; i < count; i++) FloatStore[i] = (float)elements[i]!;
                break;
            case Store.Int:
                IntStore = Fit(IntStore, count);
                for (int i = 0; i < count; i++) IntStore[i] = (int)elements[i]!;
                break;
            case Store.Bool:
                BoolStore = Fit(BoolStore, count);
                for (int i = 0; i < count; i++) BoolStore[i] = (bool)elements[i]!;
                break;
            case Store.String:
                StringStore = Fit(StringStore, count);
                for (int i = 0; i < count; i++) StringStore[i] = (string?)elements[i];
                break;
            case Store.Vector4:
                Vector4Store = Fit(Vector4Store, count);
                for (int i = 0; i < count; i++) Vector4Store[i] = ToVector4(elements[i]!)!.Value;
                break;
            case Store.Object:
                ObjectStore = Fit(ObjectStore, count);
                for (int i = 0; i < count; i++) ObjectStore[i] = (EngineObject?)elements[i];
                break;
        }
    }

    /// <summary>
    /// An array of the right length is reused, so code holding it sees the new values. Otherwise a
    /// new one is made, and the old contents need no copying because Save fills each slot.
    /// </summary>
    static T[] Fit<T>(T[]? store, int length) => store is not null && store.Length == length ? store : new T[length];
}
