namespace Starlane.Platform.AdNetwork;

/// <summary>
/// One full-screen ad on screen. The presenter reports what the player sees and does; the ad
/// turns that into its events and, for rewarded formats, its reward as the settings time it.
/// Reports out of order (a close before the open, a second close) are ignored.
/// </summary>
public sealed class FullScreenPresentation
{
    private readonly FullScreenAd _ad;
    private readonly AdFormatBehaviour _behaviour;
    private readonly Action<AdReward>? _onReward;

    internal FullScreenPresentation(FullScreenAd ad, AdFormatBehaviour behaviour, Action<AdReward>? onReward)
    {
        _ad = ad;
        _behaviour = behaviour;
        _onReward = onReward;
    }

    public AdFormat Format => _ad.Format;

    public string UnitId => _ad.UnitId;

    public float CountdownSeconds => _behaviour.CountdownSeconds;

    /// <summary>The format grants a reward when its countdown has run out.</summary>
    public bool IsRewarded => _onReward is not null;

    public bool IsOpen { get; private set; }

    public bool IsCountdownEnded { get; private set; }

    public bool IsClosed { get; private set; }

    public void ReportOpened()
    {
        if (IsOpen || IsClosed)
        {
            return;
        }
        IsOpen = true;
        _ad.RaiseOpened();
        _ad.RaiseImpression();
        _ad.RaisePaid(new AdValue(_behaviour.PaidValueMicros, _behaviour.CurrencyCode, _behaviour.PaidPrecision));
    }

    public void ReportCountdownEnded()
    {
        if (!IsOpen || IsClosed || IsCountdownEnded)
        {
            return;
        }
        IsCountdownEnded = true;
        if (_behaviour.RewardTiming is RewardTiming.AtEnd or RewardTiming.Twice)
        {
            Reward();
        }
    }

    public void ReportClicked()
    {
        if (IsOpen && !IsClosed)
        {
            _ad.RaiseClicked();
        }
    }

    public void ReportClosed()
    {
        if (!IsOpen || IsClosed)
        {
            return;
        }
        IsClosed = true;
        if (_behaviour.RewardTiming is RewardTiming.BeforeClose or RewardTiming.Twice)
        {
            Reward();
        }
        _ad.RaiseClosed();
        if (_behaviour.RewardTiming == RewardTiming.AfterClose)
        {
            if (_behaviour.RewardAfterCloseDelaySeconds <= 0f)
            {
                Reward();
            }
            else
            {
                _ad.Network.After(_behaviour.RewardAfterCloseDelaySeconds, Reward);
            }
        }
    }

    // Closing before the countdown ran out earns nothing.
    private void Reward()
    {
        if (_onReward is not null && IsCountdownEnded)
        {
            _ad.RaiseReward(_onReward, new AdReward(_behaviour.RewardType, _behaviour.RewardAmount));
        }
    }
}
