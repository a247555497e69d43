using System.Collections.Generic;

namespace KilnEngine;

/// <summary>The colour and alpha fades of canvas renderers under way, moved on once a frame before the canvases update.</summary>
static class CrossFades
{
    internal static Kept State => AreaState<UiState>.Current.CrossFades;

    internal struct Fade
    {
        public CanvasRenderer Renderer;
        public Color From;
        public Color To;
        public float Duration;
        public float Elapsed;
        public bool Unscaled;
        public bool Alpha;
        public bool Rgb;
    }

    /// <summary>What CrossFades keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<Fade> fades = [];
    }

    /// <summary>Starts a fade of <paramref name="renderer"/>'s colour, replacing one under way; a duration of 0 or less sets the end at once.</summary>
    public static void Start(CanvasRenderer renderer, Color to, float duration, bool unscaled, bool alpha, bool rgb)
    {
        Stop(renderer);
        Color from = renderer.GetColor();
        if (!rgb && !alpha)
            return;
        if (!(duration > 0f))
        {
            renderer.SetColor(Mix(from, to, 1f, alpha, rgb));
            return;
        }
        State.fades.Add(new Fade { Renderer = renderer, From = from, To = to, Duration = duration, Unscaled = unscaled, Alpha = alpha, Rgb = rgb });
    }

    public static void Stop(CanvasRenderer renderer)
    {
        for (int i = State.fades.Count - 1; i >= 0; i--)
        {
            if (State.fades[i].Renderer == renderer)
                State.fades.RemoveAt(i);
        }
    }

    public static void Tick()
    {
        for (int i = State.fades.Count - 1; i >= 0; i--)
        {
            Fade f = State.fades[i];
            if (!f.Renderer.IsAlive)
            {
                State.fades.RemoveAt(i);
                continue;
            }
            f.Elapsed += f.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            float t = f.Elapsed >= f.Duration ? 1f : f.Elapsed / f.Duration;
            f.Renderer.SetColor(Mix(f.From, f.To, t, f.Alpha, f.Rgb));
            if (t >= 1f)
                State.fades.RemoveAt(i);
            else
                State.fades[i] = f;
        }
    }

    static Color Mix(Color from, Color to, float t, bool alpha, bool rgb)
    {
        Color c = Color.Lerp(from, to, t);
        return new Color(rgb ? c.r : from.r, rgb ? c.g : from.g, rgb ? c.b : from.b, alpha ? c.a : from.a);
    }
}
