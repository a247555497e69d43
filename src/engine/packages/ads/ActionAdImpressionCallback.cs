namespace KilnEngine;

/// <summary>The notice that an ad's impression data are ready.</summary>
public delegate void ActionAdImpressionCallback(AdImpressionData impression);
