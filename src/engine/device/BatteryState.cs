namespace KilnEngine;

/// <summary>The charging state of the battery.</summary>
public enum BatteryState
{
    Unknown = 0,
    Charging = 1,
    Discharging = 2,
    NotCharging = 3,
    Full = 4,
}
