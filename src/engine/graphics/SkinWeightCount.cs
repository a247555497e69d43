namespace KilnEngine;

/// <summary>How many bone weights move each vertex.</summary>
public enum SkinWeightCount
{
}
