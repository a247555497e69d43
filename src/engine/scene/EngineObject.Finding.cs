using System.Collections.Generic;

namespace KilnEngine;

public partial class EngineObject
{
    /// <summary>
    /// The live object of the kind (or of a kind derived from it) with the lowest instance id. Scene objects
    /// and components count while they are in a loaded scene, and only on active objects unless asked;
    /// a component on no scene object never counts; other objects (assets) count while they live.
    /// </summary>
    public static T? FindFirstObjectOfKind<T>(FindInactiveOption inactive = FindInactiveOption.ExcludeInactive) where T : EngineObject
    {
        var found = new List<T>();
        ObjectRegistry.Collect(found);
        T? first = null;
        foreach (T candidate in found)
        {
            if ((first is null || candidate.InstanceId < first.InstanceId) && IsPresent(candidate, inactive))
                first = candidate;
        }
        return first;
    }

    /// <summary>Some live object of the kind, by the same rules as <see cref="FindFirstObjectOfKind"/>, with no order asked for.</summary>
    public static T? FindAnyObjectOfKind<T>(FindInactiveOption inactive = FindInactiveOption.ExcludeInactive) where T : EngineObject
    {
        var found = new List<T>();
        ObjectRegistry.Collect(found);
        foreach (T candidate in found)
        {
            if (IsPresent(candidate, inactive))
                return candidate;
        }
        return null;
    }

    /// <summary>Every present object of the kind, ordered by instance id.</summary>
    public static List<T> FindObjectsOfKind<T>(FindInactiveOption inactive = FindInactiveOption.ExcludeInactive) where T : EngineObject
    {
        var found = new List<T>();
        ObjectRegistry.Collect(found);
        found.RemoveAll(candidate => !IsPresent(candidate, inactive));
        found.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        return found;
    }

    /// <summary>The live object with this instance id, or null.</summary>
    public static EngineObject? ObjectWithInstanceId(int instanceId) => ObjectRegistry.Get(instanceId);

    static bool IsPresent(EngineObject candidate, FindInactiveOption inactive)
    {
        SceneObject? owner = candidate switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.SceneObject ?? (SceneObject?)null,
            _ => null,
        };
        if (owner is null)
            return candidate is not Component;
        if (!owner.IsAlive || !owner.Scene.IsLoaded)
            return false;
        return inactive == FindInactiveOption.IncludeInactive || owner.ActiveInHierarchy;
    }
}
