/*
 * Builds the name panel when the template's callback runs: it creates a UIName, lays out the
 * controls on a card and returns the object that owns the panel. Typing reaches the panel through
 * the field's events, and the panel answers by writing into the hint text. OK then works from the
 * name cached at the end of an edit, not from the field itself, so the event links matter as much
 * as the layout.
 */
using System.Numerics;
using Starlane.Engine.Resources;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The name panel: a card with the name field, a hint line under it, and confirm and cancel.</summary>
public static class UINameTemplate
{
    public static Template Create() => new(nameof(UIName), context =>
    {
        var panel = PanelRoot.Create<UIName>(context.Parent);
        var t = panel.Transform;
        UiBuilder.Blocker(t, "Dim", UiPalette.Dim);
        var card = PanelLook.Card(t, "Card", UiPlace.Centered(PopupCard.Size)).Transform;
        UiBuilder.Text(card, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -100f)).Sized(760f, 110f), "YOUR NAME", PanelLook.Label(72f, UiPalette.Gold));

        var field = UiBuilder.InputField(card, "NameField", UiPlace.At(UiAnchor.Center, new Vector2(0f, 40f)).Sized(680f, 120f), ProjectSprites.Get(context.Runtime, SpriteNames.Frame), UiPalette.Text);
        var inside = UiPlace.Inset(new UiBorder(Left: 30, Bottom: 0, Right: 30, Top: 0));
        field.Placeholder = UiBuilder.Text(field.Transform, "Placeholder", inside, "Type your name", new UiTextStyle(UiTheme.SmallSize, UiPalette.MutedText, UiAlignment.MiddleLeft, Wrap: false));
        field.TextComponent = UiBuilder.Text(field.Transform, "Text", inside, string.Empty, new UiTextStyle(UiTheme.LabelSize, UiPalette.Backdrop, UiAlignment.MiddleLeft, Wrap: false) { ShrinkToFit = true });
        // The same limit that UIName.TryTake cuts to, so the field does not accept a longer name
        // that would then be stored shortened.
        field.CharacterLimit = UIName.MaxLength;
        // This link fills cacheName, which is all that OnConfirm reads; while it is null, OK is
        // refused with the blank-name hint.
        field.EndEdit += panel.OnEndEdit;
        field.ValueChanged += panel.OnValueChange;
        field.CharacterRefused += panel.OnCharacterRefused;
        panel.nameField = field;
        panel.hintText = UiBuilder.Text(card, "Hint", UiPlace.At(UiAnchor.Center, new Vector2(0f, -70f)).Sized(720f, 70f), string.Empty, PanelLook.Label(UiTheme.SmallSize, UiPalette.Danger));

        PanelLook.Button<ButtonAnim>(card, "OkButton", UiPlace.At(UiAnchor.Bottom, new Vector2(-180f, 110f)).Sized(PopupCard.ButtonSize), UiPalette.Gold, SpriteNames.Video, "OK").Clicked += panel.OnConfirm;
        PanelLook.Button<ButtonAnim>(card, ControlNames.Cancel, UiPlace.At(UiAnchor.Bottom, new Vector2(180f, 110f)).Sized(PopupCard.ButtonSize), UiPalette.Cyan, caption: "CANCEL").Clicked += panel.OnCancel;
        return panel.Owner;
    });
}
