namespace Starlane.Engine.UI;

public static class UiAlignmentExtensions
{
    /// <summary>0 at the left edge, 0.5 centred, 1 at the right edge.</summary>
    public static float HorizontalFraction(this UiAlignment alignment) => ((int)alignment % 3) * 0.5f;

    /// <summary>0 at the top edge, 0.5 centred, 1 at the bottom edge.</summary>
    public static float FractionFromTop(this UiAlignment alignment) => ((int)alignment / 3) * 0.5f;
}
