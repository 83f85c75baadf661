using System.Numerics;
using System.Runtime.CompilerServices;
using Starlane.Engine.Core;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Events;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Text;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Engine.UI;

/// <summary>
/// The UI of one runtime: its canvases in drawing order, the layout pass, the pointer events
/// (run in the frame's input phase) and the draw list the host draws after the frame.
/// Created on first use; each runtime has its own.
/// </summary>
public sealed class UiSystem
{
    private static readonly ConditionalWeakTable<Runtime, UiSystem> s_systems = [];

    private readonly List<UiCanvas> _canvases = [];
    private readonly List<UiCanvas> _sorted = [];
    private readonly UiLayoutPass _pass = new();
    private readonly UiDrawList _drawList = new();
    private bool _orderDirty;

    private UiSystem(Runtime runtime)
    {
        Runtime = runtime;
        Events = new UiEventSystem(this);
        runtime.AddInputSystem(Update);
    }

    public Runtime Runtime { get; }

    public UiEventSystem Events { get; }

    /// <summary>Font metrics for text layout; the window host replaces the fixed-advance default with the real font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedAdvanceTextMeasurer();

    /// <summary>The screen's width and height in pixels.</summary>
    public Vector2 ScreenSize => Runtime.Input.ScreenSize;

    /// <summary>Enabled canvases, back to front.</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            Sort();
            return _sorted;
        }
    }

    /// <summary>The list built last by <see cref="BuildDrawList"/>.</summary>
    public UiDrawList DrawList => _drawList;

    public static UiSystem Of(Runtime runtime)
    {
        if (!s_systems.TryGetValue(runtime, out var system))
        {
            system = new UiSystem(runtime);
            s_systems.Add(runtime, system);
        }
        return system;
    }

    /// <summary>Places every visible rectangle; the input phase and <see cref="BuildDrawList"/> both run it.</summary>
    public void UpdateLayout()
    {
        Sort();
        _pass.Run(_sorted);
    }

    /// <summary>Lays the UI out as it stands and lists what to draw, back to front.</summary>
    public UiDrawList BuildDrawList()
    {
        UpdateLayout();
        _drawList.ScreenSize = ScreenSize;
        UiDrawListBuilder.Build(_pass.Entries, _drawList);
        return _drawList;
    }

    /// <summary>The topmost raycast target under a screen point, as of the last layout.</summary>
    public UiGraphic? Raycast(Vector2 screenPoint) => UiHitTest.Topmost(_pass.Entries, screenPoint);

    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>Whether a finger that is down is on the UI (touch 0 is the mouse).</summary>
    public bool IsPointerOverUi(int fingerId = 0) => Events.IsOverUi(fingerId);

    internal void AddCanvas(UiCanvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            _orderDirty = true;
        }
    }

    internal void RemoveCanvas(UiCanvas canvas)
    {
        if (_canvases.Remove(canvas))
        {
            _orderDirty = true;
        }
    }

    internal void MarkCanvasOrderDirty() => _orderDirty = true;

    private void Update()
    {
        UpdateLayout();
        Events.Process();
    }

    /// <summary>Ascending sort order; equal orders keep the order they were enabled in.</summary>
    private void Sort()
    {
        if (!_orderDirty)
        {
            return;
        }
        _orderDirty = false;
        _sorted.Clear();
        foreach (var canvas in _canvases)
        {
            var at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }
            _sorted.Insert(at, canvas);
        }
    }
}
