using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Engine.UI.Events;

/// <summary>
/// One finger as the UI sees it. The same instance is kept for a finger between frames and
/// handed to every handler; read it during the call.
/// </summary>
public sealed class UiPointerEvent
{
    internal UiPointerEvent(int fingerId) => FingerId = fingerId;

    public int FingerId { get; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>Clicks in a row on the same object, each within <see cref="UiEventSystem.MultiClickTime"/> of the last.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Fingers on the screen in this frame, this one included.</summary>
    public int TouchCount { get; internal set; }

    /// <summary>The object under the finger now (the topmost raycast target), if any.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that took the press; it gets the up.</summary>
    public SceneObject? PressTarget { get; internal set; }

    internal SceneObject? ClickTarget { get; set; }

    internal SceneObject? LastClickTarget { get; set; }

    internal float LastClickTime { get; set; } = float.NegativeInfinity;

    internal bool Seen { get; set; }

    internal List<SceneObject> Hovered { get; } = [];
}
