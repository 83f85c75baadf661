namespace Starlane.Engine.UI;

/// <summary>Widths of the four edges of a rectangle, for 9-slicing and padding.</summary>
public readonly record struct UiBorder(float Left, float Bottom, float Right, float Top)
{
    public static UiBorder Uniform(float width) => new(width, width, width, width);

    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;

    public float Horizontal => Left + Right;

    public float Vertical => Bottom + Top;

    public UiBorder Scaled(float factor) => new(Left * factor, Bottom * factor, Right * factor, Top * factor);
}
