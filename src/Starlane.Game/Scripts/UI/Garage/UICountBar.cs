/*
 * Shows a level by adding pips until there are enough, then switching on just the first ones, so a
 * lower number hides pips instead of destroying them.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>A row of level pips; pips are made as needed and kept.</summary>
public sealed class UICountBar : Behaviour
{
    public Template? prefabItem;

    public Transform? contentRT;

    public List<SceneObject> items = [];

    public void UpdateNumber(int number)
    {
        // Zero or less adds none and hides all.
        if (number > 0 && prefabItem is not null)
        {
            while (items.Count < number)
            {
                items.Add(Runtime.Templates.Instantiate(prefabItem, contentRT ?? Transform));
            }
        }
        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetActive(i < number);
        }
    }
}
