namespace Korvel.GoogleAdMob;

/// <summary>
/// The callback pair that one loaded full-screen ad settles. It is bound when the ad is shown,
/// so the ad's late events reach its own show and never the show of a later ad.
/// </summary>
internal sealed class AdShowBinding
{
    public Action? Success { get; private set; }

    public Action? Failed { get; private set; }

    /// <summary>The ad reported its reward during this show.</summary>
    public bool Rewarded { get; set; }

    public void Bind(Action? success, Action? failed)
    {
        Success = success;
        Failed = failed;
        Rewarded = false;
    }
}
