using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// Tests that open a window, run the executable or move the display's pointer: raylib holds
/// one window per process and the virtual screen has one pointer, so they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
