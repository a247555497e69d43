namespace KilnEngine;

/// <summary>Netcode's measurements of one tick.</summary>
public delegate void PerformanceDataCallback(NetcodeTickData tickData);
