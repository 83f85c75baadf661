namespace Starlane.Engine.UI.Widgets;

public enum UiTextOverflow
{
    /// <summary>Lines that do not fit the height are still drawn, beyond the rectangle.</summary>
    Overflow,

    /// <summary>Only the lines that fit wholly inside the rectangle are drawn.</summary>
    Truncate,
}
