/*
 * Builds the screen that covers the change from the main menu to a run. Only loadingText is handed
 * to the panel, whose routine counts in it for Duration before it starts the run.
 */
using System.Numerics;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The scene-switch panel: a full-screen backdrop with the title, a ship and the "LOADING" count above the banner's place.</summary>
public static class UISwitchGameTemplate
{
    public static Template Create() => new(nameof(UISwitchGame), context =>
    {
        var panel = PanelRoot.Create<UISwitchGame>(context.Parent);
        var t = panel.Transform;
        UiBuilder.Blocker(t, "Backdrop", UiPalette.Backdrop);
        UiBuilder.Text(t, "Title", UiPlace.At(UiAnchor.Center, new Vector2(0f, 520f)).Sized(1000f, 180f), "STARLANE", PanelLook.Label(132f, UiPalette.Gold));
        PanelLook.Image(t, "Ship", UiPlace.At(UiAnchor.Center, new Vector2(0f, 240f)).Sized(260f, 260f), SpriteNames.Ship, UiPalette.Cyan);
        // Kept just above the centre, because the panel shows its medium-rectangle banner at the
        // bottom of the screen.
        panel.loadingText = UiBuilder.Text(t, "Progress", UiPlace.At(UiAnchor.Center, new Vector2(0f, 20f)).Sized(800f, 80f), "LOADING 0%", PanelLook.Label(UiTheme.LabelSize, UiPalette.Text));
        return panel.Owner;
    });
}
