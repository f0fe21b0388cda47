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
        var races = Kit.List(RaceRow, RaceRowHeight);
        races.Gap = GapS;
        var sides = new Sides(races.Owner);
        var effect = Ui.Box(CardArt.Rays().At(Anchor.Center)).At(Anchor.Center).Hidden();

        // The card comes to rest enlarged. Its holder takes that back, so that it is laid out at the size it is seen.
        var root = Kit.Screen("CardDetail", effect, Ui.Box(sides.Card).At(Anchor.Center).Scaled(1 / BreedingCardInfo.initScaleFactor), sides.Close)
            .Background(Night.WithAlpha(0.96f)).Hidden();
        return root.Add(new BreedingCardInfo
        {
            textCardName = sides.Face.Name,
            textCardReality = sides.Face.Rarity,
            textCardBreedBonus = sides.Bonus,
            breedBonusRow = sides.BonusRow,
            imageCard = sides.Face.Art,
            imageCardFrame = sides.Face.Frame,
            imageCardGender = sides.Gender,
            textDetailHorseName = sides.BackName,
            imageCardDetailFrame = sides.Rim,
            pages = sides.Pages.Views,
            loopVerticalScrollRect = races,
            raceHistoryPrefab = RaceRow,
            SpritePosition = Emblems.Medals,
            _sprGender = [Emblems.Gender(isSire: true), Emblems.Gender(isSire: false)],
            _sprFrontFanes = CardArt.Frames,
            _sprBehindFrames = CardArt.BackFrames,
            _sprTitleFrames = CardArt.TitleFrames,
            imageTitles = [sides.Face.Title],
            effectColors = [.. CardArt.Colors.Select(color => color.Lighten(0.3f))],
            cardInfoCanvasGroup = root.Add(new CanvasGroup()),
            panelBasicInfo = sides.Front,
            panelDefailInfo = sides.Back,
            cardDetailEffect = effect,
            ButtonInfo = sides.Button,
            ButtonClose = sides.Close,
        });
    }

    /// <summary>The same card as a card that has just come from a pack sees it, over a dimmed stage. Hidden and full-screen.</summary>
    public static GachaCardInfo BuildForGacha()
    {
        var rows = Ui.Column().Gap(GapS).Named("Races");
        var sides = new Sides(Kit.Scroll(rows).Owner);
        sides.BonusRow.SetActive(false);
        var dim = Ui.Image(Night).Fill();
        var root = Kit.Screen("GachaCardDetail", dim, Ui.Box(sides.Card).At(Anchor.Center), sides.Close).Hidden();
        return root.Add(new GachaCardInfo
        {
            _imgCardHorse = sides.Face.Art,
            _imgFrame = sides.Face.Frame,
            _imgBehindFrame = sides.Rim,
            _imgGenderHorse = sides.Gender,
            _txtName = sides.Face.Name,
            _txtHorseName = sides.BackName,
            _txtReality = sides.Face.Rarity,
            _btnInfo = sides.Button,
            _closeBtn = sides.Close,
            _infoCanvas = sides.Front.Add(new CanvasGroup()),
            _detailCanvas = sides.Back.Add(new CanvasGroup()),
            _ImgMain = dim,
            _raceHistoryElement = HorseLayouts.HistoryRow,
            _contenRaceHistory = rows,
            _sprBehindFrames = CardArt.BackFrames,
            _sprTitleFrames = CardArt.TitleFrames,
            _imgTitleFrames = [sides.Face.Title],
            _sprPositions = Emblems.Medals,
            _sprHorseGender = [Emblems.Gender(isSire: true), Emblems.Gender(isSire: false)],
            pages = sides.Pages.Views,
        });
    }

    private static SceneObject RaceRow()
    {
        var row = HorseLayouts.HistoryRow();
        return row.Owner.With(new RaceHistoryRecordIndexCallback { record = row });
    }

    /// <summary>The card's front, with its picture, and its back, with the horse's whole record, both in one card that turns.</summary>
    private sealed class Sides
    {
        public Sides(SceneObject raceList)
        {
            Face.Root.Holding(Gender.At(Anchor.TopRight, 28, 28));
            BonusRow = Ui.Row(Kit.Caption("CARD_BREED_BONUS").OnDark().OneLine(), Bonus).Gap(12);
            Face.Plate.Holding(BonusRow);
            // Just under the card, clear of the reveal's bottom title, which stays up behind a detail opened between two cards.
            var hint = Kit.Body("CARD_FLIP_HINT").OnDark().Outlined().OneLine();
            Front = Ui.Box(Face.Root.Scaled(FrontScale).At(Anchor.Center), hint.At(Anchor.Center, 0, -428)).Fill();

            Pages = new DetailPages(raceList, skillsKey: "SKILL_TAB_SKILLS");
            Back = Pages.Sheet(BackName.Owner, Kit.Caption("CARD_FLIP_HINT").OnDark().OneLine(), Kit.Icon(Icons.Refresh, 40, GoldLight))
                .Holding(Rim.Fill(-6)).Turned(0, 180, 0).Hidden();
            Card = Ui.Box(Front, Back).Size(CardArt.Size.X, CardArt.Size.Y).At(Anchor.Center).Named("Card");
            Button = Card.Add(new Button());
        }

        public CardFace Face { get; } = new();

        public Image Gender { get; } = Kit.Picture(null, 56);

        public Label Bonus { get; } = Kit.Caption().Bold().Tinted(GoldLight).Centered().OneLine();

        public SceneObject BonusRow { get; }

        public SceneObject Front { get; }

        public DetailPages Pages { get; }

        public Label BackName { get; } = Kit.Title().OnDark().Plain().OneLine().Grow();

        public Image Rim { get; } = Ui.Image(CardArt.BackFrames[^1]).PassThrough();

        public SceneObject Back { get; }

        public SceneObject Card { get; }

        public Button Button { get; }

        public Button Close { get; } = Kit.CloseButton().At(Anchor.TopRight, Gap, Gap);
    }
}
