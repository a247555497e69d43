using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class SceneObject
{
    /// <summary>The first active scene object with the tag in a loaded scene, searched root by root, depth first.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        var found = new List<SceneObject>();
        CollectTagged(tag, found, firstOnly: true);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with every active scene object with the tag, in search order.</summary>
    public static void FindAllWithTag(string tag, List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectTagged(tag, results, firstOnly: false);
    }

    /// <summary>Every active scene object with the tag, in search order, as a new array.</summary>
    public static SceneObject[] FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        FindAllWithTag(tag, results);
        return results.ToArray();
    }

    public bool CompareTag(TagId tag) => CompareTag(tag.ToString());

    /// <summary>The scene of the scene object with this instance id; no scene when there is none.</summary>
    public static Scene SceneOfInstance(int instanceId) =>
        ObjectWithInstanceId(instanceId) switch
        {
            SceneObject sceneObject => sceneObject.Scene,
            Component { SceneObject: { } owner } => owner.Scene,
            _ => default,
        };

    /// <summary>Which scene cameras draw this object in: every one.</summary>
    public ulong SceneCullingMask => ulong.MaxValue;

    static void CollectTagged(string tag, List<SceneObject> results, bool firstOnly)
    {
        foreach (Transform root in SceneManager.LoadedRoots())
        {
            if (CollectTagged(root, tag, results, firstOnly) && firstOnly)
                return;
        }
    }

    static bool CollectTagged(Transform at, string tag, List<SceneObject> results, bool firstOnly)
    {
        SceneObject candidate = at.SceneObject!;
        if (!candidate.activeInHierarchy)
            return false;
        bool any = false;
        if (candidate.CompareTag(tag))
        {
            results.Add(candidate);
            if (firstOnly)
                return true;
            any = true;
        }
        for (int i = 0; i < at.ChildCount; i++)
        {
            if (CollectTagged(at.GetChild(i), tag, results, firstOnly))
            {
                any = true;
                if (firstOnly)
                    return true;
            }
        }
        return any;
    }
}
