using System;

namespace KilnEngine;

/// <summary>Marks a non-public field as stored: copied with its object and written to JSON like a public field.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class StoredAttribute : Attribute;
