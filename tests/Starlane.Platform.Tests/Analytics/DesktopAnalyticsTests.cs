/*
 * Checks the desktop analytics service from two sides: the JSON lines it appends to a file, and
 * the events and check results it holds in memory. Logging tests call LogEvent and read the file
 * back at once through FileLines, so a line must be on disk when the call returns. The dependency
 * tests set the answer, fault or delay beforehand and inspect the returned task, mostly through
 * Answer. Game time is advanced only for the delayed check.
 */
using System.Text.Json.Nodes;
using Starlane.Engine.Hosting;
using Starlane.Platform.Analytics;
using Xunit;

namespace Starlane.Platform.Tests.Analytics;

public sealed class DesktopAnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DesktopAnalytics _analytics;

    /// <summary>
    /// The service gets the host's own task runner, so running the host is what lets a delayed
    /// check finish.
    /// </summary>
    public DesktopAnalyticsTests() =>
        _analytics = new DesktopAnalytics(_host.Runtime.Environment.PersistentDataPath, _host.Runtime.Tasks);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Parses the whole file anew on each call. A line that is not a JSON object throws here and
    /// fails the test.
    /// </summary>
    private JsonObject[] FileLines() =>
        [.. File.ReadAllLines(_analytics.FilePath).Select(line => (JsonObject)JsonNode.Parse(line)!)];

    [Fact]
    public void Each_event_is_one_json_line_in_the_persistent_data_folder_with_its_typed_parameters()
    {
        _analytics.LogEvent("open_shop");
        _analytics.LogEvent("Network", "Success", "Url: http://x/a");
        _analytics.LogEvent("value", "d", 1.5);
        // Five billion is beyond the 32-bit limit of 2,147,483,647, so a value narrowed on its way
        // to the file would come out different.
        _analytics.LogEvent("value", "l", 5_000_000_000L);
        _analytics.LogEvent("coin_ads", "coin_ads_success", 1);
        _analytics.LogEvent("ad_revenue", [new AnalyticsParameter("value", 1.5), new AnalyticsParameter("currency", "USD")]);

        Assert.Equal(Path.Combine(_host.Runtime.Environment.PersistentDataPath, "analytics.jsonl"), _analytics.FilePath);
        var lines = FileLines();
        Assert.Equal(["open_shop", "Network", "value", "value", "coin_ads", "ad_revenue"], lines.Select(l => l["name"]!.GetValue<string>()));
        // An event without parameters still carries an empty object. These checks compare the JSON
        // text itself, so parameter order and number format count too.
        Assert.Equal("{}", lines[0]["parameters"]!.ToJsonString());
        Assert.Equal("{\"Success\":\"Url: http://x/a\"}", lines[1]["parameters"]!.ToJsonString());
        Assert.Equal("{\"d\":1.5}", lines[2]["parameters"]!.ToJsonString());
        Assert.Equal("{\"l\":5000000000}", lines[3]["parameters"]!.ToJsonString());
        Assert.Equal("{\"coin_ads_success\":1}", lines[4]["parameters"]!.ToJsonString());
        Assert.Equal("{\"value\":1.5,\"currency\":\"USD\"}", lines[5]["parameters"]!.ToJsonString());
        Assert.All(lines, l => Assert.True(DateTimeOffset.TryParse(l["time"]!.GetValue<string>(), out _)));
    }

    [Fact]
    public void Events_are_kept_in_memory_with_whole_numbers_as_64_bit_values()
    {
        _analytics.LogEvent("Login", "Login Success", 1);
        _analytics.LogEvent("x", "nan", double.NaN);

        var login = _analytics.Events[0];
        Assert.Equal("Login", login.Name);
        // The value went in as a 32-bit 1 and is compared with 1L: whole numbers are widened
        // before they are kept.
        Assert.Equal(new AnalyticsParameter("Login Success", 1L), Assert.Single(login.Parameters));
        // JSON has no number for NaN: the line still parses, with the value as text.
        Assert.Equal("{\"nan\":\"NaN\"}", FileLines()[1]["parameters"]!.ToJsonString());
    }

    [Fact]
    public void Lines_are_appended_to_what_an_earlier_run_wrote()
    {
        // The earlier line ends with a line break, so the appended event starts on a line of its
        // own.
        File.WriteAllText(_analytics.FilePath, "{\"time\":\"2026-01-01T00:00:00Z\",\"name\":\"earlier\",\"parameters\":{}}\n");

        _analytics.LogEvent("later");

        Assert.Equal(["earlier", "later"], FileLines().Select(l => l["name"]!.GetValue<string>()));
    }

    /// <summary>
    /// The status is checked before Result is read, because Result on an unfinished task would
    /// block the very thread that has to step the host.
    /// </summary>
    private static T Answer<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The check ended {task.Status}.");
        return task.Result;
    }

    [Fact]
    public void The_dependency_check_answers_available_at_once_by_default_and_then_offers_the_default_app()
    {
        Assert.Null(_analytics.DefaultApp);

        var check = _analytics.CheckAndFixDependenciesAsync();

        Assert.Equal(AnalyticsDependencyStatus.Available, Answer(check));
        // The app was null before the check and exists after an Available answer; the next test
        // shows that a Missing answer leaves it null.
        Assert.NotNull(_analytics.DefaultApp);
    }

    [Fact]
    public void The_dependency_check_can_fail_break_or_take_a_while()
    {
        _analytics.CheckAnswer = AnalyticsDependencyStatus.Missing;
        Assert.Equal(AnalyticsDependencyStatus.Missing, Answer(_analytics.CheckAndFixDependenciesAsync()));
        Assert.Null(_analytics.DefaultApp);

        // The answer is still set to Missing, but the fault takes precedence and ends the task as
        // faulted.
        _analytics.CheckFault = new InvalidOperationException("no services");
        var broken = _analytics.CheckAndFixDependenciesAsync();
        Assert.True(broken.IsFaulted);
        Assert.Equal("no services", broken.Exception!.InnerException!.Message);
        // With this switch the same fault leaves the call itself as an exception, and no task is
        // returned.
        _analytics.CheckThrowsAtOnce = true;
        Assert.Throws<InvalidOperationException>(() => { _ = _analytics.CheckAndFixDependenciesAsync(); });
        _analytics.CheckThrowsAtOnce = false;

        _analytics.CheckFault = null;
        _analytics.CheckAnswer = AnalyticsDependencyStatus.Available;
        // After 1.9 s the check must still be pending; another 0.2 s makes 2.1 s and passes the 2
        // s delay.
        _analytics.CheckDelaySeconds = 2f;
        var slow = _analytics.CheckAndFixDependenciesAsync();
        _host.RunFor(1.9f);
        Assert.False(slow.IsCompleted);
        _host.RunFor(0.2f);
        Assert.Equal(AnalyticsDependencyStatus.Available, Answer(slow));
        // The four calls are the missing, faulted, throwing and delayed ones, so a check that
        // throws at once is counted as well.
        Assert.Equal(4, _analytics.ChecksMade);
    }
}
