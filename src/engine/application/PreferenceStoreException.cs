using System;

namespace KilnEngine;

/// <summary>The preference store cannot keep a value: too long a text, or too many keys.</summary>
public sealed class PreferenceStoreException(string message) : Exception(message);
