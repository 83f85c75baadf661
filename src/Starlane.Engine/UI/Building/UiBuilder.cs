using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Engine.UI.Building;

/// <summary>
/// Builds UI in code: each call makes one named object under a parent, placed by a
/// <see cref="UiPlace"/>, and returns its main component. Images and labels are decoration and
/// let the pointer through unless asked to catch it; buttons, toggles, input fields and
/// blockers catch it on their face. A sprite with a border draws 9-sliced, one without simple,
/// and no sprite draws a plain block of the colour.
/// </summary>
public static class UiBuilder
{
    /// <summary>A canvas at the scene's root that receives pointer events.</summary>
    public static UiCanvas Canvas(Runtime runtime, string name, int sortOrder = 0) =>
        Canvas(new SceneObject(name, runtime: runtime), sortOrder);

    /// <summary>A canvas under <paramref name="parent"/> (its own root when null) that receives pointer events.</summary>
    public static UiCanvas Canvas(Transform? parent, string name, int sortOrder = 0) =>
        Canvas(new SceneObject(name, parent), sortOrder);

    /// <summary>An empty rectangle, to hold other parts or a layout.</summary>
    public static UiRect Rect(Transform? parent, string name, UiPlace place)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        place.ApplyTo(rect);
        return rect;
    }

    /// <summary>A rectangle whose group alpha fades, disables or lets touches through everything under it.</summary>
    public static UiGroupAlpha Group(Transform? parent, string name, UiPlace place, float alpha = 1f)
    {
        var group = Rect(parent, name, place).Owner.AddComponent<UiGroupAlpha>();
        group.Alpha = alpha;
        return group;
    }

    /// <summary>An image of <paramref name="sprite"/> tinted by <paramref name="color"/> (white unless given).</summary>
    public static UiImage Image(Transform? parent, string name, UiPlace place, Sprite? sprite, Color? color = null, bool catchesPointer = false)
    {
        var image = new SceneObject(name, parent).AddComponent<UiImage>();
        place.ApplyTo(image.Rect);
        image.Sprite = sprite;
        image.Type = sprite is { Border.IsZero: false } ? UiImageType.Sliced : UiImageType.Simple;
        image.Color = color ?? Color.White;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A whole texture (a picture that arrives at run time) stretched over the rectangle.</summary>
    public static UiRawImage RawImage(Transform? parent, string name, UiPlace place, IUiTexture? texture)
    {
        var image = new SceneObject(name, parent).AddComponent<UiRawImage>();
        place.ApplyTo(image.Rect);
        image.Texture = texture;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-size block of colour that catches every touch on its parent, so nothing below gets it.</summary>
    public static UiImage Blocker(Transform? parent, string name, Color color) =>
        Image(parent, name, UiPlace.Fill, null, color, catchesPointer: true);

    public static UiText Text(Transform? parent, string name, UiPlace place, string text, UiTextStyle style)
    {
        var label = new SceneObject(name, parent).AddComponent<UiText>();
        place.ApplyTo(label.Rect);
        label.Text = text;
        label.FontSize = style.Size;
        label.Color = style.Color;
        label.Alignment = style.Alignment;
        label.Wrap = style.Wrap;
        label.Weight = style.Weight;
        label.ShrinkToFit = style.ShrinkToFit;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button of type <typeparamref name="T"/> on a face image; labels and icons go on it as children.</summary>
    public static T Button<T>(Transform? parent, string name, UiPlace place, Sprite? face, Color? color = null) where T : UiButton, new() =>
        Selectable<T>(parent, name, place, face, color);

    /// <summary>A toggle on a face image; its checkmark is a child image set as <see cref="UiToggle.Checkmark"/>.</summary>
    public static UiToggle Toggle(Transform? parent, string name, UiPlace place, Sprite? face, Color? color = null) =>
        Selectable<UiToggle>(parent, name, place, face, color);

    /// <summary>An input field on a face image; its text and placeholder are child labels set on the field.</summary>
    public static UiInputField InputField(Transform? parent, string name, UiPlace place, Sprite? face, Color? color = null) =>
        Selectable<UiInputField>(parent, name, place, face, color);

    /// <summary>A picture of <paramref name="model"/> drawn by the preview's own camera.</summary>
    public static UiModelPreview ModelPreview(Transform? parent, string name, UiPlace place, SceneObject? model)
    {
        var preview = new SceneObject(name, parent).AddComponent<UiModelPreview>();
        place.ApplyTo(preview.Rect);
        preview.Model = model;
        preview.RaycastTarget = false;
        return preview;
    }

    private static UiCanvas Canvas(SceneObject obj, int sortOrder)
    {
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        obj.AddComponent<UiRaycaster>();
        return canvas;
    }

    private static T Selectable<T>(Transform? parent, string name, UiPlace place, Sprite? face, Color? color) where T : UiSelectable, new()
    {
        var image = Image(parent, name, place, face, color, catchesPointer: true);
        var selectable = image.Owner.AddComponent<T>();
        selectable.TargetGraphic = image;
        return selectable;
    }
}
