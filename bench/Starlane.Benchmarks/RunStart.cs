using System.Numerics;
using Korvel.Ads;
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Game;

namespace Starlane.Benchmarks;

/// <summary>
/// Starts a run as a player does at launch: the loading ends, the first-reward offer is closed,
/// Play. The idle ad offer is switched off: a player in flight touches the screen, and its popup
/// is no part of a steady frame.
/// </summary>
internal static class RunStart
{
    /// <summary>A headless host of the game at the portrait test size, with the shipped records.</summary>
    public static HeadlessHost InstalledGame()
    {
        var host = new HeadlessHost(new RuntimeOptions { StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "assets") });
        host.Runtime.Input.ScreenSize = new Vector2(540f, 960f);
        GameInstaller.Install(host.Runtime);
        return host;
    }

    public static PlayerControls FromMenu(HeadlessHost host, float dt)
    {
        if (!host.RunUntil(() => PanelManager.Instance is { IsShowUILoading: false }, 3_000, dt))
        {
            throw new InvalidOperationException("The start-up loading panel did not end.");
        }
        host.RunFor(0.5f, dt);
        host.Runtime.Scenes.FindFirst<AdsFirstRewardPopup>()?.Close();
        PanelManager.Instance!.Get<UIMainMenu>(nameof(UIMainMenu))!.OnPlay();
        var controls = GameManager.Instance!._mainPlayer!.controls!;
        if (!host.RunUntil(() => controls._isStartGame, 1_000, dt))
        {
            throw new InvalidOperationException("The run did not start.");
        }
        KorvelAdModAd.Instance!.canShowRewardInstertial = false;
        return controls;
    }

    /// <summary>Starts a run from the menu on the test map, where obstacle hits explode but do not end the run.</summary>
    public static PlayerControls OnTestMap(HeadlessHost host, float dt)
    {
        var controls = FromMenu(host, dt);
        controls._config!.isTestMap = true;
        return controls;
    }
}
