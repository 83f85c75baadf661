using Xunit;

namespace Starlane.Engine.Tests.Web;

/// <summary>Test classes in this collection share one <see cref="LoopbackServer"/>.</summary>
[CollectionDefinition(Name)]
public sealed class LoopbackCollection : ICollectionFixture<LoopbackServer>
{
    public const string Name = "loopback";
}
