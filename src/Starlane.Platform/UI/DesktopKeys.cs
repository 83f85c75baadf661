using Starlane.Engine.Core;
using Starlane.Engine.Input;
using Starlane.Engine.UI;

namespace Starlane.Platform.UI;

/// <summary>
/// The desktop's keys for the controls on screen, so that panels, test screens and overlays
/// carry no key code of their own. Escape backs out: it presses the front-most cancel, close,
/// back or resume control on screen; a host that has more to do when there is none (the game
/// pauses its run) says so in <see cref="OnNothingToBackOut"/>. A key presses a control as a tap
/// on its centre would, and only when nothing covers it there. What each key of the keyboard
/// means is the engine's <see cref="KeyboardMap"/>. A runtime has one, kept across scenes, so a
/// key never presses two controls.
/// </summary>
public class DesktopKeys : Behaviour
{
    public const string ObjectName = "DesktopKeys";

    /// <summary>Makes <paramref name="keys"/> the keys of <paramref name="runtime"/>, in place of any before them.</summary>
    public static T Install<T>(Runtime runtime, T keys) where T : DesktopKeys
    {
        foreach (var old in runtime.Scenes.FindAll<DesktopKeys>(includeInactive: true))
        {
            old.Owner.Destroy();
        }
        var owner = new SceneObject(ObjectName, runtime: runtime);
        owner.KeepAcrossScenes();
        return owner.AddComponent(keys);
    }

    /// <summary>The keys of <paramref name="runtime"/>, installing the plain ones when it has none yet.</summary>
    public static DesktopKeys Ensure(Runtime runtime) =>
        runtime.Scenes.FindAll<DesktopKeys>(includeInactive: true).Find(static k => !k.Owner.IsDestroyed)
        ?? Install(runtime, new DesktopKeys());

    protected override void OnFrame()
    {
        if (Runtime.Input.WasPressed(InputKey.Escape) && !PressFirst(ControlNames.BackOut))
        {
            OnNothingToBackOut();
        }
    }

    /// <summary>Escape was pressed with no control on screen to back out with.</summary>
    protected virtual void OnNothingToBackOut()
    {
    }

    /// <summary>Presses the front-most control named by the first of <paramref name="names"/> that one answers to.</summary>
    protected bool PressFirst(IReadOnlyList<string> names)
    {
        var ui = UiSystem.Of(Runtime);
        foreach (var name in names)
        {
            var canvases = ui.Canvases;
            for (var i = canvases.Count - 1; i >= 0; i--)
            {
                if (PressFrontMost(ui, canvases[i].Transform, name))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Later siblings are drawn over earlier ones, so they are tried first.</summary>
    private static bool PressFrontMost(UiSystem ui, Transform at, string name)
    {
        if (!at.Owner.ActiveSelf)
        {
            return false;
        }
        for (var i = at.ChildCount - 1; i >= 0; i--)
        {
            if (PressFrontMost(ui, at.GetChild(i), name))
            {
                return true;
            }
        }
        return at.Owner.Name == name && ui.Events.PressForKey(at.Owner);
    }
}
