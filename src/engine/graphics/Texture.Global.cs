using System;

namespace KilnEngine;

public partial class Texture
{
    internal static Kept State => AreaState<GraphicsState>.Current.Texture;

    /// <summary>What Texture keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed class Kept
    {
        public int forcedAnisoMin = 1;
        public int globalAnisoMax = 16;

        public bool streamingForceLoadAll;
        public bool StreamingDropUnusedMips;
        public bool AllowThreadedTextureCreation;
    }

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
        State.forcedAnisoMin = Math.Clamp(forcedMin < 0 ? 9 : forcedMin, 1, 16);
        State.globalAnisoMax = Math.Clamp(globalMax < 0 ? 16 : globalMax, 1, 16);
    }

    /// <summary>Puts the switches every texture shares back to a fresh engine's: one run's choice must not reach the next.</summary>
    /// <summary>A fresh engine's switches sample textures anew: the samplers made for the last run's are out of date.</summary>
    internal static void ResetGlobals() => SamplersChanged();

    static float EffectiveAnisotropy(int level) => AnisotropicFiltering switch
    {
        AnisotropicMode.Disable => 1f,
        AnisotropicMode.ForceEnable => Math.Min(Math.Max(level, State.forcedAnisoMin), State.globalAnisoMax),
        _ => Math.Min(Math.Max(level, 1), State.globalAnisoMax),
    };

    static long memoryBytes;

    /// <summary>Bytes of texture memory the engine has asked the device for (colour and depth of live textures).</summary>
    public static ulong TotalTextureMemory => (ulong)Math.Max(0, memoryBytes);

    internal static void CountMemory(long bytes) => System.Threading.Interlocked.Add(ref memoryBytes, bytes);

    /// <summary>While on, streaming textures sample from their finest level, whatever was requested.</summary>
    public static bool StreamingForceLoadAll
    {
        get => State.streamingForceLoadAll;
        set
        {
            State.streamingForceLoadAll = value;
            SamplersChanged();
        }
    }

    /// <summary>Kept: a level that is not sampled holds no memory of its own to drop, since every level loads at once.</summary>
    public static bool StreamingDropUnusedMips
    {
        get => State.StreamingDropUnusedMips;
        set => State.StreamingDropUnusedMips = value;
    }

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

    /// <summary>Bytes of texture memory of the live textures that do not stream their mips now.</summary>
    public static ulong NonStreamingTextureMemory
    {
        get
        {
            long streaming = 0;
            foreach (WeakReference<Texture> weak in byInstanceId.Values)
            {
                if (weak.TryGetTarget(out Texture? t) && t.IsAlive && t is Texture2D { StreamingMipmaps: true } streamed)
                    streaming += streamed.CountedBytes;
            }
            return (ulong)Math.Max(0, memoryBytes - streaming);
        }
    }

    /// <summary>The textures of every kind that the table of instance numbers holds now: about those alive.</summary>
    internal static int Registered => byInstanceId.Count;

    /// <summary>Streaming debug values for materials: no texture streams here, so there is nothing to set.</summary>
    public static void SetStreamingTextureMaterialDebugProperties() { }

    /// <summary>Creation off the main thread is not allowed: every texture needs the main thread's context.</summary>
    public static bool AllowThreadedTextureCreation
    {
        get => State.AllowThreadedTextureCreation;
        set => State.AllowThreadedTextureCreation = value;
    }
}
