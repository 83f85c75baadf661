using Starlane.Engine.Core;
using Starlane.Engine.UI.Building;

namespace Starlane.Game;

/// <summary>The full-screen root every panel template starts from.</summary>
public static class PanelRoot
{
    /// <summary>
    /// A full-screen group with its fader, carrying the panel behaviour <typeparamref name="T"/>
    /// with its id set to the class name.
    /// </summary>
    public static T Create<T>(Transform? parent) where T : BasePanel, new()
    {
        var group = UiBuilder.Group(parent, typeof(T).Name, UiPlace.Fill);
        var root = group.Owner;
        var fade = root.AddComponent<FadeUI>();
        fade.canvasGroup = group;
        var panel = root.AddComponent<T>();
        panel.panelId = typeof(T).Name;
        panel.fadeUI = fade;
        return panel;
    }
}
