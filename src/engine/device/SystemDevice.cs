using System;
using static KilnEngine.Sdl;

namespace KilnEngine;

/// <summary>The machine's battery, processor and memory as the window system reads them.</summary>
static unsafe class SystemDevice
{
    /// <summary>The battery's charge in percent; -1 where there is no battery or it cannot be read.</summary>
    public static int BatteryPercent
    {
        get
        {
            int percent;
            SDL_GetPowerInfo(null, &percent);
            return percent;
        }
    }

    public static BatteryState BatteryStatus =>
        SDL_GetPowerInfo(null, null) switch
        {
            SDL.SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => BatteryState.Discharging,
            SDL.SDL_PowerState.SDL_POWERSTATE_CHARGING => BatteryState.Charging,
            SDL.SDL_PowerState.SDL_POWERSTATE_CHARGED => BatteryState.Full,
            SDL.SDL_PowerState.SDL_POWERSTATE_NO_BATTERY => BatteryState.NotCharging,
            _ => BatteryState.Unknown,
        };

    public static int LogicalCores => Math.Max(1, SDL_GetNumLogicalCPUCores());

    /// <summary>The system memory in megabytes.</summary>
    public static int MemoryMegabytes => SDL_GetSystemRAM();
}
