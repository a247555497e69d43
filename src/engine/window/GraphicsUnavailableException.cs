using System;

namespace KilnEngine;

/// <summary>The window or its OpenGL 3.3 core context could not be made; the message says why.</summary>
public sealed class GraphicsUnavailableException(string message) : Exception(message);
