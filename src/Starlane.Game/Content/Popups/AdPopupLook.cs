using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>What the SDK's two ad popups share: their own canvas over the panels, a dim, and a card that pops open and shrinks away.</summary>
internal static class AdPopupLook
{
    /// <summary>Over the panels (10) and their loading overlay (40), under the banner and the ad overlays.</summary>
    public const int SortOrder = 100;

    public const string CardName = "Card";
    public const string GetButtonName = "GetButton";

    /// <summary>The popup's canvas with its hit-testing and dim, and its animated card.</summary>
    public static (UiCanvas Canvas, UiAnimator Animator, Transform Card) Frame(Transform? parent, string name, Vector2 cardSize)
    {
        var canvas = UiBuilder.Canvas(parent, name, SortOrder);
        UiBuilder.Blocker(canvas.Transform, "Dim", UiPalette.Dim);
        var card = PanelLook.Card(canvas.Transform, CardName, UiPlace.Centered(cardSize));
        var animator = card.Owner.AddComponent<UiAnimator>();
        animator.AddClip("Open", UiAnimClip.Open());
        animator.AddClip("Close", UiAnimClip.Close());
        return (canvas, animator, card.Transform);
    }

    public static UiText Title(Transform card, string text) =>
        UiBuilder.Text(card, "Title", FromTop(60f, 760f, 110f), text, PanelLook.Label(UiTheme.TitleSize, UiPalette.Gold));

    /// <summary>The round close button in the card's top right corner.</summary>
    public static UiButton CloseButton(Transform card) =>
        PanelLook.Button<ButtonAnim>(card, ControlNames.Close, UiPlace.At(UiAnchor.TopRight, new Vector2(-30f, -30f)).Sized(110f, 110f).Pivoted(UiAnchor.TopRight),
            UiPalette.Danger, SpriteNames.Close);

    /// <summary>The gold button that takes the ad.</summary>
    public static UiButton GetButton(Transform card, float down, string caption) =>
        PanelLook.Button<ButtonAnim>(card, GetButtonName, FromTop(down, 620f, 150f), UiPalette.Gold, SpriteNames.Video, caption);

    public static UiPlace FromTop(float down, float width, float height) =>
        UiPlace.At(UiAnchor.Top, new Vector2(0f, -down)).Sized(width, height).Pivoted(UiAnchor.Top);
}
