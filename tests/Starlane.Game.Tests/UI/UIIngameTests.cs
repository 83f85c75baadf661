namespace Starlane.Game.Tests.UI;

public sealed class UIIngameTests : IDisposable
{
    private readonly PanelFixture _fx = new();
    private readonly PanelManager _manager;

    public UIIngameTests()
    {
        _manager = _fx.Runtime.Templates.Instantiate<PanelManager>(_fx.Runtime.Resources.Load<Starlane.Engine.Resources.Template>(PanelManagerTemplate.Name)!);
        _fx.Host.Step();
        _manager.ShowPanel("UIIngame");
        _fx.Run(0.2f);
    }

    public void Dispose() => _fx.Dispose();

    private UIIngame Panel => _manager.Get<UIIngame>("UIIngame")!;

    [Fact]
    public void The_flash_calls_back_on_the_first_frame_after_half_a_second_of_game_time()
    {
        var done = 0;

        Panel.EnableFlash(() => done++);
        _fx.Run(0.48f);
        Assert.Equal(0, done);
        Assert.True(Panel.flashScreen!.flashImage!.Color.A > 0f);
        _fx.Run(0.04f);

        Assert.Equal(1, done);
        Assert.Equal(0f, Panel.flashScreen.flashImage.Color.A);
    }
}
