/*
 * Gives clip curves one way to read and write a float, whatever lies behind it. Find resolves a
 * curve's kind and property once, trying animator parameters, then blend shapes, then public
 * properties of type float, bool or int, and returns the matching private subclass or null. After
 * that, Get and Set go straight to the target without looking up names again.
 */
using System;
using System.Reflection;

namespace KilnEngine;

/// <summary>A number that a clip drives other than a transform: a blend-shape weight, a component property or an animator parameter.</summary>
abstract class AnimatedValue(object owner, string property)
{
    /// <summary>
    /// Owner is the component, skin or animator that holds the value; Property stays the curve's
    /// full name, so a blend shape keeps its prefix here.
    /// </summary>
    public readonly object Owner = owner;
    public readonly string Property = property;

    public abstract float Get();

    public abstract void Set(float value);

    /// <summary>The value a curve of that kind and property drives on <paramref name="target"/>; null when there is none.</summary>
    public static AnimatedValue? Find(Transform target, string kind, string property, Animator? animator)
    {
        // Tested before the component lookup, so a parameter curve depends on the animator passed
        // in and not on what the target carries.
        if (kind == ClipCurve.AnimatorKind)
            return animator is null ? null : new Parameter(animator, property);
        Component? component = target.SceneObject?.GetComponent(kind);
        if (component is null)
            return null;
        const string blendShape = "blendShape.";
        if (component is SkinnedMeshRenderer skin && property.StartsWith(blendShape, StringComparison.Ordinal))
        {
            // For "blendShape.Smile" the mesh is asked for "Smile". A skin without a mesh gives -1
            // and so null, like a negative index. The index is looked up only here, so a mesh
            // swapped in later is still addressed by the old one.
            int index = skin.SharedMesh?.GetBlendShapeIndex(property[blendShape.Length..]) ?? -1;
            return index < 0 ? null : new BlendShape(skin, property, index);
        }
        PropertyInfo? info = component.GetType().GetProperty(property, BindingFlags.Instance | BindingFlags.Public);
        if (info is not { CanRead: true, CanWrite: true } || info.GetIndexParameters().Length != 0)
            return null;
        if (info.PropertyType == typeof(float))
        {
            // Delegates bound to this component spare each later Get and Set the reflection call
            // and its boxing. Their types must fit the accessors exactly, hence one branch for
            // each property type.
            var get = (Func<float>)Delegate.CreateDelegate(typeof(Func<float>), component, info.GetMethod!);
            var set = (Action<float>)Delegate.CreateDelegate(typeof(Action<float>), component, info.SetMethod!);
            return new Number(component, property, get, set);
        }
        if (info.PropertyType == typeof(bool))
        {
            var get = (Func<bool>)Delegate.CreateDelegate(typeof(Func<bool>), component, info.GetMethod!);
            var set = (Action<bool>)Delegate.CreateDelegate(typeof(Action<bool>), component, info.SetMethod!);
            // A switch is on from half way up, as a key of 1 between keys of 0 means on.
            return new Number(component, property, () => get() ? 1f : 0f, v => set(v > 0.5f));
        }
        if (info.PropertyType == typeof(int))
        {
            var get = (Func<int>)Delegate.CreateDelegate(typeof(Func<int>), component, info.GetMethod!);
            var set = (Action<int>)Delegate.CreateDelegate(typeof(Action<int>), component, info.SetMethod!);
            // Rounded before the cast, which alone would cut 1.6 down to 1 instead of giving 2.
            // Halves go to the even neighbour: 2.5 sets 2, 3.5 sets 4.
            return new Number(component, property, () => get(), v => set((int)MathF.Round(v)));
        }
        // An enum property ends here too, since its type is the enum and not int.
        return null;
    }

    sealed class Number(object owner, string property, Func<float> get, Action<float> set) : AnimatedValue(owner, property)
    {
        public override float Get() => get();
        public override void Set(float value) => set(value);
    }

    sealed class BlendShape(SkinnedMeshRenderer skin, string property, int index) : AnimatedValue(skin, property)
    {
        public override float Get() => skin.GetBlendShapeWeight(index);
        public override void Set(float value) => skin.SetBlendShapeWeight(index, value);
    }

    sealed class Parameter(Animator animator, string name) : AnimatedValue(animator, name)
    {
        /// <summary>
        /// Hashed once at binding, as the animator is addressed by hash on each read and write.
        /// </summary>
        readonly int hash = NameHash.Of(name);
        public override float Get() => animator.GetFloatOrZero(hash);
        public override void Set(float value) => animator.SetFloatFromCurve(hash, value);
    }
}
