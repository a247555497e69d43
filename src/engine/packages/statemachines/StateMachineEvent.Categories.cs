using System.Collections.Generic;

namespace KilnEngine;

public partial class StateMachineEvent
{
    internal enum EventCategory : byte
    {
        None,
        Finished,
        Renderer,
        Collision,
        Collision2D,
        Trigger,
        Trigger2D,
        Mouse,
        Application,
        LegacyNetworking,
        Ui,
        Other,
    }

    EventCategory category;

    // An event that is not one of the table's system events takes the category of the system event of its name.
    EventCategory Category =>
        category != EventCategory.None ? category
        : name is not null && StateMachineEventTable.SystemCategories.TryGetValue(name, out var known) ? known
        : EventCategory.None;

    /// <summary>A system event other than the state-finished event: one that stands for an engine notice.</summary>
    public bool IsEngineEvent => IsSystemEvent && Category != EventCategory.Finished;

    public bool IsMouseEvent => Category == EventCategory.Mouse;
    public bool IsApplicationEvent => Category == EventCategory.Application;
    public bool IsLegacyNetworkingEvent => Category == EventCategory.LegacyNetworking;
    public bool IsCollisionEvent => Category == EventCategory.Collision;
    public bool IsTriggerEvent => Category == EventCategory.Trigger;
    public bool IsCollision2DEvent => Category == EventCategory.Collision2D;
    public bool IsTrigger2DEvent => Category == EventCategory.Trigger2D;
    public bool IsUiEvent => Category == EventCategory.Ui;

    /// <summary>Whether <paramref name="events"/> holds an event named <paramref name="eventName"/>.</summary>
    public static bool ListContains(List<StateMachineEvent>? events, string? eventName)
    {
        if (events is null)
            return false;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i] is { } e && e.NameIs(eventName))
                return true;
        }
        return false;
    }

    internal static StateMachineEvent MakeSystem(string name, EventCategory category) => new(name, category);
}
