/*
 * Checks the text a price button writes for a float price. The constructor builds a label, puts
 * the button component on the label's own object and links the two. The test then updates the
 * price under a chosen culture and compares the label.
 */
using System.Globalization;
using Starlane.Engine.UI.Building;

namespace Starlane.Game.Tests.UI;

public sealed class PriceButtonTests : IDisposable
{
    private readonly PanelFixture _fx = new();
    private readonly PriceButton _button;

    public PriceButtonTests()
    {
        var label = UiBuilder.Text(null, "Price", UiPlace.Fill, string.Empty, UiTextStyle.Default);
        _button = label.Owner.AddComponent<PriceButton>();
        _button.priceText = label;
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Seven significant digits are expected: 1234567.8 rounds to 1234568, but 16777216 has eight
    /// digits and turns to exponent form.
    /// </summary>
    [Theory]
    [InlineData(250f, "", "250")]
    [InlineData(12.5f, "", "12.5")]
    [InlineData(12.5f, "de-DE", "12,5")]
    [InlineData(1234567.8f, "", "1234568")]
    [InlineData(16777216f, "", "1.677722E+07")]
    public void A_price_reads_in_the_general_float_format_of_the_devices_culture(float price, string culture, string shown)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            _button.UpdatePrice(ResourceType.COIN, price);
        }
        finally
        {
            // Restored even if the update throws, so de-DE cannot leak into later tests.
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal(shown, _button.priceText!.Text);
        Assert.True(_button.IsShowPrice);
    }
}
