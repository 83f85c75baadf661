using System.Numerics;

namespace Starlane.Engine.UI.Sprites;

/// <summary>
/// A named picture: a rectangle of an atlas (texture pixels, top-left origin), the edges that
/// stay unstretched when it is 9-sliced, and its pivot.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteAtlas texture, RectF rect, UiBorder border = default, Vector2? pivot = null)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }

    public SpriteAtlas Texture { get; }

    public RectF Rect { get; }

    /// <summary>9-slice edges in texture pixels; zero for a sprite that only stretches.</summary>
    public UiBorder Border { get; }

    public Vector2 Pivot { get; }

    public Vector2 Size => Rect.Size;

    public override string ToString() => Name;
}
