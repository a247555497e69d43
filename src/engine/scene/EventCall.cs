namespace KilnEngine;

/// <summary>
/// An event record on its way to a script method named by it: the record itself and the members a method's one
/// parameter may take instead (text, number, integer, object).
/// </summary>
readonly record struct EventCall(object Record, string FunctionName, string Text, float Number, int Integer, EngineObject? Target);
