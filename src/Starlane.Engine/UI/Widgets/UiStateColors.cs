namespace Starlane.Engine.UI.Widgets;

/// <summary>The tint of each selection state and how long a change of tint takes (unscaled seconds).</summary>
public readonly record struct UiStateColors(UiColor Normal, UiColor Highlighted, UiColor Pressed, UiColor Selected, UiColor Disabled, float FadeDuration)
{
    public static UiStateColors Default => new(
        UiColor.White,
        new UiColor(0.96f, 0.96f, 0.96f),
        new UiColor(0.78f, 0.78f, 0.78f),
        new UiColor(0.96f, 0.96f, 0.96f),
        new UiColor(0.78f, 0.78f, 0.78f, 0.5f),
        0.1f);

    public UiColor For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
