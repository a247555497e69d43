/*
 * Checks the typed variables of part 12 through their raw slots. One theory runs the same round
 * for nine kinds: write a boxed value, read it, print it, clone the variable and clear the source.
 * The other tests cover struct values, which cross as copies behind struct handles, conversions
 * between kinds, and the type check on variable handles. A struct handle lives in the store of its
 * own type, while variables and boxed values live in the object store.
 */
using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.StateMachines;

public class ValueVariableTests : StateMachineTest
{
    const int P = 12;

    /// <summary>
    /// Each call builds a new value, so the comparison with what was read back is by value and not
    /// by reference. Any name without an arm of its own, "color" among them, gives the colour.
    /// </summary>
    static object Sample(string kind) => kind switch
    {
        "float" => 2.5f,
        "int" => 7,
        "bool" => true,
        "string" => "hi",
        "vector2" => new Vector2 { x = 1, y = 2 },
        "vector3" => new Vector3 { x = 1, y = 2, z = 3 },
        "rect" => new Rect { x = 1, y = 2, width = 3, height = 4 },
        "quaternion" => new Quaternion { x = 0.5f, y = 0.5f, z = 0.5f, w = 0.5f },
        _ => new Color { r = 1, g = 0.5f, b = 0, a = 1 },
    };

    // First slot of the kind, then its clone, text-form and clear slots: the last two swap places between the kinds.
    [Theory]
    [InlineData("float", 1268, 1277, 1278, 1281, "2.5", "0", 0)]
    [InlineData("int", 1282, 1291, 1292, 1295, "7", "0", 1)]
    [InlineData("bool", 1296, 1304, 1305, 1307, "true", "false", 2)]
    [InlineData("string", 1308, 1316, 1317, 1319, "hi", "", 4)]
    [InlineData("vector2", 1322, 1330, 1332, 1331, "(1, 2)", "(0, 0)", 5)]
    [InlineData("vector3", 1333, 1341, 1343, 1342, "(1, 2, 3)", "(0, 0, 0)", 6)]
    [InlineData("rect", 1344, 1352, 1354, 1353, "(x:1, y:2, width:3, height:4)", "(x:0, y:0, width:0, height:0)", 8)]
    [InlineData("quaternion", 1355, 1363, 1365, 1364, "(0.5, 0.5, 0.5, 0.5)", "(0, 0, 0, 1)", 11)]
    [InlineData("color", 1366, 1374, 1376, 1375, "RGBA(1, 0.5, 0, 1)", "RGBA(0, 0, 0, 0)", 7)]
    public void Each_kind_boxes_its_value_prints_it_and_clones_into_an_independent_copy(
        string kind, int first, int clone, int text, int clear, string printed, string cleared, int variableType)
    {
        // Slots lie at the same distance from the first one in every kind: +1 makes a named
        // variable, +2 makes one from another variable, +5 and +6 read and write the boxed value,
        // and +7 answers the kind's number. For "float", starting at 1268, the boxed write is
        // therefore slot 1274.
        int variable = Int(P, first + 1, Text("speed"));
        Call(P, first + 6, variable, Bindings.ObjectStore.Store(Sample(kind)));

        Assert.Equal(Sample(kind), Held(Int(P, first + 5, variable)));
        Assert.Equal(printed, Held(Int(P, text, variable)));
        Assert.Equal(variableType, Int(P, first + 7, variable));

        int copy = Int(P, clone, variable);
        Assert.NotEqual(variable, copy);
        // The source is cleared after the clone was taken, so the clone keeps its printed value
        // only if the two share nothing.
        Call(P, clear, variable);
        // Cleared is not zero throughout for every kind: a quaternion goes back to (0, 0, 0, 1),
        // the identity rotation.
        Assert.Equal(cleared, Held(Int(P, text, variable)));
        Assert.Equal(printed, Held(Int(P, text, copy)));
        Assert.Equal("speed", ((StateMachineVariable)Held(copy)!).Name);

        // This one is made from the clone, because the first variable has been cleared by now and
        // would print the cleared form.
        int made = Int(P, first + 2, copy);
        Assert.Equal(printed, Held(Int(P, text, made)));
        // A plain object converts to none of the kinds, so the write must fail and not pass
        // silently.
        Fails(() => Call(P, first + 6, variable, Bindings.ObjectStore.Store(new object())));
    }

    [Fact]
    public void A_record_value_crosses_as_a_copy_and_each_read_is_a_new_struct_handle()
    {
        int variable = Int(P, 1333);
        int record = Bindings.StructStore<Vector3>.Store(new Vector3 { x = 1, y = 2, z = 3 });
        Call(P, 1337, variable, record);
        // The record behind the handle changes after the write. The variable still answers 1, 2, 3
        // below, so it took a copy and does not keep looking at the handle.
        Bindings.StructStore<Vector3>.Replace(record, new Vector3 { x = 9 });

        // Every read stores its result under a new handle, so equal values do not mean equal
        // handles.
        int first = Int(P, 1336, variable), second = Int(P, 1336, variable);
        Assert.NotEqual(first, second);
        Assert.Equal(new Vector3 { x = 1, y = 2, z = 3 }, Bindings.StructStore<Vector3>.Get(first));
        Assert.Equal(Bindings.StructStore<Vector3>.Get(first), Bindings.StructStore<Vector3>.Get(second));
        // Writing the value did not release the caller's handle; it stays in use.
        Assert.True(Bindings.StructStore<Vector3>.IsInUse(record));
    }

    [Fact]
    public void Numbers_convert_between_kinds_and_a_safe_assignment_passes_over_what_it_cannot_take()
    {
        int f = Int(P, 1268);
        // Reading a float as an integer drops the fraction and does not round: 2.9 gives 2.
        CallWithFloat(P, 1272, f, 2.9f);
        Assert.Equal(2, Int(P, 1280, f));
        Call(P, 1276, f, Bindings.ObjectStore.Store(3));
        Assert.Equal(3f, Float(P, 1271, f));
        // The safe assignment took the boxed integer 3 above, but it leaves the variable alone for
        // text. Nothing is raised, since a failing entry would fail this test.
        Call(P, 1276, f, Text("not a number"));
        Assert.Equal(3f, Float(P, 1271, f));

        int i = Int(P, 1282);
        Call(P, 1290, i, Bindings.ObjectStore.Store(4.7f));
        Assert.Equal(4, Int(P, 1285, i));
        // The fraction was lost when 4.7 was stored, so reading the integer as a float gives 4.
        Assert.Equal(4f, Float(P, 1293, i));

        int s = Int(P, 1308);
        Assert.Equal(1, Int(P, 1321, s));
        Call(P, 1312, s, Text("12"));
        Assert.Equal(12, Int(P, 1318, s));
        Assert.Equal(12f, Float(P, 1320, s));
        Assert.Equal(0, Int(P, 1321, s));
        // Handle 0, meaning no variable, answers 1 just as the fresh string variable did before it
        // was given a text.
        Assert.Equal(1, Int(P, 1321, 0));

        int b = Int(P, 1296);
        // A native boolean may be any nonzero number; 2 is stored as true and read back as 1.
        Call(P, 1300, b, 2);
        Assert.Equal(1, Int(P, 1299, b));
        Assert.Equal(1, Int(P, 1306, b));
    }

    [Fact]
    public void A_variable_of_another_kind_fails_and_one_of_a_derived_kind_passes()
    {
        int f = Int(P, 1268);
        // The slot belongs to the integer kind, and a float variable's handle is refused even
        // though its value could be converted.
        var failure = Fails(() => Int(P, 1285, f));
        Assert.Contains("not a StateMachineIntVariable", failure.Message);

        int texture = Bindings.ObjectStore.Store(new Texture2D(4, 4) { Name = "bricks" });
        int variable = Int(13, 1069);
        Call(13, 1073, variable, texture);
        Assert.Equal(texture, Int(13, 69, variable));
        Assert.Equal(10, Int(13, 73, variable));
        Assert.Equal("bricks (Texture)", Held(Int(13, 76, variable)));
        // The same variable and texture were accepted together by another slot above, so it is the
        // pairing with this slot that fails.
        Fails(() => Call(13, 1066, variable, texture));
    }
}
