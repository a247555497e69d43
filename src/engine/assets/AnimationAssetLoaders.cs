/*
 * Turns JSON asset bytes into animation clips, animator controllers and humanoid avatars. Register
 * ties one loader to each file extension; a loader parses the bytes through Parse, walks the
 * elements with the small readers Text, Number and Enum, and returns the built object in a
 * one-element array. The JSON document lives only until its loader returns, so values are copied
 * out of it before then. A controller also asks its own archive for each clip it names, so loading
 * one can fail because of another asset. Faults in the JSON reach the caller as
 * InvalidDataException, while running out of memory passes through unwrapped.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace KilnEngine;

/// <summary>
/// Animation kinds in asset archives, as JSON: clips (".anim"), animator controllers (".controller") and avatars
/// (".avatar"). A controller names its clips by their asset names in the same archive. Anything malformed is
/// refused whole with the reason; nothing half-read is kept.
/// </summary>
public static class AnimationAssetLoaders
{
    /// <summary>
    /// Curves are counted per clip, keys per curve, and states over all layers of a controller
    /// together. A count equal to its limit still passes.
    /// </summary>
    const int MaxCurves = 4096, MaxKeys = 100_000, MaxStates = 1024;

    public static void Register()
    {
        AssetLoaders.Register(".anim", LoadClip);
        AssetLoaders.Register(".controller", LoadController);
        AssetLoaders.Register(".avatar", LoadAvatar);
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it, but only after the last read:
    /// every JsonElement taken from it is a view into it and fails once it is disposed.
    /// </summary>
    static JsonDocument Parse(in AssetFile file)
    {
        try
        {
            // The deepest shape read here is a transition's condition: root, layers, layer,
            // states, state, transitions, transition, conditions, condition, which is nine levels.
            // Nesting past 16 makes the parser throw, and so is refused below like any other bad
            // JSON.
            return JsonDocument.Parse(file.Bytes, new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException("the file is no JSON: " + failure.Message, failure);
        }
    }

    /// <summary>
    /// {"frameRate": 30, "wrapMode": "Loop", "curves": [{"path": "Hips", "kind": "Transform", "property": "localPosition.x",
    /// "keys": [[t, v], [t, v, in, out], [t, v, in, out, inWeight, outWeight]]}], "events": [{"time": 0.5, "function": "F", "string": "s"}]}.
    /// Keys of two numbers get the slope through their neighbours.
    /// </summary>
    static EngineObject[] LoadClip(in AssetFile file)
    {
        using JsonDocument document = Parse(file);
        return [ReadClip(document.RootElement, file.ObjectName)];
    }

    static AnimationClip ReadClip(JsonElement root, string name)
    {
        var clip = new AnimationClip(name);
        try
        {
            if (root.TryGetProperty("frameRate", out var rate))
                clip.FrameRate = rate.GetSingle();
            clip.WrapMode = Enum<WrapMode>(root, "wrapMode", WrapMode.Default);
            clip.Legacy = root.TryGetProperty("legacy", out var legacy) && legacy.GetBoolean();
            if (root.TryGetProperty("curves", out var curves))
            {
                // Checked before any curve is read, so an oversized list costs no curve building.
                // A "curves" that is not an array throws here and is reported as malformed.
                if (curves.GetArrayLength() > MaxCurves)
                    throw new InvalidDataException($"the clip has more than {MaxCurves} curves");
                foreach (JsonElement c in curves.EnumerateArray())
                {
                    // A curve without "kind" animates the transform. "property" has a null
                    // fallback and is therefore required, while a missing "path" becomes the empty
                    // string.
                    string kind = Text(c, "kind", ClipCurve.TransformKind);
                    clip.SetCurve(Text(c, "path", ""), kind, Text(c, "property", null), ReadCurve(c));
                }
            }
            // Events are added in file order, with no check that their times rise. "time" and
            // "function" are required; the other values fall back to empty or zero. An "int" such
            // as 1.5 does not fit GetInt32 and makes the clip malformed.
            if (root.TryGetProperty("events", out var events))
                foreach (JsonElement e in events.EnumerateArray())
                    clip.AddEvent(new AnimationEvent
                    {
                        Time = e.GetProperty("time").GetSingle(),
                        FunctionName = Text(e, "function", null),
                        StringParameter = Text(e, "string", ""),
                        FloatParameter = e.TryGetProperty("float", out var f) ? f.GetSingle() : 0f,
                        IntParameter = e.TryGetProperty("int", out var i) ? i.GetInt32() : 0,
                        MessageOptions = MessageOptions.DontRequireReceiver,
                    });
            return clip;
        }
        catch (Exception failure) when (failure is not InvalidDataException and not OutOfMemoryException)
        {
            // Reached when a required property is absent, a value has the wrong JSON kind or a
            // number does not fit. The clip exists by then, so it is destroyed before the failure
            // is passed on with the clip's name.
            EngineObject.DestroyNow(clip, true);
            throw new InvalidDataException($"the clip {name} is malformed: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Works in two passes: the first reads and checks all keys, the second fills in missing
    /// tangents, which needs the key after the current one as well as the one before.
    /// </summary>
    static AnimationCurve ReadCurve(JsonElement c)
    {
        JsonElement keys = c.GetProperty("keys");
        int count = keys.GetArrayLength();
        if (count == 0 || count > MaxKeys)
            throw new InvalidDataException($"a curve has {count} keys; it needs 1 to {MaxKeys}");
        var frames = new KeyFrame[count];
        // Marks keys that bring their own tangents, so that the second pass leaves them alone. A
        // tangent of 0 in the file is a real value and could not serve as the mark.
        var given = new bool[count];
        int at = 0;
        foreach (JsonElement k in keys.EnumerateArray())
        {
            int n = k.GetArrayLength();
            if (n is not (2 or 4 or 6))
                throw new InvalidDataException("a key is [time, value], [time, value, in, out] or [time, value, in, out, inWeight, outWeight]");
            // Weights of one third stay in place for keys of two or four numbers; only a key of
            // six replaces them and switches the weighted mode on.
            var f = new KeyFrame { time = Number(k[0]), value = Number(k[1]), inWeight = 1f / 3f, outWeight = 1f / 3f };
            if (n >= 4)
            {
                f.inTangent = Number(k[2]);
                f.outTangent = Number(k[3]);
                given[at] = true;
            }
            if (n == 6)
            {
                f.inWeight = Number(k[4]);
                f.outWeight = Number(k[5]);
                f.weightedMode = KeyFrameWeightedMode.Both;
            }
            // Equal times are refused too: the slopes below divide by the time between two
            // different keys, which must not be zero. Number has already kept NaN out, for which
            // this comparison would be false.
            if (at > 0 && f.time <= frames[at - 1].time)
                throw new InvalidDataException("the keys of a curve must rise in time");
            frames[at++] = f;
        }
        for (int i = 0; i < count; i++)
        {
            // A lone key has no neighbour, and its slope would be 0 / 0, so its tangents stay at
            // zero.
            if (given[i] || count == 1)
                continue;
            // The indexes are clamped, so an end key uses itself as the missing neighbour. For
            // keys (0, 0), (1, 2), (3, 3) the slopes are 2 / 1 = 2 at the first, 3 / 3 = 1 in the
            // middle and 1 / 2 = 0.5 at the last.
            KeyFrame before = frames[Math.Max(0, i - 1)], after = frames[Math.Min(count - 1, i + 1)];
            float slope = (after.value - before.value) / (after.time - before.time);
            frames[i].inTangent = frames[i].outTangent = slope;
        }
        return new AnimationCurve(frames)
        {
            PreWrapMode = Enum<WrapMode>(c, "preWrap", WrapMode.ClampForever),
            PostWrapMode = Enum<WrapMode>(c, "postWrap", WrapMode.ClampForever),
        };
    }

    static float Number(JsonElement e)
    {
        // A number too large for a float, such as 1e39, comes back as infinity instead of
        // throwing, hence the check after the read.
        float v = e.GetSingle();
        return float.IsFinite(v) ? v : throw new InvalidDataException($"{v} is no finite number");
    }

    /// <summary>
    /// A null fallback marks the property as required. Only absence counts as missing: a JSON null
    /// that is present gives the empty string, even for a required one. A value of another kind
    /// throws, and the loader wraps that.
    /// </summary>
    static string Text(JsonElement e, string name, string? fallback) =>
        e.TryGetProperty(name, out var v) ? v.GetString() ?? "" : fallback ?? throw new InvalidDataException($"\"{name}\" is missing");

    /// <summary>
    /// TryParse also takes numbers written as text, so "999" would parse to a value without a name;
    /// IsDefined turns that away. Names must match in case. An absent property gives the fallback,
    /// but a present null is refused.
    /// </summary>
    static T Enum<T>(JsonElement e, string name, T fallback) where T : struct, Enum =>
        !e.TryGetProperty(name, out var v) ? fallback
        : System.Enum.TryParse(v.GetString(), out T parsed) && System.Enum.IsDefined(parsed) ? parsed
        : throw new InvalidDataException($"\"{v.GetString()}\" is no {typeof(T).Name}");

    /// <summary>
    /// {"parameters": [{"name": "Speed", "type": "Float", "default": 0}], "layers": [{"name": "Base", "weight": 1,
    /// "blending": "Blend", "default": "Move", "states": [{"name": "Move", "clip": "a.anim" | "blend": {"parameter": "Speed",
    /// "clips": [["idle.anim", 0], ["walk.anim", 1.5]]}, "speed": 1, "speedParameter": "", "tag": "", "transitions": [{"to":
    /// "Jump", "name": "", "exitTime": 0.9, "duration": 0.25, "fixed": true, "offset": 0, "conditions": [["Jump", "If", 0]]}]}],
    /// "anyState": [ ... ]}]}. A transition with "exitTime" has one.
    /// </summary>
    static EngineObject[] LoadController(in AssetFile file)
    {
        using JsonDocument document = Parse(file);
        JsonElement root = document.RootElement;
        // Made before the content is read, so that the catch below has it at hand to destroy.
        var controller = new AnimatorController { Name = file.ObjectName };
        try
        {
            if (root.TryGetProperty("parameters", out var parameters))
                foreach (JsonElement p in parameters.EnumerateArray())
                {
                    var parameter = new AnimatorParameter { Name = Text(p, "name", null), Kind = Enum(p, "type", AnimatorParameterKind.Float) };
                    if (p.TryGetProperty("default", out var d))
                    {
                        // The JSON kind decides which default is set, not the declared parameter
                        // type. A number fills both the float and the int, the latter cut towards
                        // zero: 2.9 gives 2 and -2.9 gives -2.
                        if (d.ValueKind is JsonValueKind.True or JsonValueKind.False)
                            parameter.DefaultBool = d.GetBoolean();
                        else
                        {
                            parameter.DefaultFloat = Number(d);
                            parameter.DefaultInt = (int)parameter.DefaultFloat;
                        }
                    }
                    controller.Parameters.Add(parameter);
                }
            // Declared outside the layer loop so that the limit holds for the whole controller:
            // two layers of 600 states are refused.
            int states = 0;
            foreach (JsonElement l in root.GetProperty("layers").EnumerateArray())
            {
                var layer = new ControllerLayer
                {
                    Name = Text(l, "name", null),
                    DefaultWeight = l.TryGetProperty("weight", out var w) ? Number(w) : 1f,
                    Blending = Enum(l, "blending", AnimationBlendMode.Blend),
                    DefaultState = Text(l, "default", ""),
                };
                foreach (JsonElement s in l.GetProperty("states").EnumerateArray())
                {
                    if (++states > MaxStates)
                        throw new InvalidDataException($"the controller has more than {MaxStates} states");
                    var state = new ControllerState
                    {
                        Name = Text(s, "name", null),
                        Tag = Text(s, "tag", ""),
                        Speed = s.TryGetProperty("speed", out var speed) ? Number(speed) : 1f,
                        SpeedParameter = Text(s, "speedParameter", ""),
                    };
                    if (s.TryGetProperty("clip", out var clip))
                        state.Clip = Clip(file.Archive, clip.GetString());
                    if (s.TryGetProperty("blend", out var blend))
                    {
                        state.BlendParameter = Text(blend, "parameter", null);
                        state.BlendParameterY = Text(blend, "parameterY", "");
                        // Naming a second parameter makes the blend two-dimensional. Each entry
                        // then needs a third number, and one without it is refused as malformed.
                        bool plane = state.BlendParameterY.Length > 0;
                        foreach (JsonElement pair in blend.GetProperty("clips").EnumerateArray())
                            state.Blend.Add((Clip(file.Archive, pair[0].GetString()), Number(pair[1]), plane ? Number(pair[2]) : 0f));
                        // Only a blend over one parameter has an order to keep. Equal neighbours
                        // pass, so 0, 1, 1 is accepted and 0, 1.5, 1 is refused.
                        for (int i = 1; i < state.Blend.Count && !plane; i++)
                            if (state.Blend[i].Threshold < state.Blend[i - 1].Threshold)
                                throw new InvalidDataException($"the blend of {state.Name} needs rising thresholds");
                    }
                    if (s.TryGetProperty("transitions", out var transitions))
                        foreach (JsonElement t in transitions.EnumerateArray())
                            state.Transitions.Add(Transition(t));
                    layer.States.Add(state);
                }
                if (l.TryGetProperty("anyState", out var any))
                    foreach (JsonElement t in any.EnumerateArray())
                        layer.AnyStateTransitions.Add(Transition(t));
                controller.Layers.Add(layer);
            }
            // Comes after all parameters, layers, states and transitions have been added, and
            // inside the try, so that a failure here also destroys the controller.
            controller.Seal();
            return [controller];
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            EngineObject.DestroyNow(controller, true);
            // A failure that already carries its reason is thrown as it is; others are wrapped
            // with the controller's name.
            throw failure as InvalidDataException ?? new InvalidDataException($"the controller {file.ObjectName} is malformed: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Both a null name and a name for which the archive yields no clip end in an exception, so a
    /// state or blend entry never holds a null clip.
    /// </summary>
    static AnimationClip Clip(AssetArchive archive, string? name) =>
        archive.LoadAsset<AnimationClip>(name ?? throw new InvalidDataException("a state names no clip"))
        ?? throw new InvalidDataException($"the clip {name} is not in the archive");

    /// <summary>
    /// Shared by the transitions of a state and those of a layer's "anyState". The destination is
    /// kept as a name, so it may refer to a state further down the file.
    /// </summary>
    static ControllerTransition Transition(JsonElement t)
    {
        var transition = new ControllerTransition
        {
            Name = Text(t, "name", ""),
            Destination = Text(t, "to", null),
            HasExitTime = t.TryGetProperty("exitTime", out var exit),
            Duration = t.TryGetProperty("duration", out var d) ? Number(d) : 0.25f,
            HasFixedDuration = !t.TryGetProperty("fixed", out var f) || f.GetBoolean(),
            Offset = t.TryGetProperty("offset", out var o) ? Number(o) : 0f,
        };
        // Presence alone decides: an "exitTime" of 0 still counts as an exit time, while leaving
        // it out leaves the property unset.
        if (transition.HasExitTime)
            transition.ExitTime = Number(exit);
        if (t.TryGetProperty("conditions", out var conditions))
            foreach (JsonElement c in conditions.EnumerateArray())
            {
                // A condition is read by position: parameter, mode, then an optional threshold
                // that defaults to 0. Fewer than two entries throw, and the controller is refused.
                string mode = c[1].GetString() ?? "";
                if (!System.Enum.TryParse(mode, out ConditionMode parsed) || !System.Enum.IsDefined(parsed))
                    throw new InvalidDataException($"\"{mode}\" is no condition");
                transition.Conditions.Add(new TransitionCondition(c[0].GetString() ?? "", parsed, c.GetArrayLength() > 2 ? Number(c[2]) : 0f));
            }
        return transition;
    }

    /// <summary>{"bones": {"Hips": "Armature/Hips", "Head": "Armature/Hips/Spine/Head"}}: human bones by name, each a path below the animated object.</summary>
    static EngineObject[] LoadAvatar(in AssetFile file)
    {
        using JsonDocument document = Parse(file);
        var bones = new Dictionary<HumanoidBone, string>();
        try
        {
            if (document.RootElement.TryGetProperty("bones", out var map))
                foreach (JsonProperty bone in map.EnumerateObject())
                {
                    // Numbers as text parse here as well, so the range is checked. The upper bound
                    // also refuses the name "Count", which parses but marks the end of the bones.
                    if (!System.Enum.TryParse(bone.Name, out HumanoidBone which) || which is < 0 or >= HumanoidBone.Count)
                        throw new InvalidDataException($"\"{bone.Name}\" is no humanoid bone");
                    // A bone listed twice keeps its last path. A null path is refused, an empty
                    // one is accepted.
                    bones[which] = bone.Value.GetString() ?? throw new InvalidDataException($"the bone {bone.Name} has no path");
                }
        }
        catch (Exception failure) when (failure is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException($"the avatar {file.ObjectName} is malformed: {failure.Message}", failure);
        }
        // Without a "bones" property the map is empty and an avatar is still returned.
        return [new AnimationAvatar(file.ObjectName, bones)];
    }
}
