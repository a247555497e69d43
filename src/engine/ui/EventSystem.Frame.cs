using System;
using System.Text;

namespace KilnEngine;

public partial class EventSystem
{
    internal static Kept State => AreaState<UiState>.Current.EventSystem;

    /// <summary>What EventSystem keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed partial class Kept
    {
        // Panel-based UI is not part of this engine: the choice is kept and read back, and nothing else happens.
        public EventSystem? panelEventSystem;
        public bool panelSendEvents;
        public bool panelCreateObjects;
    }

    /// <summary>Chooses the event system that would also serve panel-based UI; this engine has none, so the choice is only kept.</summary>
    public static void SetPanelEventSystemOverride(EventSystem? activeEventSystem, bool sendEvents, bool createPanelObjectsOnStart)
    {
        State.panelEventSystem = activeEventSystem;
        State.panelSendEvents = sendEvents;
        State.panelCreateObjects = createPanelObjectsOnStart;
    }

    public static (EventSystem? System, bool SendEvents, bool CreateOnStart) PanelEventSystemOverride =>
        (State.panelEventSystem, State.panelSendEvents, State.panelCreateObjects);

    protected override void OnCreate()
    {
        if (SceneObject!.GetComponent<InputSource>() is null)
            SceneObject.AddComponent<InputSource>();
    }

    protected override void OnEnable()
    {
        State.systems.Add(this);
        if (Current is null)
            State.current = this;
    }

    protected override void OnDisable()
    {
        State.systems.Remove(this);
        if (State.current == this)
            State.current = State.systems.Count > 0 ? State.systems[0] : null;
        if (currentModule is { IsAlive: true } m)
            m.DeactivateModule();
        currentModule = null;
    }

    protected override void OnStart()
    {
        if (FirstSelectedObject is { } first && CurrentSelectedObject is null)
            SetSelectedObject(first);
    }

    /// <summary>The frame's work of the current event system: every module updates, the first that wants to becomes active and processes.</summary>
    protected override void OnFrame()
    {
        if (Current != this)
            return;
        UpdateModules();
        for (int i = 0; i < modules.Count; i++)
            modules[i].UpdateModule();
        InputSource? chosen = null;
        for (int i = 0; i < modules.Count; i++)
        {
            if (modules[i].IsModuleSupported() && modules[i].ShouldActivateModule())
            {
                chosen = modules[i];
                break;
            }
        }
        if (chosen != currentModule)
        {
            if (currentModule is { IsAlive: true } old)
                old.DeactivateModule();
            currentModule = chosen;
            chosen?.ActivateModule();
        }
        currentModule?.Process();
    }

    public override string ToString()
    {
        if (!IsAlive)
            return base.ToString();
        var text = new StringBuilder();
        text.Append("selected: ").Append(CurrentSelectedObject?.Name ?? "none").Append('\n');
        text.Append(CurrentInputModule?.Describe() ?? "no input module");
        return text.ToString();
    }
}
