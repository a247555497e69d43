namespace KilnEngine;

/// <summary>A scene notice, such as a scene unloaded.</summary>
public delegate void UiActionSceneCallback(Scene scene);
