using System.Globalization;

namespace Starlane.Platform.AdNetwork;

/// <summary>How the desktop network behaves for one ad format.</summary>
public sealed record AdFormatBehaviour
{
    /// <summary>Whether a load brings an ad; without fill it fails with <see cref="LoadError"/>.</summary>
    public bool Fill { get; init; } = true;

    /// <summary>Real seconds from the load request to its answer.</summary>
    public float LoadLatencySeconds { get; init; } = 0.5f;

    public string LoadError { get; init; } = "No fill.";

    /// <summary>When set, a load is never answered, as when the network loses the request.</summary>
    public bool DropLoadAnswers { get; init; }

    /// <summary>When set, a show of a loaded ad fails with this text instead of presenting it.</summary>
    public string? ShowFailure { get; init; }

    /// <summary>When set, a shown ad raises none of its events and grants no reward, as when the network loses them.</summary>
    public bool DropShowEvents { get; init; }

    /// <summary>Seconds the presented ad counts down: then an interstitial or app-open ad can be closed and a rewarded one earns.</summary>
    public float CountdownSeconds { get; init; } = 5f;

    public RewardTiming RewardTiming { get; init; } = RewardTiming.AtEnd;

    /// <summary>Real seconds after the closed event that an after-close reward arrives; 0 is at once.</summary>
    public float RewardAfterCloseDelaySeconds { get; init; }

    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = 10;

    public long PaidValueMicros { get; init; } = 1500;

    public string CurrencyCode { get; init; } = "USD";

    public AdValuePrecision PaidPrecision { get; init; } = AdValuePrecision.Estimated;

    /// <summary>Adds a line to <paramref name="problems"/> for each value the network cannot run with.</summary>
    internal void Check(List<string> problems, string format)
    {
        CheckSeconds(problems, format + ".loadLatencySeconds", LoadLatencySeconds);
        CheckSeconds(problems, format + ".countdownSeconds", CountdownSeconds);
        CheckSeconds(problems, format + ".rewardAfterCloseDelaySeconds", RewardAfterCloseDelaySeconds);
        if (!double.IsFinite(RewardAmount) || RewardAmount < 0)
        {
            // A negative reward would take gems away.
            problems.Add(Problem(format + ".rewardAmount", "a finite amount of at least 0", RewardAmount));
        }
        if (PaidValueMicros < 0)
        {
            problems.Add(Problem(format + ".paidValueMicros", "at least 0", PaidValueMicros));
        }
    }

    internal static void CheckSeconds(List<string> problems, string field, float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            problems.Add(Problem(field, "a finite number of seconds, at least 0", seconds));
        }
    }

    private static string Problem(string field, string range, IFormattable value) =>
        $"field '{field}' must be {range}; it is {value.ToString(null, CultureInfo.InvariantCulture)}.";
}
