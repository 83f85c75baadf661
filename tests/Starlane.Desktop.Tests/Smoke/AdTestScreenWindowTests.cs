using System.Numerics;
using Korvel.TestScreens;
using Starlane.Desktop.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>The SDK's ad test screen in the window, after its buttons are pressed: the outcomes in its log card and its native card.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdTestScreenWindowTests : IDisposable
{
    private readonly GameWindow _window = new();

    public void Dispose() => _window.Dispose();

    private static bool IsLight(Vector3 c) => Screenshot.Brightness(c) > 0.7f;

    [DisplayFact]
    public void The_ad_test_screen_shows_the_outcome_of_its_buttons_in_its_log_card()
    {
        var shot = AdScreenAfter("ads-pressed.png", ["ShowUserButton", "LoginButton"], ["ShowUserButton", "ShowTokenButton"]);
        // Several lines of text stacked in the log card, the user record's wrapped over two.
        var rows = Enumerable.Range(0, 14).Count(i => shot.Count(25, 600 + i * 24, 515, 624 + i * 24, IsLight) > 40);
        Assert.True(rows >= 5, $"text rows {rows}");
    }

    [DisplayFact]
    public void The_ad_test_screens_native_card_shows_the_test_ad_after_a_login()
    {
        var shot = AdScreenAfter("ads-native.png", ["LoginButton"], ["ShowNativeAdButton"]);
        // The card sits between the buttons and the log: the headline's light text on the left, the cyan call to action on the right.
        var headline = shot.Count(80, 506, 330, 530, IsLight);
        var callToAction = shot.Count(385, 512, 490, 545, c => c.Z > 0.8f && c.Y > 0.7f && c.X < 0.4f);
        Assert.True(headline > 150, $"headline pixels {headline}");
        Assert.True(callToAction > 1500, $"call-to-action pixels {callToAction}");
    }

    /// <summary>The ad test screen's picture after one set of buttons is pressed at frame 30 and another at frame 120.</summary>
    private Screenshot AdScreenAfter(string picture, string[] first, string[] then)
    {
        var file = _window.FileIn(picture);
        using (var host = _window.Open(240, file, seed: null))
        {
            KorvelTestScenes.Install(host.Runtime, KorvelTestScenes.Ads);
            host.Run(_ =>
            {
                var buttons = host.FramesRun switch
                {
                    30 => first,
                    120 => then,
                    _ => [],
                };
                foreach (var button in buttons)
                {
                    Press(host.Runtime, button);
                }
            });
        }
        return new Screenshot(file);
    }

    private static void Press(Runtime runtime, string name) =>
        SceneSearch.FindActive(runtime, name).GetComponent<UiButton>()!.Press();
}
