using System;

namespace KilnEngine;

/// <summary>
/// Marks a component kind that stands for the kinds derived from it: one can be made free-standing, but
/// none can be added to a scene object.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AbstractKindAttribute : Attribute;
