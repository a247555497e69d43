using System;

namespace Orvik;

/// <summary>A failure that the native side reported by its message alone.</summary>
sealed class NativeReportedException(string message) : Exception(message);
