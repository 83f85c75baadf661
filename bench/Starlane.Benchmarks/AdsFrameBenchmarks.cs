using System.Numerics;
using BenchmarkDotNet.Attributes;
using Korvel.Ads;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Game;

namespace Starlane.Benchmarks;

/// <summary>
/// The run's headless frame, logged in to the offline emulation, with and without ads: a
/// bottom banner and two loaded native-ad views on a panel canvas against none. The idle
/// reward popup is switched off so that both measure the same flight.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class AdsFrameBenchmarks : IDisposable
{
    private const int FramesPerIteration = 3_000;
    private const float Dt = 1f / 60f;

    private HeadlessHost? _host;
    private UiSystem _ui = null!;

    [Params(false, true)]
    public bool WithAds { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _host?.Dispose();
        _host = RunStart.InstalledGame();
        _ui = UiSystem.Of(_host.Runtime);
        var controls = RunStart.FromMenu(_host, Dt);
        if (!KorvelSupport.IsLoggeds || !KorvelAdModAd.IsInstall)
        {
            throw new InvalidOperationException("The login or the ad network did not start.");
        }
        controls._config!.isTestMap = true;
        if (WithAds)
        {
            ShowAds();
        }
        _host.RunFor(60f, Dt);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public float Frame()
    {
        _host!.Step(Dt);
        return GameManager.Instance!.Point;
    }

    [Benchmark]
    public int FrameAndDisplayList()
    {
        _host!.Step(Dt);
        return _ui.BuildDrawList().Count;
    }

    private void ShowAds()
    {
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "", AdBannerSize.Default, (0, 0));
        var canvas = UiBuilder.Canvas(_host!.Runtime, "NativeAds", 20);
        var first = NativeAdViewLook.Build(canvas.Transform, "NativeTop", UiPlace.At(UiAnchor.Top, new Vector2(0f, -500f)).Sized(800f, 420f), "bench_top", showImage: false);
        var second = NativeAdViewLook.Build(canvas.Transform, "NativeBottom", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 500f)).Sized(800f, 720f), "bench_bottom", showImage: true);
        first.RequestNativeAd(null, null);
        second.RequestNativeAd(null, null);
        if (!_host.RunUntil(() => first.Ad is not null && second.Ad is not null && KorvelAdModAd.Instance!.IsBannerDisplay, 1_000, Dt))
        {
            throw new InvalidOperationException("The ads did not load.");
        }
    }
}
