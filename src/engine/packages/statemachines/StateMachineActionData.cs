using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The stored form of a state's actions: for each, its kind and its fields as a JSON object. Loading makes
/// the action objects; a record of an unknown kind or with fields its kind lacks is damaged data.
/// </summary>
public class StateMachineActionData
{
    /// <summary>One stored action.</summary>
    public sealed class Record
    {
        public Record(string kind, string fields)
        {
            Kind = kind;
            Fields = fields;
        }

        public string Kind { get; }

        /// <summary>The action's fields as a JSON object, name to value.</summary>
        public string Fields { get; }
    }

    public StateMachineActionData() { }

    public StateMachineActionData(StateMachineActionData? source)
    {
        if (source is not null)
            Records.AddRange(source.Records);
    }

    public List<Record> Records { get; } = [];

    public int Count => Records.Count;

    /// <summary>New action objects from the records, in order.</summary>
    public StateMachineAction[] Load(string where)
    {
        var actions = new StateMachineAction[Records.Count];
        for (int i = 0; i < Records.Count; i++)
        {
            var at = $"{where}, action {i}";
            actions[i] = StateMachineActionKinds.Create(Records[i].Kind, at);
            StateMachineActionFields.Read(actions[i], Records[i].Fields, at);
        }
        return actions;
    }

    /// <summary>The stored form of <paramref name="actions"/>; actions of a kind that is not registered cannot be stored.</summary>
    public static StateMachineActionData Save(StateMachineAction?[]? actions)
    {
        var data = new StateMachineActionData();
        foreach (var action in actions ?? [])
        {
            if (action is null)
                continue;
            var kind = StateMachineActionKinds.KindOf(action)
                ?? throw new InvalidOperationException($"The action {action.GetType().Name} is of no registered kind and cannot be stored.");
            data.Records.Add(new Record(kind, StateMachineActionFields.Write(action)));
        }
        return data;
    }
}
