/*
 * Builds the loading screen shown by the UISwitchGame behaviour and gives that behaviour the
 * progress label, the one part it must reach later.
 */
using System.Numerics;
using Starlane.Engine.Resources;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>The scene-switch panel: a full-screen backdrop with the title, a ship and the "LOADING" count above the banner's place.</summary>
public static class UISwitchGameTemplate
{
    public static Template Create() => new(nameof(UISwitchGame), context =>
    {
        var panel = UiParts.PanelRoot<UISwitchGame>(context.Parent);
        var t = panel.Transform;
        // Created first so that the title, ship and progress text lie over it.
        UiParts.FillImage(t, "Backdrop", null, UiTheme.Backdrop);
        UiParts.Text(t, "Title", "STARLANE", 132f, UiTheme.Gold, UiAlignment.MiddleCenter, UiParts.Centre, new Vector2(0f, 520f), new Vector2(1000f, 180f));
        UiParts.Image(t, "Ship", SpriteNames.Ship, UiTheme.Cyan, UiParts.Centre, new Vector2(0f, 240f), new Vector2(260f, 260f));
        // The text set here is what the panel shows until something writes to loadingText.
        panel.loadingText = UiParts.Text(t, "Progress", "LOADING 0%", UiTheme.LabelSize, UiTheme.Text, UiAlignment.MiddleCenter, UiParts.Centre, new Vector2(0f, 20f), new Vector2(800f, 80f));
        return panel.Owner;
    });
}
