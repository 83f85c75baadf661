using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Starlane.Game;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace Starlane.Desktop.Tests.Executable;

/// <summary>
/// The bottom banner keeps its pixel size while the panels scale with the window: at every
/// window size, no control or label of the menu, the garage, its colour view or a panel opened
/// over the menu lies under it.
/// </summary>
public sealed class BannerClearanceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-banner-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<int, int> WindowSizes() => new()
    {
        { 540, 960 },
        { 400, 800 },
        { 720, 1280 },
        { 1080, 1920 },
        { 1280, 720 },
        { 300, 1000 },
        // Narrower than the banner: it is shrunk to the picture's width, the most canvas it covers.
        { 250, 900 },
    };

    /// <summary>The panels that open over the menu while the banner shows.</summary>
    private static readonly string[] s_overMenu = ["UIShop", "UISetting", "UIAvatar", "UIName", "UINotEnoughResource", "UIDisconnect", "UIAirdropPopup"];

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void No_control_or_label_of_the_menu_the_garage_or_the_colours_lies_under_the_banner(int width, int height)
    {
        using var host = StartWithTheBanner(width, height);
        var panels = PanelManager.Instance!;

        AssertClear(host.Runtime, "menu", panels.Get<UIMainMenu>("UIMainMenu")!);
        panels.ShowPanel("UIShip");
        host.RunFor(1f);
        var garage = panels.Get<UIShip>("UIShip")!;
        AssertClear(host.Runtime, "garage", garage);
        garage.OnCustomize();
        host.RunFor(0.5f);
        AssertClear(host.Runtime, "colours", garage);
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void No_control_or_label_of_a_panel_opened_over_the_menu_lies_under_the_banner(int width, int height)
    {
        using var host = StartWithTheBanner(width, height);
        var panels = PanelManager.Instance!;
        foreach (var id in s_overMenu)
        {
            panels.ShowPanel(id);
            host.RunFor(1f);
            var panel = panels.Get<BasePanel>(id)!;
            AssertClear(host.Runtime, id, panel);
            panel.Hide();
            host.RunFor(1f);
        }
    }

    /// <summary>The game in a window of the given size, after the start-up, with the banner it shows once logged in.</summary>
    private HeadlessHost StartWithTheBanner(int width, int height)
    {
        var host = new HeadlessHost(new RuntimeOptions { PersistentDataPath = _folder });
        var picture = Letterbox.Fit(width, height, WindowHostOptions.PictureAspectWidth, WindowHostOptions.PictureAspectHeight);
        host.Runtime.Input.ScreenSize = new Vector2(picture.Width, picture.Height);
        GameInstaller.Install(host.Runtime);
        Assert.True(host.RunUntil(() => Banner() is not null, maxFrames: 3_000), "The banner never showed.");
        PanelManager.Instance!.HideUILoading(null);
        host.RunFor(1f);
        return host;
    }

    /// <summary>The banner strip on screen, as the platform's ad stand-in draws it; null while none shows.</summary>
    private static UiRect? Banner() =>
        (PlatformServices.AdNetwork as DesktopAdNetwork)?.BannerLayer is { } layer
            ? layer.Transform.Children.Select(strip => strip.Owner).FirstOrDefault(strip => strip.ActiveInHierarchy)?.GetComponent<UiRect>()
            : null;

    private static void AssertClear(Runtime runtime, string view, BasePanel panel)
    {
        UiSystem.Of(runtime).UpdateLayout();
        var banner = Banner()!.WorldRect;
        Assert.False(banner.IsEmpty);
        var controls = panel.Owner.GetComponentsInChildren<UiSelectable>().Where(control => control.IsInteractable).Select(control => control.Rect).ToList();
        // The captions under the menu's buttons count too: a label half under the banner reads as nothing.
        var labels = panel.Owner.GetComponentsInChildren<UiText>().Where(label => label.Text.Length > 0).Select(label => label.Rect).ToList();
        Assert.NotEmpty(controls);
        var covered = controls.Concat(labels).Where(rect => rect.WorldRect.Overlaps(banner)).Select(rect => rect.Owner.Name).ToList();
        Assert.True(covered.Count == 0, $"{view}: under the banner at {banner}: {string.Join(", ", covered)}");
    }
}
