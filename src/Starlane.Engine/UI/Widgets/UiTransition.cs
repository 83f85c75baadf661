namespace Starlane.Engine.UI.Widgets;

/// <summary>What a selectable does to show its state.</summary>
public enum UiTransition
{
    /// <summary>Nothing; a subclass may still react in its state hook.</summary>
    None,

    /// <summary>Tints the target graphic with the state's colour.</summary>
    ColorTint,
}
