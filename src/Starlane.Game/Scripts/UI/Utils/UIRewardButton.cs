/*
 * Copies two amounts into their labels only when Init is called, keeping no numbers itself.
 */
using System.Globalization;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>A reward label of two numbers: crystals and gems.</summary>
public sealed class UIRewardButton : Behaviour
{
    public UiText? crystalText;

    public UiText? gemText;

    public void Init(int crystal, int gem)
    {
        // A null label is skipped without formatting; 1500 reads "1500", with no group separator.
        crystalText?.Text = crystal.ToString(CultureInfo.InvariantCulture);
        gemText?.Text = gem.ToString(CultureInfo.InvariantCulture);
    }
}
