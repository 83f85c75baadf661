/*
 * Checks the order in which the engine calls a behaviour's callbacks, and the rules around them
 * for templates, scenes, errors and searches. Tests attach `Recorder` behaviours that append to
 * the shared `_calls` list, act on the scene, step the headless host where frames matter, and
 * compare the list. Wake and enable come without a step once an object is active, while start,
 * frame and late need one. Objects made without a runtime land in the host's, because constructing
 * the host made it current.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Resources;
using Xunit;

namespace Starlane.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Starts empty for each test case, since xUnit builds a new instance of the class every time.
    /// </summary>
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The names double as the `case` labels of the test below, so both must change together. A
    /// name without a case would leave the list empty and fail, as every expected list has entries.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        { "add to active object, one frame", ["r.wake", "r.enable", "r.start", "r.frame", "r.late"] },
        { "add to inactive object, then activate", ["r.wake", "r.enable"] },
        { "disable then enable the behaviour", ["r.wake", "r.enable", "r.disable", "r.enable"] },
        { "deactivate the parent", ["r.wake", "r.enable", "r.disable"] },
        { "destroy the object", ["r.wake", "r.enable", "r.disable", "r.destroy"] },
        { "disabled before its first frame never starts", ["r.wake", "r.enable", "r.disable"] },
        { "added disabled: wakes, never enables", ["r.wake"] },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Callbacks_come_in_lifecycle_order(string scenario, string[] expected)
    {
        // The recorder sits on a child so that changes made to the parent must travel down the
        // tree to reach it.
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        switch (scenario)
        {
            case "add to active object, one frame":
                child.AddComponent(new Recorder("r", _calls));
                _host.Step();
                break;
            case "add to inactive object, then activate":
                parent.SetActive(false);
                child.AddComponent(new Recorder("r", _calls));
                _host.Step();
                // No step follows the activation, so the expected list stops at enable, without a
                // start.
                parent.SetActive(true);
                break;
            case "disable then enable the behaviour":
                var r = child.AddComponent(new Recorder("r", _calls));
                // Wake is not repeated when the behaviour is enabled again; only disable and
                // enable are.
                r.Enabled = false;
                r.Enabled = true;
                break;
            case "deactivate the parent":
                child.AddComponent(new Recorder("r", _calls));
                parent.SetActive(false);
                // This frame must add nothing: a behaviour under an inactive parent gets neither
                // start nor frame.
                _host.Step();
                break;
            case "destroy the object":
                child.AddComponent(new Recorder("r", _calls));
                // Destroying the parent takes the child along, and the child is disabled before it
                // is destroyed.
                parent.Destroy();
                _host.Step();
                break;
            case "disabled before its first frame never starts":
                // `AddComponent` has already woken and enabled the recorder when `Enabled` is
                // cleared, so those two entries stay and a disable follows.
                child.AddComponent(new Recorder("r", _calls)).Enabled = false;
                _host.StepFrames(2);
                break;
            case "added disabled: wakes, never enables":
                // Disabled in its constructor, before it has an owner, so there is neither an
                // enable nor a disable to report.
                child.AddComponent(new Recorder("r", _calls, startDisabled: true));
                _host.StepFrames(2);
                break;
        }
        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void A_template_builds_its_whole_tree_before_anything_wakes()
    {
        var template = new Template("Pair", ctx =>
        {
            var root = new SceneObject("root");
            var probe = root.AddComponent(new ReferenceProbe());
            var child = new SceneObject("child", root.Transform);
            // `Target` is set after the probe was added. If adding it had woken it at once,
            // `OnWake` would have seen null.
            probe.Target = child.AddComponent(new Recorder("c", _calls));
            return root;
        });
        var instance = _host.Runtime.Templates.Instantiate(template);
        var root = instance.GetComponent<ReferenceProbe>()!;
        Assert.True(root.SawTargetInWake);
        // The probe writes nothing to the list, and without a step the recorder has not started.
        Assert.Equal(["c.wake", "c.enable"], _calls);
    }

    [Fact]
    public void Instantiating_under_a_parent_makes_it_the_last_child()
    {
        var parent = new SceneObject("parent");
        _ = new SceneObject("first", parent.Transform);
        var template = new Template("T", _ => new SceneObject("made"));
        var made = _host.Runtime.Templates.Instantiate(template, parent.Transform);
        Assert.Same(parent.Transform, made.Transform.Parent);
        // Indexes count from zero and "first" holds 0. The template makes its object without a
        // parent, so `Instantiate` is what attaches it.
        Assert.Equal(1, made.Transform.SiblingIndex);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        // Attached before the step so that it is listening when the callback throws.
        var log = new LogRecorder(_host.Runtime.Log);
        var obj = new SceneObject("a");
        obj.AddComponent(new Thrower());
        // Added after the thrower on the same object, so its frame entry shows that the exception
        // skipped neither the rest of the object nor the frame.
        obj.AddComponent(new Recorder("after", _calls));
        _host.Step();
        Assert.Contains("after.frame", _calls);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("Thrower on 'a'", StringComparison.Ordinal));
    }

    [Fact]
    public void First_scene_hooks_run_after_wake_and_before_start()
    {
        // Registered before the scene is loaded. The hook writes to the same list as the recorder,
        // which fixes its place between enable and start.
        _host.Runtime.Scenes.AddFirstSceneHook(() => _calls.Add("hook"));
        _host.Runtime.Scenes.Load("Game", _ => new SceneObject("a").AddComponent(new Recorder("r", _calls)));
        _host.Step();
        Assert.Equal(["r.wake", "r.enable", "hook", "r.start", "r.frame", "r.late"], _calls);
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_one_but_keeps_objects_kept_across_scenes()
    {
        _host.Runtime.Scenes.Load("One", _ =>
        {
            new SceneObject("kept").KeepAcrossScenes();
            new SceneObject("dropped").AddComponent(new Recorder("d", _calls));
        });
        // An empty second scene is enough to end the first. The checks follow without a step, so
        // the old objects must be gone when `Load` returns.
        _host.Runtime.Scenes.Load("Two", _ => { });
        Assert.NotNull(_host.Runtime.Scenes.FindByName("kept"));
        Assert.Null(_host.Runtime.Scenes.FindByName("dropped"));
        Assert.Contains("d.destroy", _calls);
    }

    [Fact]
    public void Find_all_includes_inactive_objects_only_when_asked()
    {
        var hidden = new SceneObject("hidden");
        hidden.AddComponent(new Recorder("h", _calls));
        // Hidden after the recorder was attached, so the behaviour has woken and is skipped by the
        // default search only because its object is inactive.
        hidden.SetActive(false);
        new SceneObject("shown").AddComponent(new Recorder("s", _calls));
        Assert.Single(_host.Runtime.Scenes.FindAll<Recorder>());
        Assert.Equal(2, _host.Runtime.Scenes.FindAll<Recorder>(includeInactive: true).Count);
    }

    private sealed class ReferenceProbe : Behaviour
    {
        public Behaviour? Target { get; set; }

        public bool SawTargetInWake { get; private set; }

        /// <summary>
        /// Read once, at wake; setting `Target` later does not change the answer.
        /// </summary>
        protected internal override void OnWake() => SawTargetInWake = Target is not null;
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}

/// <summary>
/// Writes one "name.callback" entry per call into a list owned by the test. Several recorders, or a
/// scene hook, can share that list, which puts their calls in a single order.
/// </summary>
internal sealed class Recorder : Behaviour
{
    private readonly string _name;
    private readonly List<string> _calls;

    public Recorder(string name, List<string> calls, bool startDisabled = false)
    {
        _name = name;
        _calls = calls;
        // Must happen in the constructor: clearing `Enabled` after the behaviour is attached to an
        // active object would come too late to prevent the enable callback.
        if (startDisabled)
        {
            Enabled = false;
        }
    }

    protected internal override void OnWake() => _calls.Add(_name + ".wake");

    protected internal override void OnEnabled() => _calls.Add(_name + ".enable");

    protected internal override void OnStart() => _calls.Add(_name + ".start");

    protected internal override void OnFrame() => _calls.Add(_name + ".frame");

    protected internal override void OnLateFrame() => _calls.Add(_name + ".late");

    protected internal override void OnDisabled() => _calls.Add(_name + ".disable");

    protected internal override void OnDestroyed() => _calls.Add(_name + ".destroy");
}
