using System;

namespace KilnEngine;

public partial class Texture
{
    static int forcedAnisoMin = 1;
    static int globalAnisoMax = 16;

    /// <summary>
    /// Whether textures filter anisotropically: off, by each texture's level, or at least at the forced minimum. It is
    /// the quality settings' switch, one value of the current quality level, whichever side writes it.
    /// </summary>
    public static AnisotropicMode AnisotropicFiltering
    {
        get => QualitySettings.AnisotropicFiltering;
        set => QualitySettings.AnisotropicFiltering = value;
    }

    /// <summary>The forced minimum (when filtering is forced on) and the global maximum of anisotropy levels.</summary>
    public static void SetGlobalAnisotropicFilteringLimits(int forcedMin, int globalMax)
    {
        forcedAnisoMin = Math.Clamp(forcedMin < 0 ? 9 : forcedMin, 1, 16);
        globalAnisoMax = Math.Clamp(globalMax < 0 ? 16 : globalMax, 1, 16);
    }

    /// <summary>Puts the switches every texture shares back to a fresh engine's: one run's choice must not reach the next.</summary>
    internal static void ResetGlobals()
    {
        forcedAnisoMin = 1;
        globalAnisoMax = 16;
        streamingForceLoadAll = false;
        StreamingDropUnusedMips = false;
        AllowThreadedTextureCreation = false;
        SamplersChanged();
    }

    static float EffectiveAnisotropy(int level) => AnisotropicFiltering switch
    {
        AnisotropicMode.Disable => 1f,
        AnisotropicMode.ForceEnable => Math.Min(Math.Max(level, forcedAnisoMin), globalAnisoMax),
        _ => Math.Min(Math.Max(level, 1), globalAnisoMax),
    };

    static long memoryBytes;

    /// <summary>Bytes of texture memory the engine has asked the device for (colour and depth of live textures).</summary>
    public static ulong TotalTextureMemory => (ulong)Math.Max(0, memoryBytes);

    internal static void CountMemory(long bytes) => System.Threading.Interlocked.Add(ref memoryBytes, bytes);

    /// <summary>While on, streaming textures sample from their finest level, whatever was requested.</summary>
    public static bool StreamingForceLoadAll
    {
        get => streamingForceLoadAll;
        set
        {
            streamingForceLoadAll = value;
            SamplersChanged();
        }
    }

    static bool streamingForceLoadAll;

    /// <summary>Kept: a level that is not sampled holds no memory of its own to drop, since every level loads at once.</summary>
    public static bool StreamingDropUnusedMips { get; set; }

    /// <summary>The live 2D textures that stream their mips now, and those that do not.</summary>
    public static (int Streaming, int NotStreaming) CountStreaming()
    {
        int streaming = 0, not = 0;
        foreach (WeakReference<Texture> weak in byInstanceId.Values)
        {
            if (!weak.TryGetTarget(out Texture? t) || !t.IsAlive)
                continue;
            if (t is Texture2D { StreamingMipmaps: true })
                streaming++;
            else
                not++;
        }
        return (streaming, not);
    }

    /// <summary>Live textures of every kind.</summary>
    public static int LiveCount => byInstanceId.Count;

    /// <summary>Streaming debug values for materials: no texture streams here, so there is nothing to set.</summary>
    public static void SetStreamingTextureMaterialDebugProperties() { }

    /// <summary>Creation off the main thread is not allowed: every texture needs the main thread's context.</summary>
    public static bool AllowThreadedTextureCreation { get; set; }
}
