using Xunit;

namespace Orvik.Tests.Fixture;

/// <summary>A test of what happens with no display at all: skipped where there is one.</summary>
public sealed class HeadlessFactAttribute : FactAttribute
{
    public HeadlessFactAttribute()
    {
        if (TestDisplay.Present)
            Skip = "Needs a machine without a display; one is present.";
    }
}
