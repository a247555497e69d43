/*
 * Turns clips into index-based bindings and blends their sampled curves into transforms and
 * component values. Bind resolves each curve's target once and gives each driven transform or
 * value a slot, an index shared by the parallel rest, accumulator and weight arrays. A frame then
 * runs Begin, Accumulate once per playing clip, and End, which writes only the slots touched since
 * Begin. The rest values captured when a slot is made fill in missing channels and missing weight,
 * and WriteRest puts them back. A binding holds slot numbers, so it is valid only until Rebind
 * numbers the slots afresh.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The transforms and values that clips drive below one animated object, with what they held before any clip
/// drove them (their rest values). A frame's evaluation adds each playing clip at its weight between
/// <see cref="Begin"/> and <see cref="End"/>; where the weights add up to less than one, the rest value makes up
/// the remainder, and more than one is scaled back to one. Additive clips then add their change from their first
/// frame on top. Nothing here allocates once the clips are bound.
/// </summary>
sealed class AnimationPose
{
    readonly Transform root;
    readonly Animator? animator;
    /// <summary>
    /// A stored entry serves only while its Version equals the clip's, so editing a clip leads to a
    /// new binding at the next Bind.
    /// </summary>
    readonly Dictionary<AnimationClip, ClipBinding> bindings = [];
    /// <summary>
    /// Gives each transform one slot however many clips drive it, which is what lets their
    /// contributions add up in the same accumulator.
    /// </summary>
    readonly Dictionary<Transform, int> transformIndex = [];
    readonly Dictionary<(object, string), int> valueIndex = [];
    readonly List<Transform> transforms = [];
    readonly List<AnimatedValue> values = [];

    /// <summary>
    /// Parallel arrays indexed by slot: rest is the value captured at binding, acc the weighted sum
    /// of ordinary clips, add the summed change of additive clips. TransformSlot grows them all
    /// together, so a new per-transform array must be resized there and reset in Begin.
    /// </summary>
    Vector3[] restPosition = [], accPosition = [], addPosition = [], restScale = [], accScale = [], addScale = [];
    Quaternion[] restRotation = [], addRotation = [];
    /// <summary>
    /// Holds a weighted sum of quaternion components, which is not a unit rotation until End
    /// normalises it.
    /// </summary>
    Vector4[] accRotation = [];
    /// <summary>
    /// One weight per channel, because a clip may drive only the rotation of a transform while
    /// another drives its position.
    /// </summary>
    float[] positionWeight = [], rotationWeight = [], scaleWeight = [];
    bool[] transformTouched = [];
    /// <summary>
    /// The first touchedTransformCount entries are the slots in use since Begin, so Begin and End
    /// need not walk every slot.
    /// </summary>
    int[] touchedTransforms = [];
    int touchedTransformCount;

    float[] restValue = [], accValue = [], addValue = [], valueWeight = [];
    bool[] valueTouched = [];
    int[] touchedValues = [];
    int touchedValueCount;

    public AnimationPose(Transform root, Animator? animator)
    {
        this.root = root;
        this.animator = animator;
    }

    public Transform Root => root;

    /// <summary>The avatar whose bone map resolves the clips' humanoid curves; a change binds every clip again.</summary>
    public AnimationAvatar? Avatar
    {
        get => avatar;
        set
        {
            if (avatar == value)
                return;
            avatar = value;
            // Only the bindings go, since the avatar decides which transform a humanoid curve
            // resolves to. Slots stay, so transforms already known keep the rest values captured
            // earlier.
            bindings.Clear();
        }
    }

    AnimationAvatar? avatar;

    /// <summary>The clip's binding to this pose, made once and again whenever its curves change.</summary>
    public ClipBinding Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out ClipBinding? bound) && bound.Version == clip.Version)
            return bound;
        bound = MakeBinding(clip);
        bindings[clip] = bound;
        return bound;
    }

    /// <summary>Forgets every binding and rest value: the next binding takes the present values as the rest.</summary>
    public void Rebind()
    {
        // Slots and bindings must go together: the next slot made is number 0 again, so a binding
        // kept from before would point at the wrong transform. Since rest values are read afresh
        // at the next Bind, a pose still being animated would become the new rest unless WriteRest
        // runs first.
        bindings.Clear();
        transformIndex.Clear();
        valueIndex.Clear();
        transforms.Clear();
        values.Clear();
        touchedTransformCount = touchedValueCount = 0;
    }

    /// <summary>
    /// Sorts the clip's curves into root motion, transform tracks and value tracks, each of which
    /// stores indices into one shared curve array. Curves whose target or property can't be
    /// resolved are left out without an error.
    /// </summary>
    ClipBinding MakeBinding(AnimationClip clip)
    {
        var curves = new List<AnimationCurve>();
        var tracks = new List<ClipBinding.TransformTrack>();
        var valueTracks = new List<ClipBinding.ValueTrack>();
        // Entries 0 to 2 are position x, y, z and 3 to 6 are rotation x, y, z, w; -1 means the
        // clip has no such curve.
        int[] rootMotion = [-1, -1, -1, -1, -1, -1, -1];
        var trackOf = new Dictionary<int, int>();
        foreach (ClipCurve c in clip.Curves)
        {
            if (c.IsRootMotion)
            {
                bool rotation = c.Property[4] == 'Q';
                int axis = "xyzw".IndexOf(c.Property[^1]);
                // Only rotation has a w axis. A seven-character property with Q as its fifth
                // character and w as its last goes to entry 3 + 3 = 6; with another fifth
                // character, w is dropped.
                if (c.Property.Length == 7 && axis >= 0 && (rotation || axis < 3))
                {
                    rootMotion[(rotation ? 3 : 0) + axis] = curves.Count;
                    curves.Add(c.Curve);
                }
                // Root motion curves end here and never become a transform track; the pose only
                // passes their indices on in the binding.
                continue;
            }
            Transform? target = Resolve(c);
            if (target is null)
                continue;
            if (c.IsTransform)
            {
                // Splits the property at its last dot: localPosition.y gives axis 1 and group
                // localPosition. Without a dot before the last character the axis is -1 and the
                // curve is skipped.
                int axis = c.Property.Length > 2 && c.Property[^2] == '.' ? "xyzw".IndexOf(c.Property[^1]) : -1;
                string group = axis < 0 ? "" : c.Property[..^2];
                if (axis < 0 || (axis == 3 && group != "localRotation") || group is not ("localPosition" or "localRotation" or "localEulerAngles" or "localScale"))
                    continue;
                int t = TransformSlot(target);
                // Curves for the same transform are gathered in one track, so its x, y and z are
                // sampled together.
                if (!trackOf.TryGetValue(t, out int at))
                {
                    at = tracks.Count;
                    trackOf[t] = at;
                    // Each channel starts at -1, meaning no curve; sampling passes the rest
                    // component along as the fallback for it.
                    tracks.Add(new ClipBinding.TransformTrack { Target = t, Px = -1, Py = -1, Pz = -1, Rx = -1, Ry = -1, Rz = -1, Rw = -1, Ex = -1, Ey = -1, Ez = -1, Sx = -1, Sy = -1, Sz = -1 });
                }
                var track = tracks[at];
                // If two curves drive the same channel, the later index replaces the earlier one,
                // so the last curve in the clip wins.
                int index = curves.Count;
                curves.Add(c.Curve);
                switch (group, axis)
                {
                    case ("localPosition", 0): track.Px = index; break;
                    case ("localPosition", 1): track.Py = index; break;
                    case ("localPosition", 2): track.Pz = index; break;
                    case ("localRotation", 0): track.Rx = index; break;
                    case ("localRotation", 1): track.Ry = index; break;
                    case ("localRotation", 2): track.Rz = index; break;
                    case ("localRotation", 3): track.Rw = index; break;
                    case ("localEulerAngles", 0): track.Ex = index; break;
                    case ("localEulerAngles", 1): track.Ey = index; break;
                    case ("localEulerAngles", 2): track.Ez = index; break;
                    case ("localScale", 0): track.Sx = index; break;
                    case ("localScale", 1): track.Sy = index; break;
                    // After the filter above, only localScale with axis 2 can arrive here; a new
                    // group must get its own cases or it would land in Sz.
                    default: track.Sz = index; break;
                }
                tracks[at] = track;
            }
            else if (AnimatedValue.Find(target, c.Kind, c.Property, animator) is { } value)
            {
                valueTracks.Add(new ClipBinding.ValueTrack { Target = ValueSlot(value), Curve = curves.Count });
                curves.Add(c.Curve);
            }
        }
        return new ClipBinding(clip, curves.ToArray(), tracks.ToArray(), valueTracks.ToArray(), rootMotion);
    }

    /// <summary>
    /// For humanoid curves the path is a bone name, looked up through the avatar; without an
    /// avatar, or with a name that does not parse, the result is null and the curve is dropped. For
    /// other curves an empty path is the root itself.
    /// </summary>
    Transform? Resolve(ClipCurve c)
    {
        if (c.Kind == ClipCurve.HumanoidKind)
            return Enum.TryParse(c.Path, out HumanoidBone bone) ? avatar?.BoneTransform(root, bone) : null;
        return c.Path.Length == 0 ? root : root.Find(c.Path);
    }

    /// <summary>
    /// Returns the transform's existing slot or makes one. Rest values are read only when the slot
    /// is made, so a second clip bound while the first is playing does not take the animated pose
    /// as rest.
    /// </summary>
    int TransformSlot(Transform target)
    {
        if (transformIndex.TryGetValue(target, out int index))
            return index;
        index = transforms.Count;
        transforms.Add(target);
        transformIndex[target] = index;
        if (index >= restPosition.Length)
        {
            // Capacity goes 8, 16, 32 and so on; the length of restPosition stands for that of all
            // the transform arrays.
            int size = Math.Max(8, restPosition.Length * 2);
            Array.Resize(ref restPosition, size); Array.Resize(ref accPosition, size); Array.Resize(ref addPosition, size);
            Array.Resize(ref restScale, size); Array.Resize(ref accScale, size); Array.Resize(ref addScale, size);
            Array.Resize(ref restRotation, size); Array.Resize(ref addRotation, size); Array.Resize(ref accRotation, size);
            Array.Resize(ref positionWeight, size); Array.Resize(ref rotationWeight, size); Array.Resize(ref scaleWeight, size);
            Array.Resize(ref transformTouched, size); Array.Resize(ref touchedTransforms, size);
        }
        target.GetLocalPositionAndRotation(out restPosition[index], out restRotation[index]);
        restScale[index] = target.LocalScale;
        // A new array element is a zero quaternion, which would wipe out the rotation when End
        // multiplies by it, and Begin resets only slots already touched.
        addRotation[index] = Quaternion.Identity;
        return index;
    }

    /// <summary>
    /// Keyed by owner and property rather than by the AnimatedValue object, so clips that drive the
    /// same property blend in one slot.
    /// </summary>
    int ValueSlot(AnimatedValue value)
    {
        if (valueIndex.TryGetValue((value.Owner, value.Property), out int index))
            return index;
        index = values.Count;
        values.Add(value);
        valueIndex[(value.Owner, value.Property)] = index;
        if (index >= restValue.Length)
        {
            int size = Math.Max(8, restValue.Length * 2);
            Array.Resize(ref restValue, size); Array.Resize(ref accValue, size); Array.Resize(ref addValue, size);
            Array.Resize(ref valueWeight, size); Array.Resize(ref valueTouched, size); Array.Resize(ref touchedValues, size);
        }
        restValue[index] = value.Get();
        return index;
    }

    /// <summary>
    /// Resets what the previous evaluation touched, which is why End leaves the touched lists in
    /// place. Skipping this call would add the new frame to the old sums.
    /// </summary>
    public void Begin()
    {
        for (int i = 0; i < touchedTransformCount; i++)
        {
            int t = touchedTransforms[i];
            transformTouched[t] = false;
            accPosition[t] = addPosition[t] = accScale[t] = addScale[t] = Vector3.Zero;
            accRotation[t] = default;
            addRotation[t] = Quaternion.Identity;
            positionWeight[t] = rotationWeight[t] = scaleWeight[t] = 0f;
        }
        for (int i = 0; i < touchedValueCount; i++)
        {
            int v = touchedValues[i];
            valueTouched[v] = false;
            accValue[v] = addValue[v] = valueWeight[v] = 0f;
        }
        touchedTransformCount = touchedValueCount = 0;
    }

    /// <summary>
    /// Lists a slot at most once per evaluation, so the list can't outgrow the slot count and End
    /// writes each transform once.
    /// </summary>
    void Touch(int t)
    {
        if (transformTouched[t])
            return;
        transformTouched[t] = true;
        touchedTransforms[touchedTransformCount++] = t;
    }

    void TouchValue(int v)
    {
        if (valueTouched[v])
            return;
        valueTouched[v] = true;
        touchedValues[touchedValueCount++] = v;
    }

    /// <summary>Adds the clip's values at <paramref name="time"/> (clip seconds) at <paramref name="weight"/>; a mask leaves out the tracks it marks false.</summary>
    public void Accumulate(ClipBinding binding, float time, float weight, bool[]? mask, bool additive = false)
    {
        if (weight <= 0f)
            return;
        var tracks = binding.Transforms;
        for (int i = 0; i < tracks.Length; i++)
        {
            // The mask is indexed by track within this binding, not by slot, so it fits only the
            // binding it was built for.
            if (mask is not null && !mask[i])
                continue;
            ref readonly ClipBinding.TransformTrack track = ref tracks[i];
            int t = track.Target;
            Touch(t);
            if (track.HasPosition)
            {
                Vector3 p = Position(binding, track, time, restPosition[t]);
                // The change since clip time 0 is scaled by the weight: x going from 2 to 5 at
                // weight 0.5 adds 1.5. A channel without a curve gives rest minus rest, so it adds
                // nothing.
                if (additive)
                    addPosition[t] += (p - Position(binding, track, 0f, restPosition[t])) * weight;
                else
                {
                    accPosition[t] += p * weight;
                    positionWeight[t] += weight;
                }
            }
            if (track.HasRotation || track.HasEuler)
            {
                Quaternion q = Rotation(binding, track, time, restRotation[t]);
                if (additive)
                {
                    // The rotation that leads from the clip's first frame to now, expressed in the
                    // first frame's own axes. Slerp from identity then applies just the weighted
                    // part of it, and the products build up in the order the clips are
                    // accumulated.
                    Quaternion change = Quaternion.Inverse(Rotation(binding, track, 0f, restRotation[t])) * q;
                    addRotation[t] = addRotation[t] * Quaternion.Slerp(Quaternion.Identity, change, weight);
                }
                else
                {
                    // Both signs are the same rotation; the one nearer the rest rotation keeps the sum from cancelling.
                    float sign = Quaternion.Dot(q, restRotation[t]) < 0f ? -weight : weight;
                    accRotation[t] += new Vector4(q.x * sign, q.y * sign, q.z * sign, q.w * sign);
                    rotationWeight[t] += weight;
                }
            }
            if (track.HasScale)
            {
                Vector3 s = new(binding.Value(track.Sx, time, restScale[t].x), binding.Value(track.Sy, time, restScale[t].y), binding.Value(track.Sz, time, restScale[t].z));
                if (additive)
                    addScale[t] += (s - new Vector3(binding.Value(track.Sx, 0f, restScale[t].x), binding.Value(track.Sy, 0f, restScale[t].y), binding.Value(track.Sz, 0f, restScale[t].z))) * weight;
                else
                {
                    accScale[t] += s * weight;
                    scaleWeight[t] += weight;
                }
            }
        }
        // Value tracks are not looked up in the mask, which has entries for transform tracks only.
        var valueTracks = binding.Values;
        for (int i = 0; i < valueTracks.Length; i++)
        {
            int v = valueTracks[i].Target;
            TouchValue(v);
            float value = binding.Curves[valueTracks[i].Curve].Evaluate(time);
            if (additive)
                addValue[v] += (value - binding.Curves[valueTracks[i].Curve].Evaluate(0f)) * weight;
            else
            {
                accValue[v] += value * weight;
                valueWeight[v] += weight;
            }
        }
    }

    static Vector3 Position(ClipBinding b, in ClipBinding.TransformTrack track, float time, Vector3 rest) =>
        new(b.Value(track.Px, time, rest.x), b.Value(track.Py, time, rest.y), b.Value(track.Pz, time, rest.z));

    /// <summary>
    /// Quaternion curves take precedence when a track has both kinds. Separately interpolated
    /// components are not of unit length, so they are normalised; a squared length of 1e-12 or less
    /// has no usable direction and gives the rest rotation.
    /// </summary>
    static Quaternion Rotation(ClipBinding b, in ClipBinding.TransformTrack track, float time, Quaternion rest)
    {
        if (track.HasRotation)
        {
            var q = new Quaternion(b.Value(track.Rx, time, rest.x), b.Value(track.Ry, time, rest.y), b.Value(track.Rz, time, rest.z), b.Value(track.Rw, time, rest.w));
            float norm = Quaternion.Dot(q, q);
            return norm > 1e-12f ? q.Normalized : rest;
        }
        // Axes without a curve keep the rest rotation's angle, so a clip that animates only y
        // leaves the x and z angles at rest.
        Vector3 e = rest.EulerAngles;
        return Quaternion.Euler(b.Value(track.Ex, time, e.x), b.Value(track.Ey, time, e.y), b.Value(track.Ez, time, e.z));
    }

    /// <summary>Writes the mixed values to the transforms and components that the evaluation touched.</summary>
    public void End()
    {
        for (int i = 0; i < touchedTransformCount; i++)
        {
            int t = touchedTransforms[i];
            Transform target = transforms[t];
            if (!target.IsAlive)
                continue;
            // Starts from what the transform holds now, so a clip that drives only rotation writes
            // the position back unchanged.
            target.GetLocalPositionAndRotation(out Vector3 position, out Quaternion rotation);
            if (positionWeight[t] > 0f || addPosition[t] != Vector3.Zero)
                position = Mix(accPosition[t], positionWeight[t], restPosition[t]) + addPosition[t];
            if (rotationWeight[t] > 0f || addRotation[t] != Quaternion.Identity)
            {
                Vector4 sum = accRotation[t];
                float w = rotationWeight[t];
                // Below full weight the rest rotation supplies the remainder: at 0.25 it counts
                // 0.75. Above one no division is needed, because normalising removes the scale.
                if (w < 1f)
                {
                    Quaternion r = restRotation[t];
                    sum += new Vector4(r.x, r.y, r.z, r.w) * (1f - w);
                }
                var mixed = new Quaternion(sum.x, sum.y, sum.z, sum.w);
                // Opposed rotations can cancel to almost nothing, and the rest rotation then
                // stands in. The additive rotation multiplies on the right, so it turns about the
                // blended rotation's own axes.
                rotation = (Quaternion.Dot(mixed, mixed) > 1e-12f ? mixed.Normalized : restRotation[t]) * addRotation[t];
            }
            target.SetLocalPositionAndRotation(position, rotation);
            if (scaleWeight[t] > 0f || addScale[t] != Vector3.Zero)
                target.LocalScale = Mix(accScale[t], scaleWeight[t], restScale[t]) + addScale[t];
        }
        for (int i = 0; i < touchedValueCount; i++)
        {
            int v = touchedValues[i];
            float w = valueWeight[v];
            // Two clips giving 10 and 20 at 0.75 each sum to 22.5 over weight 1.5, so 15. One clip
            // giving 10 at 0.25 over a rest of 2 gives 2.5 + 1.5 = 4. With additive clips alone
            // the weight is 0, which leaves rest plus change.
            float value = (w >= 1f ? accValue[v] / w : accValue[v] + restValue[v] * (1f - w)) + addValue[v];
            values[v].Set(value);
        }
    }

    static Vector3 Mix(Vector3 sum, float weight, Vector3 rest) => weight >= 1f ? sum / weight : sum + rest * (1f - weight);

    /// <summary>Puts every driven transform and value back to its rest value.</summary>
    public void WriteRest()
    {
        // Goes through every slot, not just the touched ones, so targets of clips that have
        // stopped are restored too. Bindings and rest values stay valid afterwards.
        for (int t = 0; t < transforms.Count; t++)
        {
            if (!transforms[t].IsAlive)
                continue;
            transforms[t].SetLocalPositionAndRotation(restPosition[t], restRotation[t]);
            transforms[t].LocalScale = restScale[t];
        }
        for (int v = 0; v < values.Count; v++)
            values[v].Set(restValue[v]);
    }

    /// <summary>Whether a bound transform lies under one of the mixing transforms; used to build a state's mask.</summary>
    public bool[] Mask(ClipBinding binding, IReadOnlyList<(Transform Transform, bool Recursive)> mixes)
    {
        var mask = new bool[binding.Transforms.Length];
        for (int i = 0; i < mask.Length; i++)
        {
            Transform target = transforms[binding.Transforms[i].Target];
            foreach (var (mix, recursive) in mixes)
            {
                // A mixing transform always lets itself through; those below it pass only when it
                // is recursive.
                if (target == mix || (recursive && mix.IsAlive && target.IsChildOf(mix)))
                {
                    mask[i] = true;
                    break;
                }
            }
        }
        return mask;
    }
}
