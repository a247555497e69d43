using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Keeps at most one of its toggles on; unless it allows all off, also at least one once any was on.
/// </summary>
public class ToggleGroup : ScriptComponent
{
    readonly List<Toggle> toggles = [];

    /// <summary>May the toggle that is on be switched off, leaving none on.</summary>
    [field: Stored] public bool AllowSwitchOff { get; set; }

    /// <summary>Switches every other toggle of the group off, because <paramref name="toggle"/> was switched on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggles.Contains(toggle))
            throw new ArgumentException($"Toggle {toggle.Name} is not part of toggle group {Name}.", nameof(toggle));
        for (int i = 0; i < toggles.Count; i++)
        {
            Toggle other = toggles[i];
            if (ReferenceEquals(other, toggle))
                continue;
            if (sendCallback)
                other.IsOn = false;
            else
                other.SetIsOnWithoutNotify(false);
        }
    }

    public void UnregisterToggle(Toggle toggle)
    {
        if (toggle is not null)
            toggles.Remove(toggle);
    }

    public void RegisterToggle(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    /// <summary>Puts the group in a valid state: one toggle on when it must have one, never two.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && toggles.Count != 0)
        {
            toggles[0].IsOn = true;
            NotifyToggleOn(toggles[0]);
        }
        Toggle? first = GetFirstActiveToggle();
        if (first is null)
            return;
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn && !ReferenceEquals(toggles[i], first))
                toggles[i].IsOn = false;
        }
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn)
                return true;
        }
        return false;
    }

    public Toggle? GetFirstActiveToggle()
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn)
                return toggles[i];
        }
        return null;
    }

    /// <summary>Switches every toggle off, whatever <see cref="AllowSwitchOff"/> says.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            for (int i = 0; i < toggles.Count; i++)
            {
                if (sendCallback)
                    toggles[i].IsOn = false;
                else
                    toggles[i].SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            AllowSwitchOff = allowed;
        }
    }

    protected override void OnStart() => EnsureValidState();
}
