using System.IO;

namespace KilnEngine;

public partial class StateMachineVariables
{
    /// <summary>Reads a saved set from a file; a damaged file fails with where the damage is.</summary>
    public static StateMachineVariables Load(string path) => StateMachineGraph.ReadVariables(StateMachineGraph.ReadFile(path), path);

    /// <summary>Writes the set to a file, whole or not at all: a failed write leaves the old one whole (<see cref="WholeFile"/>).</summary>
    public void Save(string path) => WholeFile.Write(path, System.Text.Encoding.UTF8.GetBytes(StateMachineGraph.WriteVariables(this)));

    /// <summary>Brings the globals in line with a saved set: each global of the same name and kind takes its value, the others join.</summary>
    public static void LoadGlobals(string path)
    {
        var saved = Load(path);
        GlobalVariables.Merge(saved);
        State.GlobalVariablesSynced = true;
    }

    void Merge(StateMachineVariables saved)
    {
        OverrideVariableValues(saved);
        foreach (var variable in saved.GetAllVariables())
        {
            if (Find(variable.VariableType, variable.Name) is null)
                Add(variable);
        }
    }
}
