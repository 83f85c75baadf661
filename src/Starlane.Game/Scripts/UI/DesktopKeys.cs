using Starlane.Engine.Core;
using Starlane.Engine.Input;
using Starlane.Engine.UI;

namespace Starlane.Game;

/// <summary>
/// The desktop's keys for the controls on screen, so that panels carry no key code of their
/// own. Escape backs out: it presses the front-most cancel, close, back or resume control on
/// screen, or else, while the run has the controls, the pause control. Space presses the boost
/// control while the run has the controls. A key presses a control as a tap on its centre
/// would, and only when nothing covers it there. Steering keys are the host's resting finger.
/// What each key of the keyboard means is the engine's <see cref="KeyboardMap"/>: while a text
/// field has the keyboard, Space and the letters are text only, so they press and steer nothing.
/// </summary>
public sealed class DesktopKeys : Behaviour
{
    public const string PauseControl = "PauseButton";

    public const string BoostControl = "BoostButton";

    /// <summary>What Escape presses on a panel, in order of preference.</summary>
    public static readonly IReadOnlyList<string> BackControls = ["CancelButton", "CloseButton", "BackButton", "ResumeButton"];

    /// <summary>The run steers, so no panel stands between the player and the run.</summary>
    private static bool RunHasControls => TouchHandler.Instance is { IsActiveAndEnabled: true, IsShowUI: false };

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.WasPressed(InputKey.Escape) && !PressFirst(BackControls) && RunHasControls)
        {
            PressFirst([PauseControl]);
        }
        if (input.WasPressed(InputKey.Space) && RunHasControls)
        {
            PressFirst([BoostControl]);
        }
    }

    private bool PressFirst(IReadOnlyList<string> names)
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
