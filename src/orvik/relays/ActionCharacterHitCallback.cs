namespace KilnEngine;

/// <summary>A character controller's hit while moving.</summary>
public delegate void ActionCharacterHitCallback(CharacterHit hit);
