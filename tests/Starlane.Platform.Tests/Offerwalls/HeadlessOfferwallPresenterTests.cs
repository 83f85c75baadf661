/*
 * Checks the offerwall presenter that draws nothing: it holds the open sheet and reports through a
 * callback how it was dismissed, with the taken offer or null. Each test opens sheets with a
 * labelled recorder and compares the shared list of dismissals. Given frame tasks, the presenter
 * also closes each sheet by itself a frame later.
 */
using Starlane.Engine.Hosting;
using Starlane.Platform.Offerwalls;
using Xunit;

namespace Starlane.Platform.Tests.Offerwalls;

public sealed class HeadlessOfferwallPresenterTests : IDisposable
{
    private static readonly OfferwallSheet s_sheet = new("offerwall", OfferwallOffer.TestOffers);

    private readonly HeadlessHost _host = new();
    private readonly List<string> _dismissals = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds the callback for one opening. The label shows which opening was dismissed, and a null
    /// offer is written as "closed".
    /// </summary>
    private Action<OfferwallOffer?> Record(string sheet) => taken => _dismissals.Add($"{sheet}: {taken?.Title ?? "closed"}");

    [Fact]
    public void Taking_an_offer_or_closing_dismisses_once_with_what_was_taken()
    {
        var presenter = new HeadlessOfferwallPresenter();

        presenter.Open(s_sheet, Record("a"));
        presenter.TakeOffer(0);
        // The sheet has already gone with the taken offer, so this close must not dismiss it a
        // second time.
        presenter.Close();
        presenter.Open(s_sheet, Record("b"));
        presenter.Close();

        Assert.Equal(["a: " + OfferwallOffer.TestOffers[0].Title, "b: closed"], _dismissals);
        Assert.Equal(2, presenter.TimesOpened);
        // Closing with nothing open is harmless, but taking an offer then throws.
        Assert.Throws<InvalidOperationException>(() => presenter.TakeOffer(0));
    }

    [Fact]
    public void Opening_over_an_open_sheet_closes_that_one_first()
    {
        var presenter = new HeadlessOfferwallPresenter();

        presenter.Open(s_sheet, Record("a"));
        presenter.Open(s_sheet with { Title = "second" }, Record("b"));

        Assert.Equal(["a: closed"], _dismissals);
        Assert.Equal("second", presenter.Current!.Title);
    }

    [Fact]
    public void With_frame_tasks_it_closes_itself_a_frame_after_each_opening()
    {
        var presenter = new HeadlessOfferwallPresenter(_host.Runtime.Tasks);

        presenter.Open(s_sheet, Record("a"));
        Assert.True(presenter.IsOpen);
        _host.Step();
        Assert.Equal(["a: closed"], _dismissals);

        presenter.Open(s_sheet, Record("b"));
        // Sheet b is closed by hand before its own frame is up, and c opens at once. The single
        // step afterwards must close c and add no second entry for b.
        presenter.Close();
        presenter.Open(s_sheet, Record("c"));
        _host.Step();
        Assert.Equal(["a: closed", "b: closed", "c: closed"], _dismissals);
    }
}
