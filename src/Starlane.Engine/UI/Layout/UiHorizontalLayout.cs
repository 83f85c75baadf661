namespace Starlane.Engine.UI.Layout;

/// <summary>Lines the active children up from left to right.</summary>
public sealed class UiHorizontalLayout : UiLinearLayout
{
    private protected override bool IsVertical => false;
}
