namespace KilnEngine;

/// <summary>A UI event listener without argument; also the before-render and graphic-dirty notices.</summary>
public delegate void UiActionCallback();
