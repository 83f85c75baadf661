using Starlane.Engine.UI;
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;

using Starlane.Game;

namespace Starlane.Desktop.Gallery;

/// <summary>
/// A canvas that shows every widget of the toolkit in its states, row by row: buttons in each
/// selection state, sprites, fills, 9-sliced frames, toggles and input fields, icons, avatars,
/// group alpha, a clip, a layout with a hidden child, text alignment and wrapping, two model
/// previews, a popup that plays its Open and Close clips, a raw image, truncated text, a
/// disabled group and a focused input field.
/// </summary>
public static class WidgetGallery
{
    private static readonly Color Panel = Color.FromHex("#2E3150");
    private static readonly Color Ink = Color.FromHex("#26263A");
    private static readonly Vector2 Icon = new(96, 96);

    // Stronger than the default tints, so each state reads at a glance.
    private static readonly UiStateColors StateColors = new(
        Color.White,
        Color.FromHex("#D6E4FF"),
        Color.FromHex("#8FA3D9"),
        Color.FromHex("#FFE08A"),
        Color.FromHex("#8A8A99").WithAlpha(0.6f),
        0.1f);

    public static UiCanvas Build(Runtime runtime)
    {
        if (!runtime.Resources.Contains(ProjectSprites.AtlasPath))
        {
            ProjectSprites.Install(runtime);
        }
        var canvas = UiFactory.Canvas(runtime, "WidgetGallery");
        var background = UiFactory.Image(canvas.Rect, "Background", Sprite(runtime, SpriteNames.White), Vector2.Zero, Color.FromHex("#1B1D33"));
        background.Rect.Stretch();
        var rows = UiFactory.Box(canvas.Rect, "Rows", Vector2.Zero);
        rows.Stretch(0, 0, 0, 0);
        var layout = rows.Owner.AddComponent<UiVerticalLayout>();
        layout.Spacing = 14;
        layout.Padding = new UiBorder(24, 24, 24, 24);
        layout.ControlCrossSize = true;

        UiFactory.Text(rows, "Title", "Widget gallery", 60, new Vector2(0, 80)).Weight = FontWeight.Bold;
        ButtonRow(runtime, rows);
        SpriteRow(runtime, rows);
        FillRow(runtime, rows);
        FrameRow(runtime, rows);
        EntryRow(runtime, rows);
        IconRow(runtime, rows);
        AvatarRow(runtime, rows);
        GroupRow(runtime, rows);
        TextRow(runtime, rows);
        PreviewRow(runtime, rows);
        ExtrasRow(runtime, rows);
        return canvas;
    }

    private static void ButtonRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Buttons", 110);
        foreach (var state in Enum.GetValues<SelectionState>())
        {
            var button = UiFactory.Button(row, state.ToString(), Sprite(runtime, SpriteNames.Button), state.ToString(), new Vector2(190, 90));
            button.Colors = StateColors;
            if (state == SelectionState.Disabled)
            {
                button.Interactable = false;
            }
            else
            {
                button.ShowState(state);
            }
        }
    }

    private static void SpriteRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Sprites", 110);
        foreach (var name in new[] { SpriteNames.Coin, SpriteNames.Gem, SpriteNames.Crystal, SpriteNames.Pip })
        {
            UiFactory.Image(row, name, Sprite(runtime, name), Icon);
        }
        UiFactory.Image(row, SpriteNames.Lock, Sprite(runtime, SpriteNames.Lock), Icon, Color.FromHex("#FFB347"));
        UiFactory.Image(row, SpriteNames.Check, Sprite(runtime, SpriteNames.Check), Icon, Color.FromHex("#6BE675"));
        foreach (var medal in runtime.Resources.LoadAll<Sprite>(SpriteNames.MedalFolder))
        {
            UiFactory.Image(row, medal.Name, medal, Icon);
        }
    }

    private static void FillRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Fills", 120);
        var gauge = Sprite(runtime, SpriteNames.Gauge);
        var horizontal = UiFactory.Image(row, "Horizontal", gauge, new Vector2(260, 40), Color.FromHex("#4FD8F0"));
        Fill(horizontal, UiFillMethod.Horizontal, 0.7f);
        var vertical = UiFactory.Image(row, "Vertical", gauge, new Vector2(60, 100), Color.FromHex("#F5C542"));
        Fill(vertical, UiFillMethod.Vertical, 0.5f);
        foreach (var amount in new[] { 0.3f, 0.65f, 0.9f })
        {
            var pie = UiFactory.Image(row, "Radial" + amount, Sprite(runtime, SpriteNames.Coin), Icon);
            Fill(pie, UiFillMethod.Radial360, amount);
            pie.FillOrigin = 2;
        }
    }

    private static void FrameRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Frames", 140);
        UiFactory.Image(row, "Small", Sprite(runtime, SpriteNames.Frame), new Vector2(120, 80), Color.FromHex("#7F8CFF"));
        UiFactory.Image(row, "Wide", Sprite(runtime, SpriteNames.Frame), new Vector2(320, 120), Color.FromHex("#FF7AA8"));
        UiFactory.Image(row, "Tab", Sprite(runtime, SpriteNames.Tab), new Vector2(180, 90), Color.FromHex("#6BE675"));
        UiFactory.Image(row, "Gauge", Sprite(runtime, SpriteNames.Gauge), new Vector2(240, 36), Color.FromHex("#5A5F88"));
    }

    private static void EntryRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Entries", 110);
        Toggle(runtime, row, "ToggleOn", on: true);
        Toggle(runtime, row, "ToggleOff", on: false);
        InputField(runtime, row, "EmptyField", string.Empty);
        InputField(runtime, row, "NameField", "Pilot");
    }

    private static void IconRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Icons", 90);
        var icons = new[]
        {
            SpriteNames.Pause, SpriteNames.Play, SpriteNames.Back, SpriteNames.Gear, SpriteNames.Music, SpriteNames.Vibration,
            SpriteNames.ShopBag, SpriteNames.Ship, SpriteNames.Plus, SpriteNames.Close, SpriteNames.Video,
        };
        foreach (var name in icons)
        {
            UiFactory.Image(row, name, Sprite(runtime, name), new Vector2(72, 72));
        }
    }

    private static void AvatarRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Avatars", 120);
        foreach (var avatar in runtime.Resources.LoadAll<Sprite>(SpriteNames.AvatarFolder))
        {
            UiFactory.Image(row, avatar.Name, avatar, new Vector2(106, 106));
        }
    }

    private static void GroupRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Groups", 170);
        foreach (var alpha in new[] { 1f, 0.5f, 0.25f })
        {
            var card = UiFactory.Image(row, "Alpha" + alpha, Sprite(runtime, SpriteNames.Frame), new Vector2(150, 150), Color.FromHex("#F06C4C"));
            card.Owner.AddComponent<UiGroupAlpha>().Alpha = alpha;
            UiFactory.Image(card.Rect, "Coin", Sprite(runtime, SpriteNames.Coin), new Vector2(80, 80));
        }

        var clip = UiFactory.Image(row, "Clip", Sprite(runtime, SpriteNames.White), new Vector2(150, 150), Panel);
        clip.Owner.AddComponent<UiMask>();
        var big = UiFactory.Image(clip.Rect, "Overflowing", Sprite(runtime, SpriteNames.Gem), new Vector2(240, 240));
        big.Rect.AnchoredPosition = new Vector2(50, -40);

        var list = UiFactory.Image(row, "Layout", Sprite(runtime, SpriteNames.Frame), new Vector2(90, 160), Panel);
        var vertical = list.Owner.AddComponent<UiVerticalLayout>();
        vertical.Spacing = 8;
        vertical.Padding = UiBorder.Uniform(10);
        vertical.ChildAlignment = UiAlignment.UpperCenter;
        for (var i = 0; i < 4; i++)
        {
            var pip = UiFactory.Image(list.Rect, "Pip" + i, Sprite(runtime, SpriteNames.Pip), new Vector2(28, 28), Color.FromHex("#6BE675"));
            pip.Owner.SetActive(i != 1);
        }
    }

    private static void TextRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Texts", 130);
        var alignments = new[] { UiAlignment.UpperLeft, UiAlignment.MiddleCenter, UiAlignment.LowerRight };
        foreach (var alignment in alignments)
        {
            var box = UiFactory.Image(row, alignment.ToString(), Sprite(runtime, SpriteNames.White), new Vector2(220, 110), Panel);
            UiFactory.Text(box.Rect, "Label", alignment.ToString(), 28, Vector2.Zero, alignment).Rect.Stretch(8, 8, 8, 8);
        }
        var wrapBox = UiFactory.Image(row, "Wrapped", Sprite(runtime, SpriteNames.White), new Vector2(260, 110), Panel);
        UiFactory.Text(wrapBox.Rect, "Label", "A longer label that wraps onto lines", 24, Vector2.Zero, UiAlignment.UpperLeft).Rect.Stretch(8, 8, 8, 8);
    }

    private static void PreviewRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Previews", 220);
        Preview(runtime, row, "BoxPreview", PrimitiveShape.Box, new Color(0.9f, 0.2f, 0.15f), new Vector3(0f, -100f, 0f));
        Preview(runtime, row, "SpherePreview", PrimitiveShape.Sphere, new Color(0.2f, 0.85f, 0.3f), new Vector3(40f, -100f, 0f));

        var popup = UiFactory.Image(row, "Popup", Sprite(runtime, SpriteNames.Frame), new Vector2(260, 200), Color.FromHex("#7F8CFF"));
        UiFactory.Text(popup.Rect, "Title", "Popup", 40, new Vector2(220, 60), UiAlignment.MiddleCenter, Ink);
        var animator = popup.Owner.AddComponent<UiAnimator>();
        animator.AddClip("Open", UiAnimClip.Open());
        animator.AddClip("Close", UiAnimClip.Close());

        var open = UiFactory.Button(row, "OpenButton", Sprite(runtime, SpriteNames.Button), "Open", new Vector2(140, 80));
        open.Clicked += () => animator.SetTrigger("Open");
        var close = UiFactory.Button(row, "CloseButton", Sprite(runtime, SpriteNames.Button), "Close", new Vector2(140, 80));
        close.Clicked += () => animator.SetTrigger("Close");
    }

    private static void ExtrasRow(Runtime runtime, UiRect rows)
    {
        var row = Row(rows, "Extras", 130);
        var raw = new SceneObject("RawImage", row.Transform).AddComponent<UiRawImage>();
        raw.Rect.SizeDelta = new Vector2(200, 110);
        raw.Texture = Gradient();

        var clipped = UiFactory.Image(row, "Truncated", Sprite(runtime, SpriteNames.White), new Vector2(260, 110), Panel);
        var label = UiFactory.Text(clipped.Rect, "Label", "Only the lines that fit are shown; the rest of this label, which runs on, is cut off at the bottom", 26, Vector2.Zero, UiAlignment.UpperLeft);
        label.Rect.Stretch(8, 8, 8, 8);
        label.VerticalOverflow = UiTextOverflow.Truncate;

        // A group that is not interactable disables the button inside it.
        var locked = UiFactory.Box(row, "LockedGroup", new Vector2(200, 90));
        locked.Owner.AddComponent<UiGroupAlpha>().Interactable = false;
        UiFactory.Button(locked, "Locked", Sprite(runtime, SpriteNames.Button), "Locked", new Vector2(200, 90)).Rect.Stretch();

        var field = InputField(runtime, row, "FocusedField", "Typing");
        field.Activate();
    }

    private static UiRect Row(UiRect rows, string name, float height)
    {
        var row = UiFactory.Box(rows, name, new Vector2(0, height));
        var layout = row.Owner.AddComponent<UiHorizontalLayout>();
        layout.Spacing = 16;
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        return row;
    }

    private static void Toggle(Runtime runtime, UiRect row, string name, bool on)
    {
        var box = UiFactory.Image(row, name, Sprite(runtime, SpriteNames.Frame), Icon, Color.White);
        var toggle = box.Owner.AddComponent<UiToggle>();
        var check = UiFactory.Image(box.Rect, "Check", Sprite(runtime, SpriteNames.Check), new Vector2(72, 72), Color.FromHex("#2FBF9A"));
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(on);
    }

    private static UiInputField InputField(Runtime runtime, UiRect row, string name, string text)
    {
        var box = UiFactory.Image(row, name, Sprite(runtime, SpriteNames.Frame), new Vector2(300, 90), Color.White);
        var field = box.Owner.AddComponent<UiInputField>();
        field.CharacterLimit = 12;
        var placeholder = UiFactory.Text(box.Rect, "Placeholder", "Your name", 36, Vector2.Zero, UiAlignment.MiddleLeft, new Color(0.15f, 0.15f, 0.23f, 0.45f));
        placeholder.Rect.Stretch(20, 0, 20, 0);
        var label = UiFactory.Text(box.Rect, "Text", string.Empty, 36, Vector2.Zero, UiAlignment.MiddleLeft, Ink);
        label.Rect.Stretch(20, 0, 20, 0);
        label.Wrap = false;
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.Text = text;
        return field;
    }

    private static void Preview(Runtime runtime, UiRect row, string name, PrimitiveShape shape, Color color, Vector3 at)
    {
        // Far below the world, where only the preview's own camera looks.
        var model = new SceneObject(name + "Model", runtime: runtime);
        model.Transform.Position = at;
        model.Transform.EulerAngles = new Vector3(20f, 35f, 0f);
        model.Transform.LocalScale = new Vector3(2f);
        model.AddComponent(new MeshRenderer(Mesh.Primitive(shape), new Material(name) { Color = color }));

        var preview = new SceneObject(name, row.Transform).AddComponent<UiModelPreview>();
        preview.Rect.SizeDelta = new Vector2(200, 200);
        preview.Model = model;
        preview.Background = Panel;
        preview.RenderWidth = 256;
        preview.RenderHeight = 256;
    }

    /// <summary>A picture made at run time, as an ad's image would arrive.</summary>
    private static Texture Gradient()
    {
        var texture = new Texture(64, 32, "GalleryGradient");
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                texture.SetPixel(x, y, new Color(x / 63f, 0.3f, y / 31f));
            }
        }
        return texture;
    }

    private static void Fill(UiImage image, UiFillMethod method, float amount)
    {
        image.Type = UiImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
    }

    private static Sprite Sprite(Runtime runtime, string name) => ProjectSprites.Get(runtime, name);
}
