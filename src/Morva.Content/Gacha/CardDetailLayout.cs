using Morva.Content.Horses;
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Gacha;

/// <summary>A card's detail: its picture on the front, and the horse's whole record on the back.</summary>
internal static class CardDetailLayout
{
    private const float FrontScale = 1.3f;
    private const float RaceRowHeight = 72;

    /// <summary>Hidden and full-screen. Put it after the top bar.</summary>
    public static BreedingCardInfo Build()
    {
        var face = new CardFace();
        var gender = Kit.Picture(null, 56);
        var bonus = Kit.Caption().Bold().Tinted(GoldLight).Centered().OneLine();
        face.Root.Holding(gender.At(Anchor.TopRight, 28, 28));
        var bonusRow = Ui.Row(Kit.Caption("CARD_BREED_BONUS").OnDark().OneLine(), bonus).Gap(12);
        face.Plate.Holding(bonusRow);
        var hint = Kit.Body("CARD_FLIP_HINT").OnDark().Outlined().OneLine();
        var front = Ui.Box(face.Root.Scaled(FrontScale).At(Anchor.Center), hint.At(Anchor.Center, 0, -460)).Fill();

        var races = Kit.List(RaceRow, RaceRowHeight);
        races.Gap = GapS;
        var pages = new DetailPages(races, skillsKey: "SKILL_TAB_SKILLS");
        var name = Kit.Title().OnDark().Plain().OneLine().Grow();
        var rim = Ui.Image(CardArt.BackFrames[^1]).PassThrough();
        var back = pages.Sheet(name.Owner, Kit.Caption("CARD_FLIP_HINT").OnDark().OneLine(), Kit.Icon(Icons.Refresh, 40, GoldLight))
            .Holding(rim.Fill(-6)).Turned(0, 180, 0).Hidden();

        var card = Ui.Box(front, back).Size(CardArt.Size.X, CardArt.Size.Y).At(Anchor.Center).Named("Card").Add(new Button());
        var effect = Ui.Box(CardArt.Rays().At(Anchor.Center)).At(Anchor.Center).Hidden();
        var close = Kit.CloseButton().At(Anchor.TopRight, Gap, Gap);

        // The card comes to rest enlarged. Its holder takes that back, so that it is laid out at the size it is seen.
        var root = Kit.Screen("CardDetail", effect, Ui.Box(card).At(Anchor.Center).Scaled(1 / BreedingCardInfo.initScaleFactor), close)
            .Background(Night.WithAlpha(0.96f)).Hidden();
        return root.Add(new BreedingCardInfo
        {
            textCardName = face.Name,
            textCardReality = face.Rarity,
            textCardBreedBonus = bonus,
            breedBonusRow = bonusRow,
            imageCard = face.Art,
            imageCardFrame = face.Frame,
            imageCardGender = gender,
            textDetailHorseName = name,
            imageCardDetailFrame = rim,
            pages = pages.Views,
            loopVerticalScrollRect = races,
            SpritePosition = Emblems.Medals,
            _sprGender = [Emblems.Gender(isSire: true), Emblems.Gender(isSire: false)],
            _sprFrontFanes = CardArt.Frames,
            _sprBehindFrames = CardArt.BackFrames,
            effectColors = [.. CardArt.Colors.Select(color => color.Lighten(0.3f))],
            cardInfoCanvasGroup = root.Add(new CanvasGroup()),
            panelBasicInfo = front,
            panelDefailInfo = back,
            cardDetailEffect = effect,
            ButtonInfo = card,
            ButtonClose = close,
        });
    }

    private static SceneObject RaceRow()
    {
        var row = HorseLayouts.HistoryRow();
        return row.Owner.With(new RaceHistoryRecordIndexCallback { record = row });
    }
}
