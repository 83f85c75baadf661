using Starlane.Engine.Raylib.Hosting;
using Xunit;

namespace Starlane.Testing;

/// <summary>A test that needs a display: reported as skipped, with the reason, when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplayReason = "No display that answers (DISPLAY and WAYLAND_DISPLAY unset or stale); run under xvfb-run to draw.";

    public DisplayFactAttribute()
    {
        if (!DisplayCheck.HasDisplay)
        {
            Skip = NoDisplayReason;
        }
    }
}
