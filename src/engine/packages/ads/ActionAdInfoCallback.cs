namespace KilnEngine;

/// <summary>An ads event with the ad's info.</summary>
public delegate void ActionAdInfoCallback(AdInfo info);
