using Xunit;

namespace Starlane.Engine.Raylib.Tests;

/// <summary>
/// Tests that open a window: raylib holds one window per process, so they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
