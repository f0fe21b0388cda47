/*
 * Builds the popup shown before a story race and the dialog for a shortage of money. Popup joins
 * two filled components: RaceInfoPanel on the left shows the race, and HorseRaceInfoPanel on the
 * right makes its records from the Runner factory. Title and balance lie outside the facts panel,
 * so a handler on the panel's Filled event writes them from the same race. The fee goes the other
 * way: it is created in Popup, wired into the facts panel, but displayed in the row at the foot.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The popup before a story race: the course on the left, the field on the right.</summary>
internal static class RaceEntryLayout
{
    private const float Width = 1680;
    private const float FactsWidth = 600;
    private const float RunnerHeight = 62;
    /// <summary>
    /// Sets the height of the dialog's main row. With the grid's two columns, nine rows give room
    /// for 18 runners.
    /// </summary>
    private const int RunnersInColumn = 9;

    public static SceneObject Popup()
    {
        var title = Kit.Title();
        var close = Kit.CloseButton();
        var fee = Kit.Amount(null);
        var balance = Kit.Caption().OneLine();
        var tack = Kit.Button("RACE_TACK", Icons.Saddle).Until(SceneNameType.RaceOutfit).Named("Tack");
        var start = Kit.PrimaryButton("RACE_START", Icons.Gate).Width(460).Named("StartRace");

        var facts = Facts(fee);
        // Keeps the title and balance in step with the race in the panel, since both are changed
        // only here.
        facts.Filled.Bind(race =>
        {
            // A missing balance counts as zero. With a fee of 500, a missing balance or 499 is
            // shown in Danger, while exactly 500 is enough and stays Muted.
            var held = TabListStoryRace.BalanceFor(race) ?? 0;
            title.Text = race.name;
            balance.Text = LocalizationManager.Format("RACE_BALANCE", Units.Count(held), race.currency.code);
            balance.Color = held < race.fee ? Danger : Muted;
        });

        var runners = Ui.Grid(2).Gap(GapS).Grow();
        // Runner is passed as a method, not called, so the panel can make as many records as it
        // needs. The grid is both the visible child and listHorseContent, the place meant for
        // those records.
        var field = Ui.Column(Kit.Section("RACE_FIELD", Icons.Silks), runners).Gap(GapS).Width(0).Grow()
            .Add(new HorseRaceInfoPanel { listHorseContent = runners, horseRecordTemplate = Runner });
        // Takes FactsWidth so that the fee box lines up with the facts column above it.
        var cost = Ui.Row(Kit.Strong("STR_RACING_FEE").OneLine(), fee, Ui.Spacer(), balance).Gap(Gap).Pad(GapL, 0)
            .Size(FactsWidth, 88).Background(Surfaces.Well);

        // Nine rows of 62 make 558, to which nine GapS and 40 are added. The height is fixed by
        // these constants and does not follow the number of horses in the race.
        var height = RunnersInColumn * (RunnerHeight + GapS) + 40;
        var main = Ui.Row(facts, field).Gap(40).Stretch().Height(height);
        var foot = Ui.Row(cost, Ui.Spacer(), tack, start).Gap(GapL);
        return Kit.Dialog(Width, title, close, main, foot).With(new NewRaceInfoPopupController
        {
            raceInfoPanel = facts,
            horseRaceInfoPanel = field,
            buttonStartRace = start,
            buttonOutfit = tack,
            buttonExitPoppup = close,
            recordImage = RaceArt.FramePlates,
        });
    }

    public static SceneObject Shortage()
    {
        var text = Kit.Body().Centered();
        var ok = Kit.OkButton().Width(340);
        var emblem = Kit.Picture(Emblems.Disc(Icons.Wallet, Stamina), 128);
        var content = Ui.Column(emblem, text, Kit.Caption("RACE_SHORTAGE_HINT").Centered(), ok).Gap(GapL).Align(Anchor.Center);
        // The null stands where Popup passes its close button, so OK is the button this dialog
        // offers.
        return Kit.Dialog(860, "RACE_SHORTAGE_TITLE", null, content)
            .With(new RaceNotEnoughPopupController { textContent = text, buttonOK = ok });
    }

    /// <summary>
    /// Fills a column of FactsWidth and wires each label and picture to the RaceInfoPanel. Pictures
    /// start with no sprite and the text labels with no text; the panel holds the references
    /// through which they are set.
    /// </summary>
    private static RaceInfoPanel Facts(CoinAmount fee)
    {
        var (place, date) = (Kit.Display().Outlined().OneLine(), Kit.Caption().Bold().Outlined().OneLine());
        var picture = RaceArt.Photo(null).Grow()
            .Holding(RaceArt.Scrim(150), Ui.Column(place, date).Gap(-4).At(Anchor.BottomLeft, GapL, Gap));
        var (track, weather) = (Kit.Picture(null, 64), Kit.Picture(null, 64));
        var (surface, distance, sky) = (Kit.Strong().OneLine(), Kit.Strong().OneLine(), Kit.Strong().OneLine());
        // The order is the finishing order. Index 0 stands beside Emblems.Place(1) and becomes
        // textFirstReward, index 1 the second and index 2 the third, so emblem and amount match
        // only while both uses keep this order.
        CoinAmount[] prizes = [Kit.Amount(null, BodySize), Kit.Amount(null, BodySize), Kit.Amount(null, BodySize)];

        var panel = Ui.Column(
            picture,
            Ui.Row(Tile(track, surface), Tile(Kit.Picture(Emblems.Disc(Icons.Distance, Spirit), 64), distance), Tile(weather, sky))
                .Gap(12),
            Kit.Section("STR_RACE_REWARD", Icons.Trophy),
            Ui.Row(prizes.Select((prize, i) => Tile(Kit.Picture(Emblems.Place(i + 1), 56), prize.Pad(GapL, 0, 0, 0)))).Gap(12));
        return panel.Gap(12).Width(FactsWidth).Add(new RaceInfoPanel
        {
            imagePlace = picture,
            imageRaceTrack = track,
            imageWeather = weather,
            textPlace = place,
            textCourseType = surface,
            textDistance = distance,
            textRaceTime = date,
            textWeather = sky,
            textRaceFee = fee.Label,
            textFirstReward = prizes[0].Label,
            textSecondReward = prizes[1].Label,
            textThirdReward = prizes[2].Label,
            imagePriceIconFee = fee.Coin,
            imagePriceIconFirst = prizes[0].Coin,
            imagePriceIconSeconds = prizes[1].Coin,
            imagePriceIconThirds = prizes[2].Coin,
            imageFCoin = Emblems.Fgp,
            imageRCoin = Emblems.Rgp,
            imageWCoin = Emblems.Wgp,
        });
    }

    private static SceneObject Tile(Image emblem, SceneObject value) =>
        Kit.Well(emblem, value).Gap(GapXs).Pad(GapXs, 12).Align(Anchor.Center).Width(0).Grow();

    /// <summary>
    /// Makes one empty record per call. The number is laid over the plate, and the plate itself is
    /// given as backgroundImage, so a change of the plate's picture leaves the number in place.
    /// </summary>
    private static HorseListRecord Runner()
    {
        var number = Kit.Caption().Bold().Tinted(Ink).Centered().Fill();
        var plate = Kit.Picture(null, 50).Holding(number);
        var (name, owner) = (Kit.Caption().Bold().Tinted(Ink).Plain().OneLine(), Kit.Caption().Plain().OneLine());
        var (age, weight) = (Kit.Caption().Right().OneLine(), Kit.Caption().Right().OneLine());
        var highlight = Ui.Image(Sprite.RoundedBox(WellRadius), Green).Fill();
        name.FontSize = 24;

        var row = Ui.Row(highlight, plate, Ui.Column(name, owner).Gap(-5).Width(0).Grow(), Ui.Column(age, weight).Gap(-4));
        return row.Gap(12).Pad(6, 0, Gap, 0).Height(RunnerHeight).Background(Surfaces.Well).Named("Runner").Add(new HorseListRecord
        {
            textNumber = number,
            textHorseName = name,
            textAge = age,
            textUserName = owner,
            textWeight = weight,
            imageHighlight = highlight,
            colorHighlight = GoldLight,
            backgroundImage = [plate],
        });
    }
}
