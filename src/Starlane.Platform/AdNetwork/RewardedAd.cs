namespace Starlane.Platform.AdNetwork;

public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(DesktopAdNetwork network, string unitId, ResponseInfo responseInfo)
        : base(network, AdFormat.Rewarded, unitId, responseInfo)
    {
    }

    /// <summary>What the network passes to the publisher's server with the reward; none until set.</summary>
    public ServerSideVerificationOptions? ServerSideVerification { get; private set; }

    public void SetServerSideVerificationOptions(ServerSideVerificationOptions options) => ServerSideVerification = options;

    /// <summary>Shows the ad; <paramref name="onReward"/> is called when the player has earned the reward.</summary>
    public void Show(Action<AdReward> onReward) => Present(onReward);
}
