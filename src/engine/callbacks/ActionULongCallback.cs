namespace KilnEngine;

/// <summary>A plain action that takes an unsigned 64-bit value, such as a netcode client id.</summary>
public delegate void ActionULongCallback(ulong value);
