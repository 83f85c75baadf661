/*
 * Builds UI objects in code, each call making a new scene object, adding its component and
 * returning that component for further setup. Canvas starts a root from a runtime; the other
 * methods hang their object under the parent's transform. Button is composed from Image and Text,
 * so it follows their defaults. The class keeps no state.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Engine.UI;

/// <summary>Shortcuts for building UI trees in code: a canvas, and common widgets under a parent.</summary>
public static class UiFactory
{
    /// <summary>A root object with a canvas that receives pointer events.</summary>
    public static UiCanvas Canvas(Runtime runtime, string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name, runtime: runtime);
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        obj.AddComponent<UiRaycaster>();
        return canvas;
    }

    /// <summary>An empty rectangle of the given size.</summary>
    public static UiRect Box(UiRect parent, string name, Vector2 size)
    {
        var rect = new SceneObject(name, parent.Transform).AddComponent<UiRect>();
        rect.SizeDelta = size;
        return rect;
    }

    public static UiImage Image(UiRect parent, string name, Sprite? sprite, Vector2 size, Color? color = null)
    {
        var image = new SceneObject(name, parent.Transform).AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        // The pattern fails for a null sprite too, so only a sprite with a border is sliced; a
        // plain colour stays Simple.
        image.Type = sprite is { Border.IsZero: false } ? UiImageType.Sliced : UiImageType.Simple;
        image.Rect.SizeDelta = size;
        return image;
    }

    public static UiText Text(UiRect parent, string name, string text, float fontSize, Vector2 size, UiAlignment alignment = UiAlignment.MiddleCenter, Color? color = null)
    {
        var label = new SceneObject(name, parent.Transform).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? Color.White;
        label.Rect.SizeDelta = size;
        return label;
    }

    /// <summary>A button with a background sprite and a centred label filling it.</summary>
    public static UiButton Button(UiRect parent, string name, Sprite? background, string label, Vector2 size, Color? color = null)
    {
        var image = Image(parent, name, background, size, color);
        // The button shares the image's object, so background and click handling use one
        // rectangle.
        var button = image.Owner.AddComponent<UiButton>();
        // The font size follows the button's height: 100 high gives 36.
        var text = Text(image.Rect, "Label", label, size.Y * 0.36f, size, UiAlignment.MiddleCenter, Color.FromHex("#26263A"));
        // Must come after Text, which has just given the label a fixed size.
        text.Rect.Stretch();
        return button;
    }
}
