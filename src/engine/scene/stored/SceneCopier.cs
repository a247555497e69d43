using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;

namespace KilnEngine;

/// <summary>
/// Deep copy by the stored-field description. A scene object is copied with its components and children,
/// all built inactive; stored fields are then copied, references to objects of the original tree being
/// pointed at their copies; last the copy is placed and activated, which runs its creation notices.
/// </summary>
static class SceneCopier
{
    // Nested [Serializable] classes may refer to themselves; deeper than this they are cut off, as null.
    const int MaxNestingDepth = 10;
    const string CloneSuffix = "(Clone)";

    internal static EngineObject Copy(EngineObject original, Transform? parent, bool keepWorldPose,
        (Vector3 Position, Quaternion Rotation)? pose)
    {
        EngineObject.RequireCopyable(original);
        // A parent that cannot take the copy must fail before anything is built: else the half-placed copy
        // would stay behind in the scene with no one holding it.
        bool inScene = original is SceneObject or Component { SceneObject: not null };
        if (parent is not null && inScene)
            parent.RequireSceneObject().ThrowIfDestroyed();
        // So must a pose that no transform takes (a coordinate that is not finite, the zero rotation).
        if (pose is { } given && inScene)
            Transform.RequirePose(given.Position, given.Rotation);
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        switch (original)
        {
            case SceneObject root:
                return CopyTree(root, parent, keepWorldPose, pose, map);
            case Component { SceneObject: { } owner } component:
                CopyTree(owner, parent, keepWorldPose, pose, map);
                return map[component];
            default:
                return CopyLone(original, map);
        }
    }

    static SceneObject CopyTree(SceneObject root, Transform? parent, bool keepWorldPose,
        (Vector3 Position, Quaternion Rotation)? pose, Dictionary<EngineObject, EngineObject> map)
    {
        var pairs = new List<(Component From, Component To)>();
        SceneObject copy = CreateShell(root, null, pairs, map);
        try
        {
            Fill(copy, root, parent, keepWorldPose, pose, pairs, map);
        }
        catch
        {
            // A copy that cannot be finished leaves nothing behind: its shell was never active, so it goes
            // without notices.
            EngineObject.DestroyNow(copy);
            throw;
        }
        return copy;
    }

    /// <summary>Gives the copy the original's fields and data, places it and activates it as the original is.</summary>
    static void Fill(SceneObject copy, SceneObject root, Transform? parent, bool keepWorldPose,
        (Vector3 Position, Quaternion Rotation)? pose, List<(Component From, Component To)> pairs,
        Dictionary<EngineObject, EngineObject> map)
    {
        copy.Name = root.Name + CloneSuffix;
        foreach ((Component source, Component target) in pairs)
            CopyFields(source, target, map, 0);
        foreach ((Component source, Component target) in pairs)
        {
            target.OnStoredFieldsSet();
            target.CopyDataFrom(source);
        }

        Transform to = copy.Transform;
        if (parent is not null)
            to.SetParent(parent, keepWorldPose: false);
        if (pose is { } given)
        {
            to.Rotation = given.Rotation;
            to.Position = given.Position;
        }
        else if (parent is null || keepWorldPose)
        {
            Transform from = root.Transform;
            Vector3 worldScale = from.LossyScale;
            Vector3 parentScale = to.Parent?.LossyScale ?? Vector3.One;
            to.LocalScale = new Vector3(Divide(worldScale.x, parentScale.x), Divide(worldScale.y, parentScale.y),
                Divide(worldScale.z, parentScale.z));
            to.Rotation = from.Rotation;
            to.Position = from.Position;
        }
        copy.SetActive(root.ActiveSelf);
    }

    /// <summary>The copy of one object with its components and children, fields not yet copied. The root copy stays inactive.</summary>
    static SceneObject CreateShell(SceneObject original, SceneObject? parentCopy,
        List<(Component From, Component To)> pairs, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new SceneObject(original.Name);
        // A transform of a derived kind (a rectangle's) takes the place of the plain one first, as on the original.
        if (original.Transform.GetType() != typeof(Transform))
            copy.AddComponent(original.Transform.GetType());
        if (parentCopy is null)
            copy.SetActive(false);
        else
        {
            copy.Transform.SetParent(parentCopy.Transform, keepWorldPose: false);
            copy.SetActive(original.ActiveSelf);
        }
        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        pairs.Add((original.Transform, copy.Transform));

        IReadOnlyList<Component> components = original.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component source = components[i];
            if (source is Transform)
                continue;
            var target = (Component)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
            copy.Attach(target);
            map[source] = target;
            pairs.Add((source, target));
        }
        for (int i = 0; i < original.Transform.ChildCount; i++)
            CreateShell(original.Transform.GetChild(i).SceneObject!, copy, pairs, map);
        return copy;
    }

    /// <summary>
    /// A copy of an object outside the scene (an asset): by the kind's own copy constructor (internal) where it has one,
    /// else made empty and given the stored fields and the data of the original.
    /// </summary>
    static EngineObject CopyLone(EngineObject original, Dictionary<EngineObject, EngineObject> map)
    {
        Type kind = original.GetType();
        const BindingFlags constructors = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        EngineObject copy;
        if (kind.GetConstructor(constructors, [kind]) is { } copyConstructor)
            copy = (EngineObject)copyConstructor.Invoke([original]);
        else if (kind.GetConstructor(constructors, Type.EmptyTypes) is { } empty)
        {
            copy = (EngineObject)empty.Invoke(null);
            CopyFields(original, copy, map, 0);
            copy.OnStoredFieldsSet();
            copy.CopyDataFrom(original);
        }
        else
            throw new NotSupportedException($"A {kind.Name} cannot be copied: it has neither a copy constructor nor an empty one.");
        copy.Name = original.Name + CloneSuffix;
        map[original] = copy;
        return copy;
    }

    static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        IReadOnlyList<StoredField> fields = StoredFields.Of(from.GetType()).Fields;
        for (int i = 0; i < fields.Count; i++)
        {
            StoredField field = fields[i];
            field.SetValue(to, CopyField(field, field.GetValue(from), map, depth));
        }
    }

    static object? CopyField(StoredField field, object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        if (value is null)
            return null;
        switch (field.Container)
        {
            case StoredContainer.Array:
                return CopyArray(field, (Array)value, map, depth);
            case StoredContainer.List:
                var list = (IList)value;
                var listCopy = (IList)Activator.CreateInstance(field.FieldType, list.Count)!;
                for (int i = 0; i < list.Count; i++)
                    listCopy.Add(CopyItem(field.Kind, field.ItemType, list[i], map, depth));
                return listCopy;
            case StoredContainer.ArrayOfArrays:
                var outer = (Array)value;
                var outerCopy = Array.CreateInstance(field.ItemType.MakeArrayType(), outer.Length);
                for (int i = 0; i < outer.Length; i++)
                    outerCopy.SetValue(outer.GetValue(i) is Array inner ? CopyArray(field, inner, map, depth) : null, i);
                return outerCopy;
            case StoredContainer.ListOfArrays:
                var arrays = (IList)value;
                var arraysCopy = (IList)Activator.CreateInstance(field.FieldType, arrays.Count)!;
                for (int i = 0; i < arrays.Count; i++)
                    arraysCopy.Add(arrays[i] is Array inner ? CopyArray(field, inner, map, depth) : null);
                return arraysCopy;
            default:
                return CopyItem(field.Kind, field.ItemType, value, map, depth);
        }
    }

    static Array CopyArray(StoredField field, Array array, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        var copy = Array.CreateInstance(field.ItemType, array.Length);
        for (int i = 0; i < array.Length; i++)
            copy.SetValue(CopyItem(field.Kind, field.ItemType, array.GetValue(i), map, depth), i);
        return copy;
    }

    static object? CopyItem(StoredFieldKind kind, Type type, object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        if (value is null)
            return null;
        switch (kind)
        {
            case StoredFieldKind.Reference:
                return map.TryGetValue((EngineObject)value, out EngineObject? copied) ? copied : value;
            case StoredFieldKind.Nested:
                if (depth >= MaxNestingDepth)
                    return null;
                // A boxed struct is already a copy (reading a field boxes afresh): remap its fields in place.
                // A class gets a new instance; only its stored fields come along.
                object target = type.IsValueType ? value : Activator.CreateInstance(value.GetType(), nonPublic: true)!;
                CopyFields(value, target, map, depth + 1);
                return target;
            default:
                return value;
        }
    }

    static float Divide(float value, float by) => by != 0f ? value / by : value;
}
