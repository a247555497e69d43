using System.Diagnostics.CodeAnalysis;

// The places where the program means to differ by run, clock or zone (see BannedSymbols.txt at the root), each with why.

// The library asks for the local date and time in so many words.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:NativeScript.DateTimeEntries.Now~System.DateTime",
    Justification = "The entry is the local clock.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:NativeScript.DateTimeEntries.Today~System.DateTime",
    Justification = "The entry is the local date.")]

// A crash report is stamped with the local time its reader lives in.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Orvik.KilnExceptionHandler.GetTime~System.String",
    Justification = "The report's time stamp is local by intent.")]

// The debug view shows a texture picked at random.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Orvik.KilnRender.DebugTexturesRawImage",
    Justification = "A debug view only.")]
