namespace KilnEngine;

/// <summary>A WebSocket closed; the code is 0 when none was set.</summary>
public delegate void SocketCloseCallback(int closeCode);
