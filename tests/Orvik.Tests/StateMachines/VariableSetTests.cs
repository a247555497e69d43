/*
 * Checks variable sets through raw slots: lookup by name, renaming, copying, moving values between
 * sets, and the globals behind a machine. A test makes typed variables through part 12, hands them
 * to a set as an array, and asks the set or a machine for them by name. The same handle coming
 * back means the same object, so comparing handles tells a shared variable from a copy. A set
 * keeps a name lookup that has to follow renames, which is why several tests look again after a
 * rename and after a rebuild.
 */
using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.StateMachines;

public class VariableSetTests : StateMachineTest
{
    const int P = 10;
    const int New = 456, Copy = 457, Globals = 458, Count = 465, SetFloats = 467, SetInts = 469, Init = 496, Reinit = 497;
    const int GetFloatForm = 511, FindVariable = 526, FindFloat = 529, FindInt = 533;

    /// <summary>
    /// Returns a handle to a new variable that belongs to no set yet. Tests keep the handle so they
    /// can recognise the variable when a set finds it.
    /// </summary>
    static int FloatVariable(string name, float value)
    {
        int variable = Int(12, 1269, Text(name));
        CallWithFloat(12, 1272, variable, value);
        return variable;
    }

    [Fact]
    public void A_set_finds_its_variables_by_name_and_the_get_form_makes_one_it_does_not_hold()
    {
        int set = Int(P, New);
        int speed = FloatVariable("speed", 2f);
        int floats = ArrayOf<StateMachineFloatVariable>(speed);
        Call(P, SetFloats, set, floats);
        Call(P, Init, set);

        Assert.Equal(floats, Int(P, 466, set));
        Assert.Equal(speed, Int(P, FindFloat, set, Text("speed")));
        Assert.Equal(speed, Int(P, FindVariable, set, Text("speed")));
        // The lookup by kind sees just its own kind: "speed" exists, but as a float, so the
        // integer lookup answers 0.
        Assert.Equal(0, Int(P, FindInt, set, Text("speed")));
        Assert.Equal(0, Int(P, FindFloat, set, Text("height")));

        int made = Int(P, GetFloatForm, set, Text("height"));
        Assert.Equal("height", ((StateMachineVariable)Held(made)!).Name);
        // The variable made for "height" is not added to the set, so the count stays at 1. A
        // caller gets a usable object either way, but a value written to it is not kept by the
        // set.
        Assert.Equal(1, Int(P, Count, set));

        // Renaming through the name moves the variable in the lookup; the set-name operation only stores the name.
        Call(11, 520, speed, Text("pace"));
        Assert.Equal(speed, Int(P, FindFloat, set, Text("pace")));
        // This operation changes the name without telling the lookup, so the set cannot find
        // "tempo" until Reinit rebuilds it from the names the variables hold now.
        Call(11, 535, speed, Text("tempo"));
        Assert.Equal(0, Int(P, FindVariable, set, Text("tempo")));
        Call(P, Reinit, set);
        Assert.Equal(speed, Int(P, FindVariable, set, Text("tempo")));
    }

    [Fact]
    public void A_rename_leaves_the_set_finding_each_name_as_a_fresh_lookup_would()
    {
        int set = Int(P, New);
        int floatX = FloatVariable("x", 1f);
        int intX = Int(12, 1283, Text("x"));
        int intZ = Int(12, 1283, Text("z"));
        Call(P, SetFloats, set, ArrayOf<StateMachineFloatVariable>(floatX));
        Call(P, SetInts, set, ArrayOf<StateMachineIntVariable>(intX, intZ));
        Call(P, Init, set);
        // A float and an integer share the name x, and the search across kinds answers with the
        // float.
        Assert.Equal(floatX, Int(P, FindVariable, set, Text("x")));
        // A second set holds the same variables.
        int other = Int(P, New);
        Call(P, SetFloats, other, ArrayOf<StateMachineFloatVariable>(floatX));
        Call(P, SetInts, other, ArrayOf<StateMachineIntVariable>(intX));
        Assert.Equal(floatX, Int(P, FindVariable, other, Text("x")));

        // The float leaves the name x to the integer of that name, in both sets.
        Call(11, 520, floatX, Text("y"));
        // The integer was hidden behind the float of the same name. Once the float is called y,
        // the integer must take its place under x; merely removing the entry for x would lose it.
        Assert.Equal(intX, Int(P, FindVariable, set, Text("x")));
        Assert.Equal(1, Int(P, 502, set, Text("x")));
        Assert.Equal(floatX, Int(P, FindVariable, set, Text("y")));
        Assert.Equal(intX, Int(P, FindVariable, other, Text("x")));
        Assert.Equal(floatX, Int(P, FindVariable, other, Text("y")));

        // Taking a name an integer holds, the float comes first, as floats do in every lookup.
        Call(11, 520, floatX, Text("z"));
        Assert.Equal(floatX, Int(P, FindVariable, set, Text("z")));
        // A rebuild from scratch has to give the same answer as the lookup that was updated by the
        // rename.
        Call(P, Reinit, set);
        Assert.Equal(floatX, Int(P, FindVariable, set, Text("z")));
    }

    [Fact]
    public void A_copy_of_a_set_is_deep_and_values_move_between_sets_by_name_and_kind()
    {
        int set = Int(P, New);
        Call(P, SetFloats, set, ArrayOf<StateMachineFloatVariable>(FloatVariable("speed", 2f)));
        int copy = Int(P, Copy, set);
        int copied = Int(P, FindFloat, copy, Text("speed"));
        CallWithFloat(12, 1272, copied, 5f);
        // The copy's variable now holds 5 while the source still reads 2, so the variables were
        // copied along with the set.
        Assert.Equal(2f, Float(12, 1271, Int(P, FindFloat, set, Text("speed"))));
        Assert.Equal(1, Int(P, 505, set, copy));

        Call(P, 506, set, copy);
        // Values flow from the second set into the first and are matched by name, so 2 becomes 5
        // while the set keeps its own variable.
        Assert.Equal(5f, Float(12, 1271, Int(P, FindFloat, set, Text("speed"))));

        int other = Int(P, New);
        Call(P, SetInts, other, ArrayOf<StateMachineIntVariable>(Int(12, 1283, Text("speed"))));
        Assert.Equal(0, Int(P, 505, set, other));
        // The other set's "speed" is an integer, and this set holds only a float of that name. The
        // name alone is no match, so the strict form fails, while the call below takes the same
        // two sets and passes over the variable.
        Assert.Contains("no Int variable 'speed'", Fails(() => Call(P, 507, set, other)).Message);
        Call(P, 508, set, other);
    }

    [Fact]
    public void A_machine_finds_a_variable_among_its_own_first_and_then_among_the_globals()
    {
        int globals = Int(P, Globals);
        Assert.Equal(globals, Int(P, Globals));
        int global = FloatVariable("gravity", 9.8f);
        Call(P, SetFloats, globals, ArrayOf<StateMachineFloatVariable>(global));

        int machine = Int(11, 194);
        // The machine has no "gravity" of its own yet, so the search goes on to the globals and
        // finds the shared variable itself, not a copy.
        Assert.Equal(global, Int(11, 462, machine, Text("gravity")));

        int own = FloatVariable("gravity", 1.6f);
        int set = Int(11, 247, machine);
        Call(P, SetFloats, set, ArrayOf<StateMachineFloatVariable>(own));
        Assert.Equal(own, Int(11, 462, machine, Text("gravity")));

        Assert.Equal(own, Int(P, 527, set, Text("gravity")));
        // The set's own variable was made with 1.6 and by now holds the global's 9.8. It took over
        // the value and stayed a separate object, since the line above still answers its own
        // handle.
        Assert.Equal(9.8f, Float(12, 1271, own), 3);
    }

    [Fact]
    public void Saved_defaults_come_back_when_the_machine_resets_its_variables()
    {
        int machine = Int(11, 194);
        int speed = FloatVariable("speed", 2f);
        Call(P, SetFloats, Int(11, 247, machine), ArrayOf<StateMachineFloatVariable>(speed));
        // The defaults are taken here, while speed is 2. Saving after the next line would record 7
        // and leave the reset nothing to undo.
        Call(11, 418, machine);
        CallWithFloat(12, 1272, speed, 7f);

        Call(11, 419, machine);
        // The handle from before the reset reads 2 again, so the default was written into the
        // existing variable and holders of it see the change.
        Assert.Equal(2f, Float(12, 1271, speed));
        Assert.Equal(2f, Float(12, 1271, Int(P, FindFloat, Int(11, 210, machine), Text("speed"))));
    }
}
