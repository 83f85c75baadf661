/*
 * Feeds FocusTracker a series of window states and records the events it raises on FocusEvents,
 * which must come from changes of state and not from the states themselves.
 */
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.Services;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Hosting;

public sealed class FocusTrackerTests
{
    [Fact]
    public void Losing_focus_minimising_restoring_and_refocusing_raise_each_event_once()
    {
        var events = new FocusEvents();
        var seen = new List<string>();
        events.FocusChanged += f => seen.Add(f ? "focus" : "blur");
        events.PauseChanged += p => seen.Add(p ? "pause" : "resume");
        var tracker = new FocusTracker();

        // Starting out focused raises nothing.
        tracker.Update(focused: true, minimised: false, events);
        tracker.Update(focused: false, minimised: false, events);
        tracker.Update(focused: false, minimised: true, events);
        // The same state again must not raise a second "pause".
        tracker.Update(focused: false, minimised: true, events);
        // Restoring without focus gives only "resume"; "focus" waits for the next update.
        tracker.Update(focused: false, minimised: false, events);
        tracker.Update(focused: true, minimised: false, events);

        Assert.Equal(["blur", "pause", "resume", "focus"], seen);
        Assert.True(events.HasFocus);
    }
}
