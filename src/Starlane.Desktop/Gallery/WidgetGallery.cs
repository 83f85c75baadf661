/*
 * Builds one canvas that lays out samples of the UI toolkit for viewing by eye. Build makes sure
 * the project sprites are installed, creates the canvas and a vertical column, then calls one
 * method per row. Each row method gets a horizontal strip from Row and fills it through UiBuilder
 * and the small helpers at the end, which look sprites up by name. The class keeps no state
 * between calls besides its fixed colours and sizes; what is built belongs to the runtime and the
 * returned canvas.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;
using Starlane.Game;
using Starlane.Platform.UI;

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
    /// <summary>
    /// Backs the samples whose content needs a dark surface: white text, the clip, the layout list
    /// and the model previews.
    /// </summary>
    private static readonly Color Panel = Color.FromHex("#2E3150");
    /// <summary>
    /// Text colour for labels on the lighter button, popup and field sprites.
    /// </summary>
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
        // Must come before the first Sprite call below, since the helpers take their sprites from
        // the installed set. The check avoids a second install on a runtime that already has the
        // atlas.
        if (!runtime.Resources.Contains(ProjectSprites.AtlasPath))
        {
            ProjectSprites.Install(runtime);
        }
        var canvas = UiBuilder.Canvas(runtime, "WidgetGallery");
        UiBuilder.Image(canvas.Transform, "Background", UiPlace.Fill, Sprite(runtime, SpriteNames.White), Color.FromHex("#1B1D33"));
        var rows = UiBuilder.Rect(canvas.Transform, "Rows", UiPlace.Fill);
        var layout = rows.Owner.AddComponent<UiVerticalLayout>();
        layout.Spacing = 14;
        layout.Padding = new UiBorder(24, 24, 24, 24);
        // The title and the rows are placed with a width of 0 and just a height, so they depend on
        // the column to give them their width.
        layout.ControlCrossSize = true;

        UiBuilder.Text(rows.Transform, "Title", UiPlace.Centered(0, 80), "Widget gallery", new UiTextStyle(60, Color.White, UiAlignment.MiddleCenter) { Weight = FontWeight.Bold });
        // These calls set the order of the rows in the column; a new row needs a method of its own
        // and a call here.
        ButtonRow(runtime, rows.Transform);
        SpriteRow(runtime, rows.Transform);
        FillRow(runtime, rows.Transform);
        FrameRow(runtime, rows.Transform);
        EntryRow(runtime, rows.Transform);
        IconRow(runtime, rows.Transform);
        AvatarRow(runtime, rows.Transform);
        GroupRow(runtime, rows.Transform);
        TextRow(runtime, rows.Transform);
        PreviewRow(runtime, rows.Transform);
        ExtrasRow(runtime, rows.Transform);
        return canvas;
    }

    private static void ButtonRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Buttons", 110);
        // Goes through the enum itself, so a state added to it gets a button without a change
        // here, named and labelled after the state.
        foreach (var state in Enum.GetValues<SelectionState>())
        {
            var button = LabelledButton(runtime, row, state.ToString(), new Vector2(190, 90), state.ToString());
            button.Colors = StateColors;
            if (state == SelectionState.Disabled)
            {
                // The disabled look is reached through the real property, so this button also
                // refuses input. The other states are forced through ShowState, as no pointer is
                // there to cause them.
                button.Interactable = false;
            }
            else
            {
                button.ShowState(state);
            }
        }
    }

    private static void SpriteRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Sprites", 110);
        // These sprites are shown in their own colours; the lock and the check below are given a
        // tint.
        foreach (var name in new[] { SpriteNames.Coin, SpriteNames.Gem, SpriteNames.Crystal, SpriteNames.Pip })
        {
            UiBuilder.Image(row, name, UiPlace.Centered(Icon), Sprite(runtime, name));
        }
        UiBuilder.Image(row, SpriteNames.Lock, UiPlace.Centered(Icon), Sprite(runtime, SpriteNames.Lock), Color.FromHex("#FFB347"));
        UiBuilder.Image(row, SpriteNames.Check, UiPlace.Centered(Icon), Sprite(runtime, SpriteNames.Check), Color.FromHex("#6BE675"));
        // Loaded by folder, so the number of medals follows the resources and not a list kept
        // here.
        foreach (var medal in runtime.Resources.LoadAll<Sprite>(SpriteNames.MedalFolder))
        {
            UiBuilder.Image(row, medal.Name, UiPlace.Centered(Icon), medal);
        }
    }

    private static void FillRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Fills", 120);
        var gauge = Sprite(runtime, SpriteNames.Gauge);
        var horizontal = UiBuilder.Image(row, "Horizontal", UiPlace.Centered(260, 40), gauge, Color.FromHex("#4FD8F0"));
        // The gauge sprite serves both straight fills, here at 70 percent across and below at half
        // height.
        Fill(horizontal, UiFillMethod.Horizontal, 0.7f);
        var vertical = UiBuilder.Image(row, "Vertical", UiPlace.Centered(60, 100), gauge, Color.FromHex("#F5C542"));
        Fill(vertical, UiFillMethod.Vertical, 0.5f);
        foreach (var amount in new[] { 0.3f, 0.65f, 0.9f })
        {
            var pie = UiBuilder.Image(row, "Radial" + amount, UiPlace.Centered(Icon), Sprite(runtime, SpriteNames.Coin));
            Fill(pie, UiFillMethod.Radial360, amount);
            // Fill does not touch the origin, so the radial samples set it themselves.
            pie.FillOrigin = 2;
        }
    }

    private static void FrameRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Frames", 140);
        // The same frame sprite is drawn at 120 by 80 and at 320 by 120, so corners that stretched
        // with the size would show up side by side.
        UiBuilder.Image(row, "Small", UiPlace.Centered(120, 80), Sprite(runtime, SpriteNames.Frame), Color.FromHex("#7F8CFF"));
        UiBuilder.Image(row, "Wide", UiPlace.Centered(320, 120), Sprite(runtime, SpriteNames.Frame), Color.FromHex("#FF7AA8"));
        UiBuilder.Image(row, "Tab", UiPlace.Centered(180, 90), Sprite(runtime, SpriteNames.Tab), Color.FromHex("#6BE675"));
        UiBuilder.Image(row, "Gauge", UiPlace.Centered(240, 36), Sprite(runtime, SpriteNames.Gauge), Color.FromHex("#5A5F88"));
    }

    private static void EntryRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Entries", 110);
        Toggle(runtime, row, "ToggleOn", on: true);
        Toggle(runtime, row, "ToggleOff", on: false);
        // An empty field next to a filled one lets the placeholder be compared with entered text.
        InputField(runtime, row, "EmptyField", string.Empty);
        InputField(runtime, row, "NameField", "Pilot");
    }

    private static void IconRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Icons", 90);
        // Eleven icons of 72 units with ten gaps of 16 take 952 units across; count again before
        // adding one, because a row does not wrap.
        var icons = new[]
        {
            SpriteNames.Pause, SpriteNames.Play, SpriteNames.Back, SpriteNames.Gear, SpriteNames.Music, SpriteNames.Vibration,
            SpriteNames.ShopBag, SpriteNames.Ship, SpriteNames.Plus, SpriteNames.Close, SpriteNames.Video,
        };
        foreach (var name in icons)
        {
            UiBuilder.Image(row, name, UiPlace.Centered(72, 72), Sprite(runtime, name));
        }
    }

    private static void AvatarRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Avatars", 120);
        // Like the medals, the avatars are whatever the folder holds, so more of them make a wider
        // row.
        foreach (var avatar in runtime.Resources.LoadAll<Sprite>(SpriteNames.AvatarFolder))
        {
            UiBuilder.Image(row, avatar.Name, UiPlace.Centered(106, 106), avatar);
        }
    }

    private static void GroupRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Groups", 170);
        foreach (var alpha in new[] { 1f, 0.5f, 0.25f })
        {
            var card = UiBuilder.Image(row, "Alpha" + alpha, UiPlace.Centered(150, 150), Sprite(runtime, SpriteNames.Frame), Color.FromHex("#F06C4C"));
            // The alpha goes on the card and the coin is added as its child, so the sample shows
            // the fade reaching descendants and not just the card's own image.
            card.Owner.AddComponent<UiGroupAlpha>().Alpha = alpha;
            UiBuilder.Image(card.Transform, "Coin", UiPlace.Centered(80, 80), Sprite(runtime, SpriteNames.Coin));
        }

        var clip = UiBuilder.Image(row, "Clip", UiPlace.Centered(150, 150), Sprite(runtime, SpriteNames.White), Panel);
        clip.Owner.AddComponent<UiMask>();
        // At 240 units a side the gem cannot fit the 150-unit box, and the offset moves it off
        // centre, so a mask that failed would be obvious.
        UiBuilder.Image(clip.Transform, "Overflowing", UiPlace.At(UiAnchor.Center, new Vector2(50, -40)).Sized(240, 240), Sprite(runtime, SpriteNames.Gem));

        var list = UiBuilder.Image(row, "Layout", UiPlace.Centered(90, 160), Sprite(runtime, SpriteNames.Frame), Panel);
        var vertical = list.Owner.AddComponent<UiVerticalLayout>();
        vertical.Spacing = 8;
        vertical.Padding = UiBorder.Uniform(10);
        vertical.ChildAlignment = UiAlignment.UpperCenter;
        // Inside the padding the list has 140 units of height. Four pips of 28 with three gaps of
        // 8 need 136, so even with all of them shown they would fit.
        for (var i = 0; i < 4; i++)
        {
            var pip = UiBuilder.Image(list.Transform, "Pip" + i, UiPlace.Centered(28, 28), Sprite(runtime, SpriteNames.Pip), Color.FromHex("#6BE675"));
            // Just the second pip is hidden. The three left need 100 units when the layout closes
            // up, and a hole after the first would mean it still reserves the slot.
            pip.Owner.SetActive(i != 1);
        }
    }

    private static void TextRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Texts", 130);
        // Two opposite corners and the middle exercise both the horizontal and the vertical side
        // of alignment with three boxes.
        var alignments = new[] { UiAlignment.UpperLeft, UiAlignment.MiddleCenter, UiAlignment.LowerRight };
        foreach (var alignment in alignments)
        {
            var box = UiBuilder.Image(row, alignment.ToString(), UiPlace.Centered(220, 110), Sprite(runtime, SpriteNames.White), Panel);
            UiBuilder.Text(box.Transform, "Label", UiPlace.Inset(8), alignment.ToString(), new UiTextStyle(28, Color.White, alignment));
        }
        var wrapBox = UiBuilder.Image(row, "Wrapped", UiPlace.Centered(260, 110), Sprite(runtime, SpriteNames.White), Panel);
        // No wrap argument is passed, so this relies on wrapping being the style's default, unlike
        // the input field text, which turns it off.
        UiBuilder.Text(wrapBox.Transform, "Label", UiPlace.Inset(8), "A longer label that wraps onto lines", new UiTextStyle(24, Color.White));
    }

    private static void PreviewRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Previews", 220);
        // Both models stand in the same world, so their positions differ by 40 units in x to keep
        // them from overlapping.
        Preview(runtime, row, "BoxPreview", PrimitiveShape.Box, new Color(0.9f, 0.2f, 0.15f), new Vector3(0f, -100f, 0f));
        Preview(runtime, row, "SpherePreview", PrimitiveShape.Sphere, new Color(0.2f, 0.85f, 0.3f), new Vector3(40f, -100f, 0f));

        var popup = UiBuilder.Image(row, "Popup", UiPlace.Centered(260, 200), Sprite(runtime, SpriteNames.Frame), Color.FromHex("#7F8CFF"));
        UiBuilder.Text(popup.Transform, "Title", UiPlace.Centered(220, 60), "Popup", new UiTextStyle(40, Ink, UiAlignment.MiddleCenter));
        var animator = popup.Owner.AddComponent<UiAnimator>();
        // The clip names are the link to the buttons below: each handler passes the same text to
        // SetTrigger, so rename them together.
        animator.AddClip("Open", UiAnimClip.Open());
        animator.AddClip("Close", UiAnimClip.Close());

        // The buttons sit beside the popup in the row and not inside it, so they stay within reach
        // after the Close clip has played.
        var open = LabelledButton(runtime, row, "OpenButton", new Vector2(140, 80), "Open");
        open.Clicked += () => animator.SetTrigger("Open");
        var close = LabelledButton(runtime, row, ControlNames.Close, new Vector2(140, 80), "Close");
        close.Clicked += () => animator.SetTrigger("Close");
    }

    private static void ExtrasRow(Runtime runtime, Transform rows)
    {
        var row = Row(rows, "Extras", 130);
        // This sample takes a texture directly, with no sprite or atlas involved.
        UiBuilder.RawImage(row, "RawImage", UiPlace.Centered(200, 110), Gradient());

        var clipped = UiBuilder.Image(row, "Truncated", UiPlace.Centered(260, 110), Sprite(runtime, SpriteNames.White), Panel);
        var text = "Only the lines that fit are shown; the rest of this label, which runs on, is cut off at the bottom";
        var label = UiBuilder.Text(clipped.Transform, "Label", UiPlace.Inset(8), text, new UiTextStyle(26, Color.White));
        // The inset leaves the label 244 by 94 units, too little for this text at size 26, so the
        // cut is sure to show.
        label.VerticalOverflow = UiTextOverflow.Truncate;

        // A group that is not interactable disables the button inside it.
        var locked = UiBuilder.Group(row, "LockedGroup", UiPlace.Centered(200, 90));
        locked.Interactable = false;
        LabelledButton(runtime, locked.Transform, "Locked", new Vector2(200, 90), "Locked");

        var field = InputField(runtime, row, "FocusedField", "Typing");
        // Done last, once the field has its labels and text. No other field in the gallery is
        // activated, so focus is not contested.
        field.Activate();
    }

    /// <summary>
    /// Returns the strip's transform for callers to add children to; the horizontal layout then
    /// places them from the left. The height is fixed by the caller and has to be at least that of
    /// its tallest item.
    /// </summary>
    private static Transform Row(Transform rows, string name, float height)
    {
        var row = UiBuilder.Rect(rows, name, UiPlace.Centered(0, height));
        var layout = row.Owner.AddComponent<UiHorizontalLayout>();
        layout.Spacing = 16;
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        return row.Transform;
    }

    /// <summary>A button on the button sprite with its label filling it in dark ink.</summary>
    private static UiButton LabelledButton(Runtime runtime, Transform parent, string name, Vector2 size, string label)
    {
        var button = UiBuilder.Button<UiButton>(parent, name, UiPlace.Centered(size), Sprite(runtime, SpriteNames.Button));
        // The text size follows the button's height, so a 90-unit button gets 32.4 and an 80-unit
        // one 28.8. A long label on a narrow button is not shrunk to fit.
        UiBuilder.Text(button.Transform, "Label", UiPlace.Fill, label, new UiTextStyle(size.Y * 0.36f, Ink, UiAlignment.MiddleCenter));
        return button;
    }

    private static void Toggle(Runtime runtime, Transform row, string name, bool on)
    {
        var toggle = UiBuilder.Toggle(row, name, UiPlace.Centered(Icon), Sprite(runtime, SpriteNames.Frame));
        // The mark is a child of the toggle and is assigned before the state is set, so the toggle
        // has something to show or hide.
        toggle.Checkmark = UiBuilder.Image(toggle.Transform, "Check", UiPlace.Centered(72, 72), Sprite(runtime, SpriteNames.Check), Color.FromHex("#2FBF9A"));
        // Sets the starting state without raising the change notification, since this is set-up
        // and not a user's choice.
        toggle.SetIsOnWithoutNotify(on);
    }

    private static UiInputField InputField(Runtime runtime, Transform row, string name, string text)
    {
        var field = UiBuilder.InputField(row, name, UiPlace.Centered(300, 90), Sprite(runtime, SpriteNames.Frame));
        // The sample texts have to stay within this limit; "Pilot" uses 5 characters and "Typing"
        // 6.
        field.CharacterLimit = 12;
        // The placeholder and the text share this inset, so they start at the same point and one
        // takes the other's place without a jump.
        var inside = UiPlace.Inset(new UiBorder(Left: 20, Bottom: 0, Right: 20, Top: 0));
        field.Placeholder = UiBuilder.Text(field.Transform, "Placeholder", inside, "Your name", new UiTextStyle(36, new Color(0.15f, 0.15f, 0.23f, 0.45f), UiAlignment.MiddleLeft));
        // Created empty, because the content goes in through the field's Text below. Wrapping is
        // off to keep the entry on one line.
        field.TextComponent = UiBuilder.Text(field.Transform, "Text", inside, string.Empty, new UiTextStyle(36, Ink, UiAlignment.MiddleLeft, Wrap: false));
        // Assigned after both labels are attached, so the field already has them when its content
        // changes.
        field.Text = text;
        return field;
    }

    private static void Preview(Runtime runtime, Transform row, string name, PrimitiveShape shape, Color color, Vector3 at)
    {
        // Far below the world, where only the preview's own camera looks.
        var model = new SceneObject(name + "Model", runtime: runtime);
        model.Transform.Position = at;
        // Turned about two axes so that more than one face of the box is visible; seen straight on
        // it would look like a flat square.
        model.Transform.EulerAngles = new Vector3(20f, 35f, 0f);
        model.Transform.LocalScale = new Vector3(2f);
        model.AddComponent(new MeshRenderer(Mesh.Primitive(shape), new Material(name) { Color = color }));

        // The preview is handed the scene object built above, so model and widget are separate
        // objects linked by this argument.
        var preview = UiBuilder.ModelPreview(row, name, UiPlace.Centered(200, 200), model);
        preview.Background = Panel;
        // The picture is rendered at 256 pixels a side for a slot of 200 units, independent of the
        // slot's size.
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
                // Red rises from left to right and blue with y. The divisors are the width and
                // height less one, so the last pixel reaches exactly 1 (63/63 and 31/31); change
                // them with the texture size. Being floats, they also avoid integer division,
                // which would give 0 nearly everywhere.
                texture.SetPixel(x, y, new Color(x / 63f, 0.3f, y / 31f));
            }
        }
        return texture;
    }

    private static void Fill(UiImage image, UiFillMethod method, float amount)
    {
        // The image is switched to the filled type first, as the method and the amount describe
        // that type. The amount is a share of the whole, so 0.7 shows 70 percent.
        image.Type = UiImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
    }

    /// <summary>
    /// Needs the sprites to be installed in this runtime, which Build sees to before any row asks
    /// for one.
    /// </summary>
    private static Sprite Sprite(Runtime runtime, string name) => ProjectSprites.Get(runtime, name);
}
