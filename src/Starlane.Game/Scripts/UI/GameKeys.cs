using Starlane.Engine.Input;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>
/// The game's part of the desktop keys: while the run has the controls, Escape with nothing to
/// back out of presses the pause control and Space the boost control. Steering keys are the
/// host's resting finger; while a text field has the keyboard, Space is text only.
/// </summary>
public sealed class GameKeys : DesktopKeys
{
    private static readonly string[] s_pause = [ControlNames.Pause];
    private static readonly string[] s_boost = [ControlNames.Boost];

    /// <summary>The run steers, so no panel stands between the player and the run.</summary>
    private static bool RunHasControls => TouchHandler.Instance is { IsActiveAndEnabled: true, IsShowUI: false };

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Runtime.Input.WasPressed(InputKey.Space) && RunHasControls)
        {
            PressFirst(s_boost);
        }
    }

    protected override void OnNothingToBackOut()
    {
        if (RunHasControls)
        {
            PressFirst(s_pause);
        }
    }
}
