using System;

namespace KilnEngine;

/// <summary>A shader's GLSL did not compile or link; the message carries the driver's log.</summary>
public sealed class ShaderCompileException(string message) : InvalidOperationException(message);
