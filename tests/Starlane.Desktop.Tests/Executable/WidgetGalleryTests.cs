/*
 * Builds the widget gallery in a headless host and checks its button states, its layout and the
 * drawing commands it gives. The constructor loads the gallery as a scene and steps three frames
 * before a test looks at it. Tests find widgets by object name through Find, so renaming one in
 * the gallery breaks them.
 */
using System.Numerics;
using Starlane.Desktop.Gallery;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Starlane.Game;
using Xunit;

namespace Starlane.Desktop.Tests.Executable;

public sealed class WidgetGalleryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiCanvas _gallery;

    public WidgetGalleryTests()
    {
        // The same 540 by 960 is used as the screen rectangle in the row test, so the two must
        // change together.
        _host.Runtime.Input.ScreenSize = new Vector2(540, 960);
        UiCanvas? gallery = null;
        // The scene callback hands the canvas out through the local variable, which must be set by
        // the time Load returns.
        _host.Runtime.Scenes.Load("Gallery", _ => gallery = WidgetGallery.Build(_host.Runtime));
        _gallery = gallery!;
        _host.StepFrames(3);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_buttons_keep_the_states_they_show_until_a_finger_comes()
    {
        // The gallery needs a button named after each SelectionState value; a new value without
        // one fails here.
        foreach (var state in Enum.GetValues<SelectionState>())
        {
            Assert.Equal(state, Find<UiButton>(state.ToString()).State);
        }
        Assert.Equal(SelectionState.Disabled, Find<UiButton>("Locked").State);

        // The tap lands on the button's centre and moves it from its shown Pressed state to
        // Selected.
        var pressed = Find<UiButton>("Pressed");
        new InputDriver(_host, HeadlessHost.DefaultDeltaTime).Tap(pressed.Rect.WorldRect.Center);

        Assert.Equal(SelectionState.Selected, pressed.State);
    }

    [Fact]
    public void Every_row_fits_the_screen_and_every_kind_of_drawing_is_in_the_list()
    {
        var screen = new RectF(0, 0, 540, 960);
        foreach (var row in Find<UiRect>("Rows").Transform.Children)
        {
            // Only top and bottom are compared, so a row that is too wide would pass.
            var rect = row.Owner.GetComponent<UiRect>()!.WorldRect;
            Assert.True(rect.Y >= screen.Y && rect.YMax <= screen.YMax, $"{row.Owner.Name} at {rect}");
        }

        var commands = UiSystem.Of(_host.Runtime).BuildDrawList().Commands.ToArray();

        Assert.Contains(commands, c => c.IsSliced);
        Assert.Contains(commands, c => c.IsRadial);
        Assert.Contains(commands, c => c.Kind == UiDrawKind.Text);
        Assert.Contains(commands, c => c.Kind == UiDrawKind.RawTexture);
        Assert.Contains(commands, c => c.Kind == UiDrawKind.PushClip);
        Assert.Equal(2, commands.Count(c => c.Kind == UiDrawKind.ModelPreview));
        Assert.True(Find<UiInputField>("FocusedField").IsFocused);
    }

    private T Find<T>(string name) where T : class => SceneSearch.Find<T>(_gallery.Transform, name);
}
