using System.Numerics;
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;

namespace Starlane.Game.Tests.UI;

/// <summary>A headless host with a portrait screen, the panel templates installed and a hand-driven clock.</summary>
internal sealed class PanelFixture : IDisposable
{
    public PanelFixture()
    {
        Host = new HeadlessHost();
        Runtime.Input.ScreenSize = new Vector2(1080f, 1920f);
        Log = new LogRecorder(Runtime.Log);
        GameInstaller.InstallResources(Runtime);
    }

    public LogRecorder Log { get; }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>A panel manager on a canvas with the given templates as its list.</summary>
    public PanelManager CreateManager(params Template[] templates)
    {
        var manager = UiBuilder.Canvas(Runtime, "PanelManager").Owner.AddComponent<PanelManager>();
        manager._list = [.. templates];
        return manager;
    }

    /// <summary>A template of a <see cref="ProbePanel"/> with the given id and native-ad views.</summary>
    public static Template Probe(string id, int nativeAds = 0) => new(id, context =>
    {
        var panel = PanelRoot.Create<ProbePanel>(context.Parent);
        panel.panelId = id;
        panel.Owner.Name = id;
        for (var i = 0; i < nativeAds; i++)
        {
            panel.nativeAds.Add(new SceneObject("NativeAd" + i, panel.Transform).AddComponent<KorvelAdmobNativeAd>());
        }
        return panel.Owner;
    });

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds, float dt = 0.02f)
    {
        var frames = (int)MathF.Round(seconds / dt);
        Host.StepFrames(frames, dt);
    }

    public void Dispose() => Host.Dispose();
}
