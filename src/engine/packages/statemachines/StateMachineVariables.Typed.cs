/*
 * Gives typed access by name to the variables of a set, so that callers need no casts. Each find
 * form asks Find for the one kind that goes with its class and casts the result; each get form
 * calls its find form and makes a new variable when that gives null. Both therefore rest on the
 * name lookup, which is built again first when it is out of date, and neither adds anything to the
 * set.
 */
namespace KilnEngine;

public partial class StateMachineVariables
{
    // The get forms give the set's variable, or a new variable of that name that the set does not hold.
    public StateMachineFloatVariable GetFloatVariable(string name) => FindFloatVariable(name) ?? new StateMachineFloatVariable(name);

    /// <summary>
    /// A name the set lacks gives another new object at every call, so a value written to one is
    /// seen only by those who hold that object; passing it to Add makes it part of the set.
    /// </summary>
    public StateMachineIntVariable GetIntVariable(string name) => FindIntVariable(name) ?? new StateMachineIntVariable(name);

    public StateMachineBoolVariable GetBoolVariable(string name) => FindBoolVariable(name) ?? new StateMachineBoolVariable(name);

    public StateMachineStringVariable GetStringVariable(string name) => FindStringVariable(name) ?? new StateMachineStringVariable(name);

    public StateMachineVector2Variable GetVector2Variable(string name) => FindVector2Variable(name) ?? new StateMachineVector2Variable(name);

    public StateMachineVector3Variable GetVector3Variable(string name) => FindVector3Variable(name) ?? new StateMachineVector3Variable(name);

    public StateMachineRectVariable GetRectVariable(string name) => FindRectVariable(name) ?? new StateMachineRectVariable(name);

    public StateMachineQuaternionVariable GetQuaternionVariable(string name) => FindQuaternionVariable(name) ?? new StateMachineQuaternionVariable(name);

    public StateMachineColorVariable GetColorVariable(string name) => FindColorVariable(name) ?? new StateMachineColorVariable(name);

    public StateMachineSceneObjectVariable GetSceneObjectVariable(string name) => FindSceneObjectVariable(name) ?? new StateMachineSceneObjectVariable(name);

    public StateMachineArrayVariable GetArrayVariable(string name) => FindArrayVariable(name) ?? new StateMachineArrayVariable(name);

    public StateMachineEnumVariable GetEnumVariable(string name) => FindEnumVariable(name) ?? new StateMachineEnumVariable(name);

    public StateMachineObjectVariable GetObjectVariable(string name) => FindObjectVariable(name) ?? new StateMachineObjectVariable(name);

    public StateMachineMaterialVariable GetMaterialVariable(string name) => FindMaterialVariable(name) ?? new StateMachineMaterialVariable(name);

    public StateMachineTextureVariable GetTextureVariable(string name) => FindTextureVariable(name) ?? new StateMachineTextureVariable(name);

    // The find forms give the set's variable, or null.
    public StateMachineFloatVariable? FindFloatVariable(string? name) => Find(StateMachineVariableKind.Float, name) as StateMachineFloatVariable;

    /// <summary>
    /// Several kinds can hold the same name. With a float and an int both named "speed", the lookup
    /// holds the float, because floats come first in kind order; Find sees that the kind differs
    /// and goes on to the int array, so the int is still found.
    /// </summary>
    public StateMachineIntVariable? FindIntVariable(string? name) => Find(StateMachineVariableKind.Int, name) as StateMachineIntVariable;

    public StateMachineBoolVariable? FindBoolVariable(string? name) => Find(StateMachineVariableKind.Bool, name) as StateMachineBoolVariable;

    public StateMachineStringVariable? FindStringVariable(string? name) => Find(StateMachineVariableKind.String, name) as StateMachineStringVariable;

    public StateMachineVector2Variable? FindVector2Variable(string? name) => Find(StateMachineVariableKind.Vector2, name) as StateMachineVector2Variable;

    public StateMachineVector3Variable? FindVector3Variable(string? name) => Find(StateMachineVariableKind.Vector3, name) as StateMachineVector3Variable;

    public StateMachineRectVariable? FindRectVariable(string? name) => Find(StateMachineVariableKind.Rect, name) as StateMachineRectVariable;

    public StateMachineQuaternionVariable? FindQuaternionVariable(string? name) => Find(StateMachineVariableKind.Quaternion, name) as StateMachineQuaternionVariable;

    /// <summary>
    /// The cast gives null instead of throwing when the variable found is of another class, and the
    /// get form then makes a new one.
    /// </summary>
    public StateMachineColorVariable? FindColorVariable(string? name) => Find(StateMachineVariableKind.Color, name) as StateMachineColorVariable;

    public StateMachineSceneObjectVariable? FindSceneObjectVariable(string? name) => Find(StateMachineVariableKind.SceneObject, name) as StateMachineSceneObjectVariable;

    public StateMachineArrayVariable? FindArrayVariable(string? name) => Find(StateMachineVariableKind.Array, name) as StateMachineArrayVariable;

    public StateMachineEnumVariable? FindEnumVariable(string? name) => Find(StateMachineVariableKind.Enum, name) as StateMachineEnumVariable;

    public StateMachineObjectVariable? FindObjectVariable(string? name) => Find(StateMachineVariableKind.Object, name) as StateMachineObjectVariable;

    public StateMachineMaterialVariable? FindMaterialVariable(string? name) => Find(StateMachineVariableKind.Material, name) as StateMachineMaterialVariable;

    /// <summary>
    /// A null name gives null before the lookup is touched; a name not held gives null only after
    /// the lookup and this kind's array have both been searched.
    /// </summary>
    public StateMachineTextureVariable? FindTextureVariable(string? name) => Find(StateMachineVariableKind.Texture, name) as StateMachineTextureVariable;
}
