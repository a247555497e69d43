namespace KilnEngine;

/// <summary>A UI rectangle is to re-apply the values its layout drives.</summary>
public delegate void ReapplyDrivenLayoutCallback(RectangleTransform driven);
