using System;
using KilnEngine;

namespace Orvik.Tests.Engine;

/// <summary>A script component that writes every step it hears to the journal, under its object's name.</summary>
class Recorder : ScriptComponent
{
    public Action<Recorder>? OnFrameDo;

    protected override void OnCreate() => Journal.Add(Name + ".create");
    protected override void OnEnable() => Journal.Add(Name + ".enable");
    protected override void OnStart() => Journal.Add(Name + ".start");

    protected override void OnFrame()
    {
        Journal.Add(Name + ".frame");
        OnFrameDo?.Invoke(this);
    }

    protected override void OnLateFrame() => Journal.Add(Name + ".late");
    protected override void OnPhysicsStep() => Journal.Add(Name + ".physics");
    protected override void OnDisable() => Journal.Add(Name + ".disable");
    protected override void OnDestroy() => Journal.Add(Name + ".destroy");
    protected override void OnFocus(bool hasFocus) => Journal.Add(Name + ".focus " + hasFocus);
    protected override void OnPause(bool paused) => Journal.Add(Name + ".pause " + paused);
    protected override void OnQuit() => Journal.Add(Name + ".quit");
}

/// <summary>Throws from its frame step every frame.</summary>
class Thrower : ScriptComponent
{
    protected override void OnFrame()
    {
        Journal.Add(Name + ".throws");
        throw new InvalidOperationException("frame step failed on purpose");
    }
}

/// <summary>Switches itself off while it is being created.</summary>
class OffAtCreate : Recorder
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = false;
    }
}
