using System;

namespace KilnEngine;

/// <summary>What a netcode transport gives back when it starts: its socket tasks, each with a done and a success flag.</summary>
public sealed class NetcodeSocketTasks
{
    /// <summary>None after construction.</summary>
    public NetcodeTransportTask[]? Tasks { get; set; }

    public NetcodeSocketTasks() { }

    public NetcodeSocketTasks(params NetcodeTransportTask[] tasks) => Tasks = tasks;

    /// <summary>True unless some task is not done; true for no tasks.</summary>
    public bool IsDone => Every(static t => t.IsDone);

    /// <summary>True unless some task did not succeed; true for no tasks.</summary>
    public bool Success => Every(static t => t.Success);

    public bool AnySuccess => Some(static t => t.Success);

    public bool AnyDone => Some(static t => t.IsDone);

    bool Every(Func<NetcodeTransportTask, bool> flag)
    {
        foreach (var task in Checked())
        {
            if (!flag(Element(task)))
                return false;
        }
        return true;
    }

    bool Some(Func<NetcodeTransportTask, bool> flag)
    {
        foreach (var task in Checked())
        {
            if (flag(Element(task)))
                return true;
        }
        return false;
    }

    NetcodeTransportTask?[] Checked() => Tasks ?? throw new InvalidOperationException("the socket-task list has no task array");

    static NetcodeTransportTask Element(NetcodeTransportTask? task) => task ?? throw new InvalidOperationException("the socket-task list holds an empty task");
}
