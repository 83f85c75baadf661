using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Physics;
using Starlane.Engine.Timing;

namespace Starlane.Engine.Tests.Physics;

/// <summary>A host whose frames each run exactly one physics step, and a shared event log.</summary>
public abstract class PhysicsFixture : IDisposable
{
    private protected PhysicsFixture() => Host = new HeadlessHost();

    private protected HeadlessHost Host { get; }

    private protected List<string> Events { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected void StepPhysics(int steps = 1) => Host.StepFrames(steps, Clock.DefaultFixedDeltaTime);

    /// <summary>Which side of a pair hears first is not promised; compare regardless of order.</summary>
    private protected void AssertEvents(params string[] expected) => Xunit.Assert.Equal(expected.Order(StringComparer.Ordinal), Events.Order(StringComparer.Ordinal));

    private protected T Shape<T>(string name, Vector3 position, Transform? parent = null, string tag = SceneObject.Untagged, bool record = true)
        where T : Collider, new()
    {
        var obj = new SceneObject(name, parent) { Tag = tag };
        obj.Transform.Position = position;
        var collider = obj.AddComponent<T>();
        if (record)
        {
            obj.AddComponent(new EventRecorder(Events));
        }
        return collider;
    }
}
