/*
 * Keeps the variables of a set in one array per kind and fixes the order in which the kinds are
 * gone through. Add and the array properties replace whole arrays and mark the name lookup as
 * stale, and the next search by name builds it again. Code that treats the kinds alike walks
 * positions from 0 to KindCount - 1, which ArrayAt turns into arrays, while IndexOfKind gives the
 * position of a kind. The copy constructor goes through CloneAll, so that a copied set has
 * variables of its own.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;

namespace KilnEngine;

/// <summary>
/// A set of named variables, grouped by kind in fifteen arrays, with category names and a category number
/// per variable. <see cref="Init"/> builds the lookup by name; replacing an array rebuilds it on the next
/// lookup. The package holds one set of global variables that every machine can reach.
/// </summary>
public partial class StateMachineVariables
{
    /// <summary>Number of kinds, in the order of <see cref="KindOrder"/>.</summary>
    public const int KindCount = 15;

    /// <summary>The kinds in the order the set keeps and lists them.</summary>
    public static readonly ImmutableArray<StateMachineVariableKind> KindOrder =
    [
        StateMachineVariableKind.Float,
        StateMachineVariableKind.Int,
        StateMachineVariableKind.Bool,
        StateMachineVariableKind.String,
        StateMachineVariableKind.Vector2,
        StateMachineVariableKind.Vector3,
        StateMachineVariableKind.Rect,
        StateMachineVariableKind.Quaternion,
        StateMachineVariableKind.Color,
        StateMachineVariableKind.SceneObject,
        StateMachineVariableKind.Array,
        StateMachineVariableKind.Enum,
        StateMachineVariableKind.Object,
        StateMachineVariableKind.Material,
        StateMachineVariableKind.Texture,
    ];

    /// <summary>
    /// A null array counts as an empty one: readers replace it with an empty list or a length of 0,
    /// so a kind without variables needs no array.
    /// </summary>
    StateMachineFloatVariable[]? floatVariables;
    StateMachineIntVariable[]? intVariables;
    StateMachineBoolVariable[]? boolVariables;
    StateMachineStringVariable[]? stringVariables;
    StateMachineVector2Variable[]? vector2Variables;
    StateMachineVector3Variable[]? vector3Variables;
    StateMachineRectVariable[]? rectVariables;
    StateMachineQuaternionVariable[]? quaternionVariables;
    StateMachineColorVariable[]? colorVariables;
    StateMachineSceneObjectVariable[]? sceneObjectVariables;
    StateMachineArrayVariable[]? arrayVariables;
    StateMachineEnumVariable[]? enumVariables;
    StateMachineObjectVariable[]? objectVariables;
    StateMachineMaterialVariable[]? materialVariables;
    /// <summary>
    /// A further kind needs a field and property like these, a line in the copy constructor, a case
    /// in Add, an entry in KindOrder, ArrayAt and IndexOfKind, and a higher KindCount; loops that
    /// end at KindCount would otherwise pass it over.
    /// </summary>
    StateMachineTextureVariable[]? textureVariables;

    public StateMachineVariables() { }

    /// <summary>A deep copy: every variable is cloned, the category arrays are copied.</summary>
    public StateMachineVariables(StateMachineVariables? source)
    {
        // Copying null gives an empty set, the same as the constructor without arguments.
        if (source is null)
            return;
        floatVariables = CloneAll(source.floatVariables);
        intVariables = CloneAll(source.intVariables);
        boolVariables = CloneAll(source.boolVariables);
        stringVariables = CloneAll(source.stringVariables);
        vector2Variables = CloneAll(source.vector2Variables);
        vector3Variables = CloneAll(source.vector3Variables);
        rectVariables = CloneAll(source.rectVariables);
        quaternionVariables = CloneAll(source.quaternionVariables);
        colorVariables = CloneAll(source.colorVariables);
        sceneObjectVariables = CloneAll(source.sceneObjectVariables);
        arrayVariables = CloneAll(source.arrayVariables);
        enumVariables = CloneAll(source.enumVariables);
        objectVariables = CloneAll(source.objectVariables);
        materialVariables = CloneAll(source.materialVariables);
        textureVariables = CloneAll(source.textureVariables);
        // A shallow clone is enough for these two arrays, as strings cannot change and numbers are
        // copied by value.
        CategoryNames = (string[]?)source.CategoryNames?.Clone();
        CategoryNumbers = (int[]?)source.CategoryNumbers?.Clone();
        // The arrays were written through the fields, past the setters that mark the lookup. The
        // copy must build its own lookup from the clones, since the source's lookup leads to the
        // source's variables.
        stale = true;
    }

    public string[]? CategoryNames;

    /// <summary>The category number of each variable, in the order of <see cref="GetAllVariables"/>.</summary>
    public int[]? CategoryNumbers;

    public StateMachineFloatVariable[]? FloatVariables
    {
        get => floatVariables;
        // Only the flag is set here, so replacing several arrays in a row costs one rebuild, at
        // the next search. The setter keeps the caller's array itself; a later write to one of its
        // slots does not pass through here, and Reinit is then the way to bring the lookup up to
        // date.
        set { floatVariables = value; stale = true; }
    }

    public StateMachineIntVariable[]? IntVariables
    {
        get => intVariables;
        set { intVariables = value; stale = true; }
    }

    public StateMachineBoolVariable[]? BoolVariables
    {
        get => boolVariables;
        set { boolVariables = value; stale = true; }
    }

    public StateMachineStringVariable[]? StringVariables
    {
        get => stringVariables;
        set { stringVariables = value; stale = true; }
    }

    public StateMachineVector2Variable[]? Vector2Variables
    {
        get => vector2Variables;
        set { vector2Variables = value; stale = true; }
    }

    public StateMachineVector3Variable[]? Vector3Variables
    {
        get => vector3Variables;
        set { vector3Variables = value; stale = true; }
    }

    public StateMachineRectVariable[]? RectVariables
    {
        get => rectVariables;
        set { rectVariables = value; stale = true; }
    }

    public StateMachineQuaternionVariable[]? QuaternionVariables
    {
        get => quaternionVariables;
        set { quaternionVariables = value; stale = true; }
    }

    public StateMachineColorVariable[]? ColorVariables
    {
        get => colorVariables;
        set { colorVariables = value; stale = true; }
    }

    public StateMachineSceneObjectVariable[]? SceneObjectVariables
    {
        get => sceneObjectVariables;
        set { sceneObjectVariables = value; stale = true; }
    }

    public StateMachineArrayVariable[]? ArrayVariables
    {
        get => arrayVariables;
        set { arrayVariables = value; stale = true; }
    }

    public StateMachineEnumVariable[]? EnumVariables
    {
        get => enumVariables;
        set { enumVariables = value; stale = true; }
    }

    public StateMachineObjectVariable[]? ObjectVariables
    {
        get => objectVariables;
        set { objectVariables = value; stale = true; }
    }

    public StateMachineMaterialVariable[]? MaterialVariables
    {
        get => materialVariables;
        set { materialVariables = value; stale = true; }
    }

    public StateMachineTextureVariable[]? TextureVariables
    {
        get => textureVariables;
        set { textureVariables = value; stale = true; }
    }

    /// <summary>Adds the variable to the array of its kind (a new array); a plain named variable has no kind to go to.</summary>
    public void Add(StateMachineVariable variable)
    {
        // The set keeps the variable itself, not a clone, and does not check its name. When the
        // name is already taken, both variables are kept and the lookup leads to the first in kind
        // order. Assigning through the property, not the field, is what marks the lookup as stale.
        switch (variable)
        {
            case StateMachineFloatVariable v: FloatVariables = [.. FloatVariables ?? [], v]; break;
            case StateMachineIntVariable v: IntVariables = [.. IntVariables ?? [], v]; break;
            case StateMachineBoolVariable v: BoolVariables = [.. BoolVariables ?? [], v]; break;
            case StateMachineStringVariable v: StringVariables = [.. StringVariables ?? [], v]; break;
            case StateMachineVector2Variable v: Vector2Variables = [.. Vector2Variables ?? [], v]; break;
            case StateMachineVector3Variable v: Vector3Variables = [.. Vector3Variables ?? [], v]; break;
            case StateMachineRectVariable v: RectVariables = [.. RectVariables ?? [], v]; break;
            case StateMachineQuaternionVariable v: QuaternionVariables = [.. QuaternionVariables ?? [], v]; break;
            case StateMachineColorVariable v: ColorVariables = [.. ColorVariables ?? [], v]; break;
            case StateMachineSceneObjectVariable v: SceneObjectVariables = [.. SceneObjectVariables ?? [], v]; break;
            case StateMachineArrayVariable v: ArrayVariables = [.. ArrayVariables ?? [], v]; break;
            case StateMachineEnumVariable v: EnumVariables = [.. EnumVariables ?? [], v]; break;
            case StateMachineMaterialVariable v: MaterialVariables = [.. MaterialVariables ?? [], v]; break;
            case StateMachineTextureVariable v: TextureVariables = [.. TextureVariables ?? [], v]; break;
            // The first case that matches wins, so a class has to stand above any class it derives
            // from.
            case StateMachineObjectVariable v: ObjectVariables = [.. ObjectVariables ?? [], v]; break;
            // Null matches none of the cases and also ends here, which is why the name is read
            // with a null check.
            default: throw new System.ArgumentException($"The variable '{variable?.Name}' has no kind a set can hold.", nameof(variable));
        }
    }

    /// <summary>
    /// The result is typed as the base array, but the object is still the array of its own kind.
    /// Find by class relies on that when it tests for T[], and storing a variable of another class
    /// through it would throw. Positions outside 0 to 14 give null, which callers read as no
    /// variables.
    /// </summary>
    StateMachineVariable[]? ArrayAt(int kindIndex) => kindIndex switch
    {
        0 => floatVariables,
        1 => intVariables,
        2 => boolVariables,
        3 => stringVariables,
        4 => vector2Variables,
        5 => vector3Variables,
        6 => rectVariables,
        7 => quaternionVariables,
        8 => colorVariables,
        9 => sceneObjectVariables,
        10 => arrayVariables,
        11 => enumVariables,
        12 => objectVariables,
        13 => materialVariables,
        14 => textureVariables,
        _ => null,
    };

    /// <summary>
    /// The position is not the number of the enum member: String is 4 in the enum but sits at 3
    /// here, and position 4 holds the Vector2 variables, so a plain cast would pick the wrong
    /// array. The positions must match those of ArrayAt. Unknown gives -1, which callers test for
    /// before they ask for an array.
    /// </summary>
    static int IndexOfKind(StateMachineVariableKind kind) => kind switch
    {
        StateMachineVariableKind.Float => 0,
        StateMachineVariableKind.Int => 1,
        StateMachineVariableKind.Bool => 2,
        StateMachineVariableKind.String => 3,
        StateMachineVariableKind.Vector2 => 4,
        StateMachineVariableKind.Vector3 => 5,
        StateMachineVariableKind.Rect => 6,
        StateMachineVariableKind.Quaternion => 7,
        StateMachineVariableKind.Color => 8,
        StateMachineVariableKind.SceneObject => 9,
        StateMachineVariableKind.Array => 10,
        StateMachineVariableKind.Enum => 11,
        StateMachineVariableKind.Object => 12,
        StateMachineVariableKind.Material => 13,
        StateMachineVariableKind.Texture => 14,
        _ => -1,
    };

    static T[]? CloneAll<T>(T[]? variables) where T : StateMachineVariable
    {
        // Null stays null, so a kind without an array has none in the copy either.
        if (variables is null)
            return null;
        var copies = new T[variables.Length];
        // An empty slot stays empty and the others keep their positions, so the copied category
        // numbers still fit the order of the variables. The cast needs Clone to return the
        // variable's own class: a class that left Clone as the base has it would give a plain
        // StateMachineVariable and fail here.
        for (int i = 0; i < variables.Length; i++)
            copies[i] = (T)variables[i]?.Clone()!;
        return copies;
    }
}
