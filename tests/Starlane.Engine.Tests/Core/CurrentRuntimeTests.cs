/*
 * Checks which runtime `Runtime.Current` returns when several hosts exist, within one flow and
 * across threads. Making a host makes its runtime current for the flow that made it, and a frame
 * switches to its own runtime only while it runs.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Xunit;

namespace Starlane.Engine.Tests.Core;

public sealed class CurrentRuntimeTests
{
    [Fact]
    public void A_frame_makes_its_runtime_current_for_its_duration_and_then_gives_the_flow_its_own_back()
    {
        using var first = new HeadlessHost();
        // Takes its runtime explicitly; `second`, made afterwards, is the current one when `first`
        // steps.
        var watcher = new SceneObject("watcher", null, first.Runtime).AddComponent<CurrentWatcher>();
        using var second = new HeadlessHost();

        first.Step();

        Assert.Same(first.Runtime, watcher.SeenInFrame);
        Assert.Same(second.Runtime, Runtime.Current);
    }

    [Fact]
    public void A_host_made_and_dropped_in_another_flow_leaves_this_flows_host_current()
    {
        using var mine = new HeadlessHost();
        Runtime? seenThere = null;
        Runtime? madeThere = null;

        var other = new Thread(() =>
        {
            using var theirs = new HeadlessHost();
            madeThere = theirs.Runtime;
            seenThere = Runtime.Current;
        });
        other.Start();
        // Waits until the other host is made and disposed, so both captured values are set before
        // the asserts.
        other.Join();

        Assert.Same(madeThere, seenThere);
        Assert.Same(mine.Runtime, Runtime.Current);
    }

    private sealed class CurrentWatcher : Behaviour
    {
        public Runtime? SeenInFrame { get; private set; }

        protected internal override void OnFrame() => SeenInFrame = Runtime.Current;
    }
}
