using System.Diagnostics.CodeAnalysis;

// Private members that no code names and that must stay, each with why.

// Messages, delayed calls, tasks and animation events reach a script component's own methods by their names.
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:Orvik.Tests.Objects.Holder.Ping",
    Justification = "Reached by name as a message.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:Orvik.Tests.Objects.Holder.Ping(System.String)",
    Justification = "Reached by name as a message.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:Orvik.Tests.Objects.Holder.Tick",
    Justification = "Reached by name as a delayed call.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:Orvik.Tests.Objects.Holder.CancelTicks",
    Justification = "Reached by name as a delayed call.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:Orvik.Tests.Objects.Holder.Loop",
    Justification = "Started by name as a task.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:Orvik.Tests.Animation.StepListener.OnStep(System.Single)",
    Justification = "Reached by name from an animation event.")]
