/*
 * Opens a sheet as a card on a fresh service overlay and reports through a callback how it ended.
 * Open stores the overlay and its callback as a pair, then Build lays out the card and ties each
 * button to Dismiss. Dismiss clears the pair, closes the overlay and invokes the callback. A
 * non-null stored overlay therefore means a dismissal is still owed.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Platform.Overlays;
using Starlane.Platform.UI;

namespace Starlane.Platform.Offerwalls;

/// <summary>
/// The offerwall drawn in the window: a card on a <see cref="ServiceOverlay"/> with the sheet's
/// title, one button per test offer and a close button. Taking an offer dismisses with it,
/// closing (the button, or Escape through the desktop's keys) dismisses with null.
/// </summary>
public sealed class OverlayOfferwallPresenter(Runtime runtime) : IOfferwallPresenter
{
    public const string OverlayName = "OfferwallOverlay";
    public const string CardName = "Card";
    public const string TitleName = "Title";

    private const float CardWidth = 920f;
    private const float RowWidth = 800f;
    private const float HeaderHeight = 250f;
    private const float RowHeight = 170f;
    private const float RowGap = 28f;
    private const float FooterHeight = 230f;

    private ServiceOverlay? _overlay;
    private Action<OfferwallOffer?>? _dismissed;

    /// <summary>
    /// Asks the overlay too, since the field stays set if its root is destroyed by anything but
    /// Dismiss.
    /// </summary>
    public bool IsOpen => _overlay is { IsOpen: true };

    /// <summary>The name of the button of the offer at <paramref name="index"/>.</summary>
    public static string OfferButtonName(int index) => $"OfferButton{index}";

    public void Open(OfferwallSheet sheet, Action<OfferwallOffer?> dismissed)
    {
        // Tests the field, not IsOpen, so an earlier caller gets its null even if its overlay is
        // already gone.
        if (_overlay is { } open)
        {
            Dismiss(open, null);
        }
        var overlay = ServiceOverlay.Open(runtime, OverlayName);
        _overlay = overlay;
        _dismissed = dismissed;
        Build(overlay, sheet);
    }

    private void Build(ServiceOverlay overlay, OfferwallSheet sheet)
    {
        var offers = sheet.Offers;
        // The card grows with the list: three offers give 250 + 3 * (170 + 28) + 230 = 1074, an
        // empty list 480.
        var height = HeaderHeight + offers.Count * (RowHeight + RowGap) + FooterHeight;
        var card = ServiceOverlayLook.CardAt(overlay.Screen, CardName, UiPlace.Centered(CardWidth, height)).Transform;

        UiBuilder.Text(card, TitleName, ServiceOverlayLook.FromTop(50f, RowWidth, 90f), sheet.Title.ToUpperInvariant(),
            ServiceOverlayLook.Label(ServiceOverlayLook.TitleSize, UiPalette.Gold, bold: true));
        UiBuilder.Text(card, "Subtitle", ServiceOverlayLook.FromTop(150f, RowWidth, 50f), "Test offers",
            ServiceOverlayLook.Label(ServiceOverlayLook.SmallSize, UiPalette.MutedText));
        ServiceOverlayLook.Rule(card, "Rule", ServiceOverlayLook.FromTop(HeaderHeight - 24f, RowWidth, 3f));

        for (var i = 0; i < offers.Count; i++)
        {
            var offer = offers[i];
            // Rows step by 198, so the second one starts at 250 + 198 = 448 below the card's top.
            var place = ServiceOverlayLook.FromTop(HeaderHeight + i * (RowHeight + RowGap), RowWidth, RowHeight);
            var row = ServiceOverlayLook.Face(card, OfferButtonName(i), place, ServiceOverlayLook.Row);
            UiBuilder.Text(row.Transform, "Offer", UiPlace.Inset(new UiBorder(44f, 6f, 250f, 0f)), offer.Title,
                new UiTextStyle(ServiceOverlayLook.SmallSize, UiPalette.Text, UiAlignment.MiddleLeft));
            UiBuilder.Text(row.Transform, "Reward", UiPlace.Inset(new UiBorder(560f, 6f, 40f, 0f)), offer.Reward,
                ServiceOverlayLook.Label(ServiceOverlayLook.LabelSize, UiPalette.Gold, UiAlignment.MiddleRight, bold: true));
            // Captures this pass's offer rather than the loop index, which would equal the offer
            // count by the time of a click.
            row.Clicked += () => Dismiss(overlay, offer);
        }

        // Escape finds this button by its shared name, so another name would leave the overlay
        // without a key to close it.
        var close = ServiceOverlayLook.Button(card, ControlNames.Close, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 110f)).Sized(420f, 130f),
            "CLOSE", UiPalette.Cyan, UiPalette.Backdrop);
        close.Clicked += () => Dismiss(overlay, null);
    }

    /// <summary>Only the overlay still up answers; a second click on one already dismissed does nothing.</summary>
    private void Dismiss(ServiceOverlay overlay, OfferwallOffer? taken)
    {
        if (overlay != _overlay)
        {
            return;
        }
        // Both fields are emptied before the callback runs, so it sees the offerwall closed and
        // can open another sheet without that one being cleared afterwards.
        var dismissed = _dismissed;
        _overlay = null;
        _dismissed = null;
        overlay.Close();
        dismissed?.Invoke(taken);
    }
}
