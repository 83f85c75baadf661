using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Xunit;

namespace Starlane.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_behaviour_added_to_an_active_object_wakes_enables_then_starts_on_the_next_frame()
    {
        var obj = new SceneObject("a");
        obj.AddComponent(new Recorder("r", _calls));
        Assert.Equal(["r.wake", "r.enable"], _calls);
        _host.Step();
        Assert.Equal(["r.wake", "r.enable", "r.start", "r.frame", "r.late"], _calls);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_first_activated()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        obj.AddComponent(new Recorder("r", _calls));
        _host.Step();
        Assert.Empty(_calls);
        obj.SetActive(true);
        Assert.Equal(["r.wake", "r.enable"], _calls);
    }
}

internal sealed class Recorder(string name, List<string> calls) : Behaviour
{
    protected internal override void OnWake() => calls.Add(name + ".wake");

    protected internal override void OnEnabled() => calls.Add(name + ".enable");

    protected internal override void OnStart() => calls.Add(name + ".start");

    protected internal override void OnFrame() => calls.Add(name + ".frame");

    protected internal override void OnLateFrame() => calls.Add(name + ".late");

    protected internal override void OnDisabled() => calls.Add(name + ".disable");

    protected internal override void OnDestroyed() => calls.Add(name + ".destroy");
}
