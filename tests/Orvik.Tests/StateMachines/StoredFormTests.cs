/*
 * Checks the text form in which machines and variables are stored. Damaged graphs must fail with a
 * message that says where the damage is, and an intact graph must survive being read, written and
 * read again. The last test takes variables through a file on disk: saved, loaded into the
 * globals, cut short, and finally saved to a place that cannot be written.
 */
using System.IO;
using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;

namespace Orvik.Tests.StateMachines;

public class StoredFormTests : EngineTest
{
    /// <summary>
    /// Each case pairs a graph holding one fault with a piece of the expected message. Most pieces
    /// carry a path from the root with zero-based indexes, so graph.states[1] is the second state.
    /// The cases cover broken syntax, unknown keys, kinds and fields, names that lead nowhere or
    /// occur twice, and values of the wrong type or range, such as 1e40, which is too large for a
    /// float.
    /// </summary>
    [Theory]
    [InlineData("{ \"states\": [", "not a readable stored form (line 1")]
    [InlineData("""{ "stats": [] }""", "graph: the key 'stats' is not known here")]
    [InlineData("""{ "states": [{ "name": "A", "transitions": [{ "event": "go", "to": "B" }] }] }""", "graph.states[0].transitions[0]: leads to 'B', which is not one of the states")]
    [InlineData("""{ "states": [{ "name": "A" }, { "name": "A" }] }""", "graph.states[1]: a second state is named 'A'")]
    [InlineData("""{ "startState": "Z", "states": [{ "name": "A" }] }""", "the start state 'Z' is not one of its states")]
    [InlineData("""{ "states": [{ "name": "A", "actions": [{ "kind": "Teleport" }] }] }""", "graph.states[0].actions[0]: the action kind 'Teleport' is unknown")]
    [InlineData("""{ "states": [{ "name": "A", "actions": [{ "kind": "Wait", "fields": { "Time": "soon" } }] }] }""", "field 'Time': a finite number is needed, not \"soon\"")]
    [InlineData("""{ "states": [{ "name": "A", "actions": [{ "kind": "Wait", "fields": { "Delay": 1 } }] }] }""", "has no field 'Delay'")]
    [InlineData("""{ "variables": { "float": [{ "name": "a", "value": 1e40 }] } }""", "graph.variables.float[0].value: a finite number is needed")]
    [InlineData("""{ "variables": { "array": [{ "name": "a", "elementType": "Float", "values": [1, true] }] } }""", "values[1]: a finite number is needed, not true")]
    public void A_damaged_stored_graph_fails_with_where_the_damage_is(string graph, string expected)
    {
        var failure = Assert.Throws<StateMachineDataException>(() => StateMachineGraph.Read(graph));
        Assert.Contains(expected, failure.Message);
    }

    /// <summary>A lamp that a global event turns on and off, with a variable of each stored kind.</summary>
    internal const string LampGraph = """
        {
          "name": "Lamp", "startState": "Off", "maxLoopCount": 50,
          "events": [{ "name": "toggle", "global": true }],
          "globalTransitions": [{ "event": "reset", "to": "Off" }],
          "states": [
            { "name": "Off", "position": [10, 20, 100, 30], "transitions": [{ "event": "toggle", "to": "On", "linkStyle": "Angled" }] },
            { "name": "On", "sequence": true, "colorIndex": 3, "transitions": [{ "event": "toggle", "to": "Off" }],
              "actions": [{ "kind": "SetBool", "fields": { "Variable": "lit", "Value": true } }, { "kind": "Wait", "fields": { "Time": 0.5 } }] }
          ],
          "variables": {
            "bool": [{ "name": "lit" }], "color": [{ "name": "tint", "value": [1, 0.5, 0, 1] }],
            "enum": [{ "name": "mode", "enum": "KilnEngine.StateMachineVariableKind", "value": 13 }],
            "array": [{ "name": "steps", "elementType": "Vector2", "values": [[1, 2], [3, 4]] }]
          }
        }
        """;

    /// <summary>
    /// A lost field would be missing from both written texts and leave them equal, so the
    /// comparison alone is not enough. The checks after it look at single values on the machine
    /// that was read back.
    /// </summary>
    [Fact]
    public void A_machine_written_and_read_again_has_the_same_stored_form()
    {
        var machine = StateMachineGraph.Read(LampGraph);

        var written = StateMachineGraph.Write(machine);
        var again = StateMachineGraph.Read(written);

        // The first written text is the reference and not LampGraph, whose layout and left-out
        // defaults the writer need not reproduce.
        Assert.Equal(written, StateMachineGraph.Write(again));
        Assert.Equal(TransitionLinkStyle.Angled, again.States![0].Transitions![0].LinkStyle);
        // The four stored numbers are x, y, width and height, in that order.
        Assert.Equal(new Rect { x = 10, y = 20, width = 100, height = 30 }, again.States![0].Position);
        Assert.Equal("[(1, 2), (3, 4)]", again.Variables!.FindArrayVariable("steps")!.ToString());
        // The target is stored as a name, and reading turns it into a reference to the very state
        // object in the list, not to an equal one.
        Assert.Same(again.States[0], again.GlobalTransitions![0].ToStateObject);
    }

    [Fact]
    public void Saved_variables_come_back_into_the_globals_and_a_damaged_file_fails_by_name()
    {
        // A new GUID in the name keeps runs that share the temp folder from touching each other's
        // file.
        string path = Path.Combine(Path.GetTempPath(), $"orvik-globals-{System.Guid.NewGuid():N}.json");
        try
        {
            var saved = new StateMachineVariables
            {
                FloatVariables = [new StateMachineFloatVariable("gravity") { Value = 9.8f }],
                StringVariables = [new StateMachineStringVariable("player") { Value = "Ada" }],
            };
            saved.Save(path);
            // The globals start with a different gravity, so finding 9.8 afterwards proves that
            // the value came from the file.
            StateMachineVariables.GlobalVariables.FloatVariables = [new StateMachineFloatVariable("gravity") { Value = 1f }];

            StateMachineVariables.LoadGlobals(path);

            Assert.Equal(9.8f, StateMachineVariables.GlobalVariables.FindFloatVariable("gravity")!.Value);
            Assert.Equal("Ada", StateMachineVariables.GlobalVariables.FindStringVariable("player")!.Value);
            Assert.True(StateMachineVariables.GlobalVariablesSynced);

            // Keeping just the first 20 characters cuts the text off inside its structure, so it
            // can no longer be parsed. The path at the front of the message tells the reader which
            // file is damaged.
            File.WriteAllText(path, File.ReadAllText(path)[..20]);
            var failure = Assert.Throws<StateMachineDataException>(() => StateMachineVariables.LoadGlobals(path));
            Assert.StartsWith(path + ": not a readable stored form", failure.Message);

            // A save that cannot be renamed into place (a folder stands there) leaves nothing beside it.
            Directory.CreateDirectory(path + ".d");
            Assert.ThrowsAny<IOException>(() => saved.Save(path + ".d"));
            // GetFiles lists files and not folders, so the blocking folder itself does not count.
            // The trailing wildcard catches a leftover whose name begins with the target's name.
            Assert.Empty(Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + ".d*"));
        }
        finally
        {
            // File.Delete accepts a file that is not there. Directory.Delete without its recursive
            // flag removes an empty folder only, which is what the failed save must have left.
            File.Delete(path);
            Directory.Delete(path + ".d");
        }
    }
}
