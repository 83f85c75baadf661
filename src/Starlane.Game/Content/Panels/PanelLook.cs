using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The game's look on the engine's UI builder: its sprites by name, its label style, its button faces and cards.</summary>
public static class PanelLook
{
    /// <summary>A single centred line in the given size and colour.</summary>
    public static UiTextStyle Label(float size, Color color) => new(size, color, UiAlignment.MiddleCenter, Wrap: false);

    /// <summary>An image of one of the project's sprites.</summary>
    public static UiImage Image(Transform parent, string name, UiPlace place, string sprite, Color color, bool catchesPointer = false) =>
        UiBuilder.Image(parent, name, place, ProjectSprites.Get(parent.Owner.Runtime, sprite), color, catchesPointer);

    /// <summary>A button of type <typeparamref name="T"/> on the sliced button face, with an optional icon and caption.</summary>
    public static T Button<T>(Transform parent, string name, UiPlace place, Color face, string? icon = null, string? caption = null)
        where T : UiButton, new()
    {
        var button = UiBuilder.Button<T>(parent, name, place, ProjectSprites.Get(parent.Owner.Runtime, SpriteNames.Button), face);
        var size = place.Size;
        var side = MathF.Min(size.X, size.Y) * 0.56f;
        if (icon is not null)
        {
            var iconX = caption is null ? 0f : -size.X / 2f + side * 0.5f + 36f;
            Image(button.Transform, "Icon", UiPlace.At(UiAnchor.Center, new Vector2(iconX, 3f)).Sized(side, side), icon, UiPalette.Backdrop);
        }
        if (caption is not null)
        {
            var offset = icon is null ? 0f : MathF.Min(size.X, size.Y) * 0.28f;
            var captionPlace = UiPlace.At(UiAnchor.Center, new Vector2(offset, 3f)).Sized(size.X - offset * 2f, size.Y);
            UiBuilder.Text(button.Transform, "Caption", captionPlace, caption, Label(UiTheme.LabelSize, UiPalette.Backdrop));
        }
        return button;
    }

    /// <summary>A dark translucent card with a thin cyan edge.</summary>
    public static UiImage Card(Transform parent, string name, UiPlace place)
    {
        var edge = Image(parent, name, place, SpriteNames.Frame, UiPalette.CardEdge);
        Image(edge.Transform, "Inner", UiPlace.Centered(place.Size - new Vector2(8f, 8f)), SpriteNames.Frame, UiPalette.Card);
        return edge;
    }
}
