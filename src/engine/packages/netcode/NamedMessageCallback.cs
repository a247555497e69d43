namespace KilnEngine;

/// <summary>A named netcode message arrived.</summary>
public delegate void NamedMessageCallback(ulong sender, System.IO.Stream payload);
