using System.Numerics;
using BenchmarkDotNet.Attributes;
using Korvel.Ads;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Game;

namespace Starlane.Benchmarks;

/// <summary>
/// The run's headless frame, logged in to the offline emulation, with and without ads: a
/// bottom banner and two loaded native-ad views on a panel canvas against none. The idle
/// reward popup is switched off so that both measure the same flight.
/// </summary>
public class AdsFrameBenchmarks : GameFrameBenchmark
{
    [Params(false, true)]
    public bool WithAds { get; set; }

    [IterationSetup]
    public void Setup()
    {
        var host = OpenGame();
        RunStart.OnTestMap(host, Dt);
        if (!KorvelSupport.IsLoggeds || !KorvelAdModAd.IsInstall)
        {
            throw new InvalidOperationException("The login or the ad network did not start.");
        }
        if (WithAds)
        {
            ShowAds();
        }
        host.RunFor(60f, Dt);
    }

    private void ShowAds()
    {
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "", AdBannerSize.Default, (0, 0));
        var canvas = UiBuilder.Canvas(Host.Runtime, "NativeAds", 20);
        var first = NativeAdViewLook.Build(canvas.Transform, "NativeTop", UiPlace.At(UiAnchor.Top, new Vector2(0f, -500f)).Sized(800f, 420f), "bench_top", showImage: false);
        var second = NativeAdViewLook.Build(canvas.Transform, "NativeBottom", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 500f)).Sized(800f, 720f), "bench_bottom", showImage: true);
        first.RequestNativeAd(null, null);
        second.RequestNativeAd(null, null);
        if (!Host.RunUntil(() => first.Ad is not null && second.Ad is not null && KorvelAdModAd.Instance!.IsBannerDisplay, 1_000, Dt))
        {
            throw new InvalidOperationException("The ads did not load.");
        }
    }
}
