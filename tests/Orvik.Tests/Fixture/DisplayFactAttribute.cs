using Xunit;

namespace Orvik.Tests.Fixture;

/// <summary>A test that opens a window: reported as skipped, never as passed, where there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!TestDisplay.Present)
            Skip = TestDisplay.Missing;
    }
}
