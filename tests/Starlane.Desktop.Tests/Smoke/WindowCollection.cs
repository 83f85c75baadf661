using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// Tests that open a window in the test process or move the display's pointer: raylib holds
/// one window per process and the display has one pointer and one focus, so they run one at a
/// time and after the other tests. Runs of the executable stay out of it: each draws on a
/// virtual screen of its own (<see cref="DesktopRun"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
