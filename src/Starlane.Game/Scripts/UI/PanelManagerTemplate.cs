using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>
/// The panel manager's object: a screen canvas that panels are created under, and above it an
/// overlay canvas with the start-up loading panel and the busy overlay.
/// </summary>
public static class PanelManagerTemplate
{
    public const string Name = "PanelManager";
    public const int PanelSortOrder = 10;
    public const int OverlaySortOrder = 40;

    /// <summary>The template; its panel list is every panel template under <see cref="PanelTemplates.Folder"/> of the runtime's resources.</summary>
    public static Template Create() => new(Name, Build);

    private static SceneObject Build(TemplateContext context)
    {
        var root = UiBuilder.Canvas(context.Parent, Name, PanelSortOrder).Owner;
        var manager = root.AddComponent<PanelManager>();
        manager._list = context.Runtime.Resources.LoadAll<Template>(PanelTemplates.Folder);

        var overlays = UiBuilder.Canvas(root.Transform, "Overlays", OverlaySortOrder).Transform;
        manager.uiLoading = BuildLoading(overlays);
        manager.loadingWheel = BuildLoadingWheel(overlays);
        return root;
    }

    private static UILoading BuildLoading(Transform parent)
    {
        var panel = PanelRoot.Create<UILoading>(parent);
        var t = panel.Transform;
        UiBuilder.Blocker(t, "Backdrop", UiPalette.Backdrop);
        UiBuilder.Text(t, "Title", UiPlace.At(UiAnchor.Center, new Vector2(0f, 260f)).Sized(1000f, 180f), "STARLANE", PanelLook.Label(132f, UiPalette.Gold));
        PanelLook.Image(t, "Crystal", UiPlace.At(UiAnchor.Center, new Vector2(0f, 20f)).Sized(160f, 160f), SpriteNames.Crystal, UiPalette.Cyan);
        panel.text = UiBuilder.Text(t, "Progress", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 360f)).Sized(800f, 80f), "LOADING 0%", PanelLook.Label(UiTheme.LabelSize, UiPalette.Text));
        // The loading panel is up when the scene loads; the fader must not hide it on its first enable.
        panel.fadeUI!.hideOnEnable = false;
        return panel;
    }

    private static BasePanel BuildLoadingWheel(Transform parent)
    {
        var panel = PanelRoot.Create<BasePanel>(parent);
        panel.Owner.Name = "LoadingWheel";
        panel.panelId = "LoadingWheel";
        var t = panel.Transform;
        UiBuilder.Blocker(t, "Dim", UiPalette.Dim);
        PanelLook.Image(t, "Wheel", UiPlace.Centered(180f, 180f), SpriteNames.Gear, UiPalette.Cyan);
        panel.Owner.SetActive(false);
        return panel;
    }
}
