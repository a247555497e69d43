namespace KilnEngine;

/// <summary>A GPU read-back request that completed.</summary>
public delegate void ActionGpuReadbackCallback(GpuReadbackRequest request);
