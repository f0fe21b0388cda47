/*
 * Builds the result screen of a story race. Window creates the next and retire buttons first and
 * shares them among the cards, then stacks prize, unlock and retirement cards in a right-hand
 * column beside the podium area. The unlock and retirement cards, the waiting cover and the retire
 * button start hidden, and StoryRaceResultWindowController receives the references to them. Names
 * puts three name plates under the podium, and their labels reach StoryRaceResultHandle in
 * finishing order, not in screen order.
 */
using Morva.Catalog;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The result of a story race: the podium's names on the left, the player's card on the right.</summary>
internal static class ResultLayout
{
    private const float ColumnWidth = 560;

    public static SceneObject Window()
    {
        // One next and one retire button serve the whole screen. The cards only hold references to
        // them; both stand in the button row, so they keep their place whichever card is showing.
        var next = Kit.PrimaryButton("RACE_RESULT_NEXT").Named("Next");
        var share = Kit.Button("SHARE_BUTTON", Icons.Share).Named("Share");
        var retire = Kit.Button("STABLE_RETIRE", Icons.Retire).Named("Retire").Hidden();
        var buttons = Ui.Row(share, retire, next.Grow()).Gap(Gap);
        // Both pictures are placed inside the prize card but are also given to the window
        // controller, as imageLocation and imageLuas. They are therefore made here and not in
        // PrizeCard.
        var (picture, glow) = (RaceArt.Photo(null), Kit.Picture(Surfaces.Glow, 300).At(Anchor.Center));
        var prize = PrizeCard(picture, glow, next, retire);
        var (unlock, farewell) = (UnlockCard(next, retire), RetireCard(retire));
        var waiting = Ui.Box(Ui.Blocker(), Kit.Spinner().At(Anchor.Center)).Fill().Hidden();

        // Leaves 560 plus two margins free on the right, exactly the column with a margin on
        // either side. StageWindow shifts the camera's lens to centre its aim in this rectangle.
        // The same rectangle is rectForCapture, so the column lies outside it.
        var stage = Ui.Box().Fill(0, 0, ColumnWidth + 2 * Margin, 0).Named("Podium").With(new StageWindow());
        var column = Ui.Column(prize, unlock, farewell, buttons).Gap(GapL).Width(ColumnWidth).At(Anchor.Right, Margin, 0);
        // The order of colorSpriteRank matters: the metals come first and Border is the last
        // entry.
        return Kit.Screen("Result", stage.Holding(Names()), column, waiting).With(new StoryRaceResultWindowController
        {
            prizeContentPanel = prize,
            raceUnlockPanel = unlock,
            retireContentPanel = farewell,
            waittingPopup = waiting,
            buttonNext = next,
            buttonRetire = retire,
            btnShare = share,
            m_horizontalBtn = buttons.Require<LinearLayout>(),
            rectForCapture = stage.Rect,
            imageLocation = picture,
            imageLuas = [glow],
            colorSpriteRank = [.. WinnersCircle.Metals, Border],
        });
    }

    private static SceneObject Names()
    {
        // Horses and owners are parallel arrays with one label per podium step, so one index means
        // the same runner in both. Plate reads indexes 0 to 2, so WinnersCircle.Steps must have at
        // least three entries.
        Label[] horses = [.. WinnersCircle.Steps.Select(_ => Kit.Strong().OnDark().Plain().OneLine())];
        Label[] owners = [.. WinnersCircle.Steps.Select(_ => Kit.Caption().OnDark().Plain().OneLine())];

        SceneObject Plate(int step)
        {
            // Steps count from 0 and playerPosition from 1. A player who came second matches
            // Plate(1); one who came fifth matches no plate and gets no chip. The position is read
            // once, while the window is built, so it has to be set before that.
            var isPlayer = RaceStoryManager.Instance.playerPosition == step + 1;
            var you = isPlayer ? Kit.Chip("RACE_RESULT_YOU", Danger).At(Anchor.TopRight, Gap, -22).Owner : null;
            var names = Ui.Column(horses[step], owners[step]).Gap(-2).Width(0).Grow();
            return Ui.Row(Kit.Picture(Emblems.Place(step + 1), 72), names, you).Gap(12).Pad(Gap, 0).Size(384, 104)
                .Background(Surfaces.Panel);
        }

        // Left to right the plates show second, first and third place, with the winner in the
        // middle. Only the plates are reordered; the arrays keep finishing order, so index 0 is
        // still the winner.
        return Ui.Row(Plate(1), Plate(0), Plate(2)).Gap(Gap).At(Anchor.Bottom, 0, 56)
            .With(new StoryRaceResultHandle { textUserNames = owners, textHorseNames = horses });
    }

    private static PrizeContentPanel PrizeCard(Image picture, Image glow, Button next, Button retire)
    {
        var (name, location) = (Kit.Title().Outlined().OneLine(), Kit.Strong().Outlined().OneLine());
        var (track, weather) = (Kit.Picture(null, 40), Kit.Picture(null, 36));
        var (surface, distance, sky) = (Fact(), Fact(), Fact());
        var position = Kit.Display().OnDark().Centered().Fill();
        // The position label fills the medal picture and lies on top of it, so number and medal
        // can be set separately.
        var medal = Kit.Picture(null, 168).Holding(position);
        var horse = Kit.Title().Plain().Centered().OneLine();
        var (winner, loser) = (Kit.Caption().Plain().Centered().OneLine(), Kit.Strong("RACE_RESULT_UNPLACED").Centered().OneLine());
        var points = Kit.Amount(null, DisplaySize).Named("Prize");
        var item = Kit.Amount(null).Named("Item");
        var (cup, newClass) = (Kit.Icon(Icons.Trophy, 48), Kit.Strong().OneLine());
        // This line starts hidden, as Earned returns it. Cup and class label are kept in variables
        // because the panel needs them one by one, besides the line as a whole.
        var promotion = Earned(cup, "RACE_RESULT_CLASS", newClass);
        // Won and lost both start hidden and take separate places in the card, so neither outcome
        // shows before the panel has been given a result.
        var won = Kit.Well(Kit.Caption("RACE_RESULT_PRIZE").Bold(), Ui.Row(points, item).Gap(GapL)).Gap(0).Align(Anchor.Center)
            .Hidden();
        var lost = Kit.Well(Kit.Caption("RACE_RESULT_ADVICE").Tinted(Ink).Centered()).Hidden();

        var card = Kit.Card(
            picture.Height(188).Holding(RaceArt.Scrim(150), Ui.Column(name, location).Gap(-4).Dock(Edge.Bottom, null, 12, 20)),
            Ui.Row(track, surface, distance, Ui.Space(GapS), weather, sky).Gap(GapS).Align(Anchor.Center),
            Ui.Row(glow, medal).Align(Anchor.Center),
            Ui.Column(horse, winner, loser).Gap(-4),
            won,
            lost,
            promotion);
        // Two lists here depend on their order. m_spritesLabel holds the medals first and a blank
        // one last. colorCups is sorted by class Id, so its index follows the Ids and not the
        // order in which the catalog lists the classes.
        return card.Gap(12).Pad(GapL).Named("PrizeCard").Add(new PrizeContentPanel
        {
            winContent = won,
            loseContent = lost,
            textHorseName = horse,
            m_txtWin = winner,
            m_txtLose = loser,
            m_txtPosition = position,
            m_imgLabel = medal,
            m_spritesLabel = [.. Emblems.Medals, Emblems.Blank(GreenLight)],
            textCoinReward = points.Label,
            imageCoinReward = points.Coin,
            iconRCoin = Emblems.Rgp,
            iconFCoin = Emblems.Fgp,
            iconWCoin = Emblems.Wgp,
            itemHolderObject = item,
            textItemReward = item.Label,
            imageItemReward = item.Coin,
            m_classHorseParent = promotion,
            imageCupReward = cup,
            colorCups = [.. GameCatalog.Classes.OrderBy(entry => entry.Id).Select(entry => Emblems.ClassColor(entry.Id))],
            textRaceClass = newClass,
            textRaceName = name,
            textLocation = location,
            textDistance = distance,
            textRacecourseType = surface,
            textWeather = sky,
            imageWeather = weather,
            imageRaceTrack = track,
            buttonNext = next,
            buttonRetire = retire,
        });
    }

    /// <summary>
    /// The card is hidden before the component is added, and the component is what the caller gets.
    /// It takes both buttons, while the retirement card takes only the retire button.
    /// </summary>
    private static RaceClassUnlockContentPanel UnlockCard(Button next, Button retire)
    {
        var badge = RaceArt.Badge(2.4f);
        var description = Kit.Body("RACE_RESULT_UNLOCKED").Centered();
        // The glow is centred behind the badge: it is 300 high in a row of only 240, so it reaches
        // beyond the row above and below.
        var flare = Ui.Row(Ui.Image(Surfaces.Glow, GoldLight).Size(500, 300).At(Anchor.Center), badge).Align(Anchor.Center)
            .Height(240);
        return Kit.Card(Kit.Title("RACE_RESULT_CLASS").Centered(), flare, description).Named("UnlockCard").Hidden()
            .Add(new RaceClassUnlockContentPanel
            {
                raceClassHolder = badge,
                texDescription = description,
                buttonNext = next,
                buttonRetire = retire,
            });
    }

    /// <summary>
    /// The race label starts empty and is reached through textRaceInfo, whereas the description
    /// already has its text from the key.
    /// </summary>
    private static RetireContentPanel RetireCard(Button retire)
    {
        var (race, description) = (Kit.Strong().Centered(), Kit.Body("RACE_RESULT_RETIRED").Centered());
        var emblem = Kit.Illustration(Emblems.Disc(Icons.Rosette, Iq), 160);
        return Kit.Card(Kit.Title("RACE_RESULT_LAST_RACE").Centered(), emblem, race, description).Named("RetireCard").Hidden()
            .Add(new RetireContentPanel { textDescription = description, textRaceInfo = race, buttonRetire = retire });
    }

    private static Label Fact() => Kit.Caption().Bold().Tinted(Ink).OneLine();

    /// <summary>
    /// Returns the row hidden, so whoever uses it must keep a reference that can show it. The value
    /// grows and is aligned right, which sets it at the far end from its caption.
    /// </summary>
    private static SceneObject Earned(Image icon, string key, Label value) =>
        Ui.Row(icon, Kit.Caption(key).Bold().OneLine(), value.Right().Grow()).Gap(12).Pad(Gap, 0).Height(68)
            .Background(Surfaces.Well).Hidden();
}
