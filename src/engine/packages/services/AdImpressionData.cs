namespace KilnEngine;

/// <summary>What the ads mediation service reports about one shown ad.</summary>
public class AdImpressionData
{
}
