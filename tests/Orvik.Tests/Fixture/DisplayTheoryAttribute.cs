using Xunit;

namespace Orvik.Tests.Fixture;

/// <summary>A theory whose every case opens a window: skipped, never passed, where there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!TestDisplay.Present)
            Skip = TestDisplay.Missing;
    }
}
