namespace KilnEngine;

/// <summary>
/// The weights of the clips of a blended state, by the animator's parameters now: along a line between the two
/// thresholds around the parameter, or over the plane of two parameters.
/// </summary>
internal sealed class AnimatorBlending(AnimatorParameterValues parameters)
{
    /// <summary>Seconds of one run of a state: its clip's length, or the blended clips' lengths by their weights.</summary>
    public float Length(ControllerState s)
    {
        if (!s.IsBlend)
            return s.Clip?.Length ?? 0f;
        float length = 0f;
        for (int i = 0; i < s.Blend.Count; i++)
            length += Weight(s, i) * s.Blend[i].Clip.Length;
        return length;
    }

    /// <summary>The weight of one clip of a blended state: the two clips whose thresholds lie around the parameter share it.</summary>
    public float Weight(ControllerState s, int i)
    {
        var blend = s.Blend;
        if (blend.Count == 1)
            return 1f;
        if (s.IsBlend2D)
            return PlaneWeight(s, i);
        float v = parameters.Value(s.BlendParameterHash);
        // Thresholds are taken as given in rising order; beyond the ends the end clip plays whole.
        if (v <= blend[0].Threshold)
            return i == 0 ? 1f : 0f;
        if (v >= blend[^1].Threshold)
            return i == blend.Count - 1 ? 1f : 0f;
        for (int k = 0; k < blend.Count - 1; k++)
        {
            float a = blend[k].Threshold, b = blend[k + 1].Threshold;
            if (v < a || v > b)
                continue;
            float t = b > a ? (v - a) / (b - a) : 0f;
            return i == k ? 1f - t : i == k + 1 ? t : 0f;
        }
        return 0f;
    }

    /// <summary>
    /// The weight of one clip of a blend over the plane. Each clip's influence is the least, over the other clips,
    /// of how far the parameter point still lies on its side of the band toward that clip (1 at the clip, 0 at the
    /// other); the influences are then scaled to sum to 1. At a clip's own point it plays alone; where no clip has
    /// any influence (far outside them all), the nearest plays.
    /// </summary>
    float PlaneWeight(ControllerState s, int i)
    {
        var at = new Vector2(parameters.Value(s.BlendParameterHash), parameters.Value(s.BlendParameterYHash));
        float total = 0f, own = 0f;
        for (int k = 0; k < s.Blend.Count; k++)
        {
            float w = Influence(s, k, at);
            total += w;
            if (k == i)
                own = w;
        }
        if (total > 0f)
            return own / total;
        return i == Nearest(s, at) ? 1f : 0f;
    }

    static float Influence(ControllerState s, int i, Vector2 at)
    {
        var blend = s.Blend;
        float ix = blend[i].Threshold, iy = blend[i].Y, weight = 1f;
        for (int j = 0; j < blend.Count && weight > 0f; j++)
        {
            float dx = blend[j].Threshold - ix, dy = blend[j].Y - iy, length = dx * dx + dy * dy;
            // Two clips at one point share it: neither bounds the other.
            if (j == i || !(length > 0f))
                continue;
            float band = 1f - ((at.x - ix) * dx + (at.y - iy) * dy) / length;
            weight = band < weight ? band : weight;
        }
        return weight > 0f ? weight : 0f;
    }

    static int Nearest(ControllerState s, Vector2 at)
    {
        int best = 0;
        float closest = float.PositiveInfinity;
        for (int k = 0; k < s.Blend.Count; k++)
        {
            float dx = s.Blend[k].Threshold - at.x, dy = s.Blend[k].Y - at.y, d = dx * dx + dy * dy;
            if (d < closest)
                (best, closest) = (k, d);
        }
        return best;
    }
}
