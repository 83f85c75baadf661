using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>Small builders for the objects panel templates are made of.</summary>
public static class UiParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>
    /// A full-screen panel root with its group alpha and fader, carrying the panel behaviour
    /// <typeparamref name="T"/> with its id set to the class name.
    /// </summary>
    public static T PanelRoot<T>(Transform? parent) where T : BasePanel, new()
    {
        var root = new SceneObject(typeof(T).Name, parent);
        root.AddComponent<UiRect>().Stretch();
        var group = root.AddComponent<UiGroupAlpha>();
        var fade = root.AddComponent<FadeUI>();
        fade.canvasGroup = group;
        var panel = root.AddComponent<T>();
        panel.panelId = typeof(T).Name;
        panel.fadeUI = fade;
        return panel;
    }

    /// <summary>An empty rectangle pinned at <paramref name="anchor"/> of its parent.</summary>
    public static UiRect Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.SetAnchored(anchor, position, size);
        return rect;
    }

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static UiRect Fill(Transform parent, string name)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.Stretch();
        return rect;
    }

    /// <summary>An image of a project sprite (or plain colour when <paramref name="sprite"/> is null).</summary>
    public static UiImage Image(Transform parent, string name, string? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = new SceneObject(name, parent).AddComponent<UiImage>();
        image.Rect.SetAnchored(anchor, position, size);
        Paint(image, sprite, color);
        return image;
    }

    /// <summary>A full-size image behind everything else of the parent.</summary>
    public static UiImage FillImage(Transform parent, string name, string? sprite, Color color)
    {
        var image = new SceneObject(name, parent).AddComponent<UiImage>();
        image.Rect.Stretch();
        Paint(image, sprite, color);
        return image;
    }

    public static UiText Text(Transform parent, string name, string text, float fontSize, Color color, UiAlignment alignment, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = new SceneObject(name, parent).AddComponent<UiText>();
        label.Rect.SetAnchored(anchor, position, size);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = false;
        return label;
    }

    /// <summary>A button of type <typeparamref name="T"/> on a sliced button face, with an optional icon and caption.</summary>
    public static T Button<T>(Transform parent, string name, Color face, Vector2 anchor, Vector2 position, Vector2 size, string? icon = null, string? caption = null)
        where T : UiButton, new()
    {
        var obj = new SceneObject(name, parent);
        var image = obj.AddComponent<UiImage>();
        image.Rect.SetAnchored(anchor, position, size);
        Paint(image, SpriteNames.Button, face);
        var button = obj.AddComponent<T>();
        button.TargetGraphic = image;
        if (icon is not null)
        {
            var side = MathF.Min(size.X, size.Y) * 0.56f;
            var iconX = caption is null ? 0f : -size.X / 2f + side * 0.5f + 36f;
            var glyph = Image(obj.Transform, "Icon", icon, UiTheme.Backdrop, Centre, new Vector2(iconX, 3f), new Vector2(side, side));
            glyph.RaycastTarget = false;
        }
        if (caption is not null)
        {
            var offset = icon is null ? 0f : MathF.Min(size.X, size.Y) * 0.28f;
            Text(obj.Transform, "Caption", caption, UiTheme.LabelSize, UiTheme.Backdrop, UiAlignment.MiddleCenter, Centre, new Vector2(offset, 3f), new Vector2(size.X - offset * 2f, size.Y));
        }
        return button;
    }

    /// <summary>A dark translucent card with a thin cyan edge.</summary>
    public static UiImage Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var edge = Image(parent, name, SpriteNames.Frame, UiTheme.CardEdge, anchor, position, size);
        var inner = Image(edge.Transform, "Inner", SpriteNames.Frame, UiTheme.Card, Centre, Vector2.Zero, size - new Vector2(8f, 8f));
        inner.RaycastTarget = false;
        return edge;
    }

    private static void Paint(UiImage image, string? sprite, Color color)
    {
        image.Color = color;
        if (sprite is null)
        {
            return;
        }
        image.Sprite = ProjectSprites.Get(image.Runtime, sprite);
        image.Type = image.Sprite.Border.IsZero ? UiImageType.Simple : UiImageType.Sliced;
    }
}
