using System;

namespace KilnEngine;

/// <summary>
/// Marks a non-public field as stored: copied with its object and written to JSON like a public field. On an
/// auto-property, <c>[field: Stored]</c> stores the field behind it under the property's name.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class StoredAttribute : Attribute;
