using System;

namespace KilnEngine;

/// <summary>How an engine object is hidden and saved.</summary>
[Flags]
public enum ObjectHideFlags
{
    None = 0,
    HideInHierarchy = 1,
    HideInInspector = 2,
    DontSaveInEditor = 4,
    NotEditable = 8,
    DontSaveInBuild = 16,
    DontUnloadUnusedAsset = 32,
    DontSave = 52,
    HideAndDontSave = 61,
}
