using Xunit;

namespace KorvelSDK.Tests.Support;

/// <summary>Test classes in this collection share one <see cref="LoopbackBackend"/>.</summary>
[CollectionDefinition(Name)]
public sealed class BackendCollection : ICollectionFixture<LoopbackBackend>
{
    public const string Name = "backend";
}
