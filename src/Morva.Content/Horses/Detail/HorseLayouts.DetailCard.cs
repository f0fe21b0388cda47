using static Morva.Content.Theme;

namespace Morva.Content.Horses;

internal static partial class HorseLayouts
{
    /// <summary>Hidden and full-screen. Put it after the top bar.</summary>
    public static HorseInfoHandle DetailCard()
    {
        var name = Kit.Title().OnDark().Plain().OneLine().Grow().Named("HorseName");
        name.Overflow = TextOverflow.Truncate;
        name.Owner.Add(new IsTruncateText { m_textPro = name });
        var close = Kit.CloseButton().Named("CloseDetail");
        var races = Ui.Column().Gap(GapS);
        var pages = new DetailPages(Kit.Scroll(races), skillsKey: "CARD_SKILLS");
        var card = pages.Sheet(Kit.Icon(Icons.Horseshoe, 44, GoldLight).Owner, name.Owner, close.Owner);

        // The card comes to rest enlarged. Its holder takes that back, so that it is laid out at the size it is seen.
        var root = Overlay("HorseDetail", Ui.Box(card).At(Anchor.Center).Scaled(1 / HorseInfoHandle.scaleFactor));
        return root.Add(new HorseInfoHandle
        {
            textDetailHorseName = name,
            pages = pages.Views,
            panelRaceHistory = races,
            raceHistoryTemplate = HistoryRow,
            _sprPositions = Emblems.Medals,
            buttonInfo = card,
            cardInfoCanvasGroup = root.Add(new CanvasGroup()),
            ButtonClose = close,
        });
    }
}
