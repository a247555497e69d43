namespace KilnEngine;

/// <summary>What a query looks at: a layer mask, whether triggers count, and a body whose own shapes it passes over.</summary>
struct QueryFilter
{
    public int LayerMask;
    public TriggerInteraction Triggers;
    public WorldBody? SkipBody;
    public WorldShape? SkipShape;

    public static QueryFilter Of(int layerMask, TriggerInteraction triggers) => new() { LayerMask = layerMask, Triggers = triggers };

    public readonly bool Accepts(WorldShape shape, bool worldHitsTriggers)
    {
        if (shape == SkipShape || (SkipBody is not null && shape.Body == SkipBody))
            return false;
        if (((LayerMask >> shape.Layer) & 1) == 0)
            return false;
        if (shape.IsTrigger)
            return Triggers == TriggerInteraction.Always || (Triggers == TriggerInteraction.WorldSetting && worldHitsTriggers);
        return true;
    }
}
