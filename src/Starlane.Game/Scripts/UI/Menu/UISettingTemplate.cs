using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The settings card: a music and a vibration switch with their check marks, and the close control.</summary>
public static class UISettingTemplate
{
    public static Template Create() => new(nameof(UISetting), context =>
    {
        var panel = PanelRoot.Create<UISetting>(context.Parent);
        var t = panel.Transform;
        UiBuilder.Blocker(t, "Dim", UiPalette.Dim);
        var card = PanelLook.Card(t, "Card", UiPlace.Centered(820f, 720f)).Transform;
        UiBuilder.Text(card, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -100f)).Sized(760f, 110f), "SETTINGS", PanelLook.Label(72f, UiPalette.Gold));
        panel.musicCheck = Switch(card, "MusicButton", 90f, SpriteNames.Music, "MUSIC", panel.OnMusicClick);
        panel.vibrationCheck = Switch(card, "VibrationButton", -90f, SpriteNames.Vibration, "VIBRATION", panel.OnVibrationClick);
        PanelLook.Button<ButtonAnim>(card, ControlNames.Close, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 110f)).Sized(PopupCard.ButtonSize), UiPalette.Cyan, caption: "OK").Clicked += panel.Hide;
        return panel.Owner;
    });

    /// <summary>A switch row: one button that holds its icon, caption and the box with the check mark that shows it on, so a click anywhere on the row switches.</summary>
    private static SceneObject Switch(Transform card, string name, float y, string icon, string caption, Action onClick)
    {
        var button = PanelLook.Button<ButtonAnim>(card, name, UiPlace.At(UiAnchor.Center, new Vector2(0f, y)).Sized(700f, 140f), UiPalette.Cyan, icon, caption);
        button.Clicked += onClick;
        var box = PanelLook.Image(button.Transform, name + "Box", UiPlace.At(UiAnchor.Right, new Vector2(-80f, 0f)).Sized(110f, 110f), SpriteNames.Frame, UiPalette.Card);
        return PanelLook.Image(box.Transform, "Check", UiPlace.Centered(84f, 84f), SpriteNames.Check, UiPalette.Gold).Owner;
    }
}
