using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Input;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;

namespace Starlane.Engine.Tests.UI;

/// <summary>A headless host with one canvas at the reference resolution, and fingers driven by hand.</summary>
internal sealed class UiFixture : IDisposable
{
    private InputDriver? _input;

    public UiFixture(Vector2? screen = null)
    {
        Host = new HeadlessHost();
        Runtime.Input.ScreenSize = screen ?? new Vector2(1080f, 1920f);
        Canvas = UiBuilder.Canvas(Runtime, "Canvas");
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public UiSystem Ui => UiSystem.Of(Runtime);

    public UiCanvas Canvas { get; }

    /// <summary>Where the tests build their widgets: the canvas.</summary>
    public Transform Root => Canvas.Transform;

    public InputDriver Input => _input ??= new InputDriver(Host, HeadlessHost.DefaultDeltaTime);

    public void Down(Vector2 at, int finger = 0) => Input.Down(at, finger);

    public void Move(Vector2 to, int finger = 0) => Input.Move(to, finger);

    /// <summary>Lifts the finger in one frame; the next frame has no touch.</summary>
    public void Up(Vector2 at, int finger = 0) => Input.Up(at, finger);

    public void Tap(Vector2 at, int finger = 0) => Input.Tap(at, finger);

    /// <summary>Runs one frame with these touches, then clears them.</summary>
    public void Frame(params Touch[] touches) => Input.Frame(touches);

    public void Type(string text, params InputKey[] keys)
    {
        Runtime.Input.SetFrame([], [], keys, text);
        Host.Step();
        Runtime.Input.Clear();
    }

    public void Dispose() => Host.Dispose();
}
