using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Sprites;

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
        var root = new SceneObject(Name, context.Parent);
        root.AddComponent<UiCanvas>().SortOrder = PanelSortOrder;
        root.AddComponent<UiRaycaster>();
        var manager = root.AddComponent<PanelManager>();
        manager._list = context.Runtime.Resources.LoadAll<Template>(PanelTemplates.Folder);

        var overlays = new SceneObject("Overlays", root.Transform);
        overlays.AddComponent<UiCanvas>().SortOrder = OverlaySortOrder;
        overlays.AddComponent<UiRaycaster>();
        manager.uiLoading = BuildLoading(overlays.Transform);
        manager.loadingWheel = BuildLoadingWheel(overlays.Transform);
        return root;
    }

    private static UILoading BuildLoading(Transform parent)
    {
        var panel = UiParts.PanelRoot<UILoading>(parent);
        var t = panel.Transform;
        UiParts.FillImage(t, "Backdrop", null, UiTheme.Backdrop);
        UiParts.Text(t, "Title", "STARLANE", 132f, UiTheme.Gold, UiAlignment.MiddleCenter, UiParts.Centre, new Vector2(0f, 260f), new Vector2(1000f, 180f));
        UiParts.Image(t, "Crystal", SpriteNames.Crystal, UiTheme.Cyan, UiParts.Centre, new Vector2(0f, 20f), new Vector2(160f, 160f));
        panel.text = UiParts.Text(t, "Progress", "LOADING 0%", UiTheme.LabelSize, UiTheme.Text, UiAlignment.MiddleCenter, UiParts.Bottom, new Vector2(0f, 360f), new Vector2(800f, 80f));
        // The loading panel is up when the scene loads; the fader must not hide it on its first enable.
        panel.fadeUI!.hideOnEnable = false;
        return panel;
    }

    private static BasePanel BuildLoadingWheel(Transform parent)
    {
        var panel = UiParts.PanelRoot<BasePanel>(parent);
        panel.Owner.Name = "LoadingWheel";
        panel.panelId = "LoadingWheel";
        var t = panel.Transform;
        UiParts.FillImage(t, "Dim", null, UiTheme.Dim);
        UiParts.Image(t, "Wheel", SpriteNames.Gear, UiTheme.Cyan, UiParts.Centre, Vector2.Zero, new Vector2(180f, 180f));
        panel.Owner.SetActive(false);
        return panel;
    }
}
