namespace Starlane.Engine.UI.Layout;

/// <summary>Stacks the active children from the top down.</summary>
public sealed class UiVerticalLayout : UiLinearLayout
{
    private protected override bool IsVertical => true;
}
