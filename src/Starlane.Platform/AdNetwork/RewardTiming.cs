namespace Starlane.Platform.AdNetwork;

/// <summary>When a rewarded format reports its reward, once the countdown has run out.</summary>
public enum RewardTiming
{
    /// <summary>As the countdown ends, while the ad is still on screen.</summary>
    AtEnd,

    /// <summary>When the ad is closed, just before its closed event.</summary>
    BeforeClose,

    /// <summary>After the closed event, once the format's after-close delay has passed.</summary>
    AfterClose,

    /// <summary>The reward is never reported.</summary>
    Never,

    /// <summary>As the countdown ends and once more just before the closed event.</summary>
    Twice,
}
