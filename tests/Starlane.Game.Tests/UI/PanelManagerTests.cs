/*
 * Checks how the panel manager creates, reuses, orders and hides panels, and how it tracks them.
 * Each test builds a manager from probe templates, whose id is also the name of their object, then
 * calls ShowPanel or HidePanel and runs 0.2 s to let fades finish. The manager keeps two records
 * that can differ: the created panels, read with Get, and the stack of shown ids, read with Stack
 * from newest to oldest. Many tests check both.
 */
using Starlane.Engine.Diagnostics;

namespace Starlane.Game.Tests.UI;

public sealed class PanelManagerTests : IDisposable
{
    private readonly PanelFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void The_first_show_creates_the_panel_under_the_manager_and_fades_it_in()
    {
        var manager = _fx.CreateManager(PanelFixture.Probe("UIFirst"), PanelFixture.Probe("UISecond"));

        manager.ShowPanel("UISecond");
        var panel = manager.Get<ProbePanel>("UISecond")!;
        _fx.Run(0.2f);

        Assert.Same(manager.Transform, panel.Transform.Parent);
        Assert.True(panel.Owner.ActiveInHierarchy);
        Assert.Equal(1f, panel.fadeUI!.Alpha);
        Assert.Equal(1, panel.SetDataCount);
        // A template in the list is not instantiated until its id is shown.
        Assert.Null(manager.Get<ProbePanel>("UIFirst"));
        Assert.Equal(["UISecond"], manager.Stack);
    }

    [Fact]
    public void Showing_an_active_panel_again_refreshes_it_restarts_the_fade_brings_it_to_the_front_and_stacks_it_twice()
    {
        var manager = _fx.CreateManager(PanelFixture.Probe("UIA"), PanelFixture.Probe("UIB"));
        manager.ShowPanel("UIA");
        manager.ShowPanel("UIB");
        _fx.Run(0.2f);
        var a = manager.Get<ProbePanel>("UIA")!;

        manager.ShowPanel("UIA");

        Assert.Equal(2, a.SetDataCount);
        // No frame has run since the second show, so an alpha below 1 can only come from a
        // restarted fade.
        Assert.True(a.fadeUI!.Alpha < 1f);
        // The last child is the front one, so the panel has to move to the end of the manager's
        // children.
        Assert.Same(a.Transform, manager.Transform.GetChild(manager.Transform.ChildCount - 1));
        Assert.Equal(["UIA", "UIB", "UIA"], manager.Stack);
        Assert.Same(a, manager.Get<ProbePanel>("UIA"));
    }

    [Fact]
    public void An_unknown_id_shows_nothing_and_a_wrong_class_gets_null()
    {
        var manager = _fx.CreateManager(PanelFixture.Probe("UIA"));

        manager.ShowPanel("UIMissing");
        manager.ShowPanel("UIA");

        Assert.Equal(["UIA"], manager.Stack);
        // Asking for an existing panel as the wrong class gives null and does not throw.
        Assert.Null(manager.Get<UILoading>("UIA"));
        Assert.Empty(_fx.Log.Lines);
    }

    [Fact]
    public void HidePanel_pops_the_top_id_and_hides_that_panel_and_an_empty_stack_does_nothing()
    {
        var manager = _fx.CreateManager(PanelFixture.Probe("UIA"), PanelFixture.Probe("UIB"));
        manager.ShowPanel("UIA");
        manager.ShowPanel("UIB");
        _fx.Run(0.2f);

        manager.HidePanel();
        _fx.Run(0.2f);

        Assert.False(manager.Get<ProbePanel>("UIB")!.Owner.ActiveSelf);
        Assert.True(manager.Get<ProbePanel>("UIA")!.Owner.ActiveSelf);
        Assert.Equal(["UIA"], manager.Stack);

        // The first call pops UIA and hides it, and the second finds the stack empty.
        manager.HidePanel();
        manager.HidePanel();
        _fx.Run(0.2f);
        Assert.Empty(manager.Stack);
        Assert.False(manager.Get<ProbePanel>("UIA")!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_panel_that_closes_itself_leaves_the_stack_alone_and_is_reused_when_shown_again()
    {
        var manager = _fx.CreateManager(PanelFixture.Probe("UIA"));
        manager.ShowPanel("UIA");
        var panel = manager.Get<ProbePanel>("UIA")!;
        _fx.Run(0.2f);

        // Hiding the panel directly bypasses the manager, so its id stays on the stack and the
        // next show adds a second one. The created panel is kept and used again.
        panel.Hide();
        _fx.Run(0.2f);
        manager.ShowPanel("UIA");

        Assert.Same(panel, manager.Get<ProbePanel>("UIA"));
        Assert.True(panel.Owner.ActiveSelf);
        Assert.Equal(["UIA", "UIA"], manager.Stack);
    }

    [Fact]
    public void A_long_session_of_shows_without_hides_keeps_the_latest_ids_and_drops_the_oldest_logging_once()
    {
        var manager = _fx.CreateManager(PanelFixture.Probe("UIFirst"), PanelFixture.Probe("UIA"), PanelFixture.Probe("UIB"));
        manager.ShowPanel("UIFirst");
        // With the limit of 32 that the warning names, this makes 96 shows after the first, so 65
        // of the 97 ids are dropped but only one warning is logged. The last index, 95, is odd,
        // which leaves UIB on top.
        var shows = PanelManager.StackLimit * 3;
        for (var i = 0; i < shows; i++)
        {
            manager.ShowPanel(i % 2 == 0 ? "UIA" : "UIB");
        }

        Assert.Equal(PanelManager.StackLimit, manager.Stack.Count);
        Assert.DoesNotContain("UIFirst", manager.Stack);
        Assert.Equal(["UIB", "UIA", "UIB"], manager.Stack.Take(3));
        Assert.Single(_fx.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.StartsWith("The panel stack holds 32 ids", StringComparison.Ordinal));
        Assert.Single(_fx.Log.Lines);

        manager.HidePanel();
        _fx.Run(0.2f);

        Assert.Equal(PanelManager.StackLimit - 1, manager.Stack.Count);
        Assert.Equal("UIA", manager.Stack.First());
        // UIB is hidden although its id still occurs further down the stack, because a pop hides
        // the panel whatever ids remain.
        Assert.False(manager.Get<ProbePanel>("UIB")!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_manager_asks_for_the_main_menu_when_the_scene_starts()
    {
        var manager = _fx.CreateManager(PanelFixture.Probe("UIMainMenu"));

        // The first step starts the manager, which then asks for the menu without any call from
        // the test.
        _fx.Host.Step();

        Assert.NotNull(manager.Get<ProbePanel>("UIMainMenu"));
        Assert.Equal(["UIMainMenu"], manager.Stack);
    }

    [Fact]
    public void The_busy_overlay_shows_and_hides_outside_the_registry_and_the_stack()
    {
        var manager = _fx.CreateManager();
        // The wheel is instantiated directly under the manager and not through ShowPanel, so
        // neither Get nor Stack may know of it.
        manager.loadingWheel = _fx.Runtime.Templates.Instantiate<ProbePanel>(PanelFixture.Probe("Wheel"), manager.Transform);
        manager.loadingWheel.Owner.SetActive(false);

        manager.ShowLoading(true);
        Assert.True(manager.IsShowLoadingWheel);
        manager.ShowLoading(false);
        _fx.Run(0.2f);

        Assert.False(manager.IsShowLoadingWheel);
        Assert.Empty(manager.Stack);
        Assert.Null(manager.Get<ProbePanel>("Wheel"));
    }

    [Fact]
    public void HideUILoading_ends_the_loading_panel_then_calls_back_and_does_nothing_once_it_is_gone()
    {
        var manager = _fx.CreateManager();
        manager.uiLoading = _fx.Runtime.Templates.Instantiate<ProbePanel>(PanelFixture.Probe("Loading"), manager.Transform);
        var calls = 0;

        manager.HideUILoading(() => calls++);
        // The callback waits for the panel's fade and does not run inside the call.
        Assert.Equal(0, calls);
        _fx.Run(0.2f);
        Assert.Equal(1, calls);
        Assert.False(manager.IsShowUILoading);

        // Once the panel has gone, a later callback is dropped and not run at once, so the count
        // stays at 1. A null callback is accepted too.
        manager.HideUILoading(() => calls++);
        manager.HideUILoading(null);
        _fx.Run(0.2f);
        Assert.Equal(1, calls);
    }
}
