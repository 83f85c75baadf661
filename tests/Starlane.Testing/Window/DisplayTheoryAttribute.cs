using Starlane.Engine.Raylib.Hosting;
using Xunit;

namespace Starlane.Testing;

/// <summary>A table of cases that needs a display: reported as skipped, with the reason, when there is none.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayCheck.HasDisplay)
        {
            Skip = DisplayFactAttribute.NoDisplayReason;
        }
    }
}
