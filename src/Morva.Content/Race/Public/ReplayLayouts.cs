using Morva.Content.Horses;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>After a public race: the result with its podium, the ranking of the whole field, and the reward notice.</summary>
internal static class ReplayLayouts
{
    private const float CardWidth = 620;
    private const float RankingWidth = 1500;

    public static SceneObject Result()
    {
        var background = Ui.Image(Surfaces.Nothing).PassThrough().Fill();
        var shade = Ui.Image(Night.WithAlpha(0.45f)).PassThrough().Fill();
        PodiumStand[] stands = [Stand(0), Stand(1), Stand(2), Stand(3)];
        var podium = Ui.Row(stands[1].Owner, stands[0].Owner, stands[2].Owner, stands[3].Owner).Gap(Gap).Align(Anchor.Bottom)
            .At(Anchor.Bottom, 0, 80);
        var stage = Ui.Box(podium).Fill(0, 0, CardWidth + 2 * Margin, 0).Named("Podium");

        var cup = Kit.Picture(null, 120).At(Anchor.Center);
        var cupHolder = Ui.Box(cup).Fill();
        var placeText = Kit.Display().Centered().OneLine().Fill();
        var placePicture = Ui.Image(PublicRaceArt.PlaceBacks[^1]);
        var placeBox = Ui.Box(placePicture.Fill(), cupHolder, placeText).Size(140, 140);
        var lose = Kit.Caption("PR_RESULT_UNPLACED").Centered();
        var (horseName, owner) = (Kit.Title().OneLine().Plain(), Kit.Caption().OneLine().Plain());
        var title = Kit.Heading().OneLine().Plain();
        var badge = Ui.Box().Size(96, 48);
        var (course, surface, weather, distance, runners) = (Fact(), Fact(), Fact(), Fact(), Fact());
        var (pool, prize) = (Kit.Heading().OneLine().Right(), Kit.Title().Tinted(GoldDeep).OneLine().Right());

        var card = Kit.Card(
            Ui.Row(placeBox, Ui.Column(horseName, owner, lose).Gap(GapXs).Width(0).Grow()).Gap(GapL).Align(Anchor.Center),
            Kit.Divider(),
            Ui.Row(badge, title).Gap(GapS).Align(Anchor.Center),
            Ui.Grid(2).Gap(GapS).Holding(
                Kit.Fact("PR_RESULT_COURSE", course, Icons.Flag), Kit.Fact("PR_RESULT_SURFACE", surface, Icons.Turf),
                Kit.Fact("PR_RESULT_WEATHER", weather, Icons.Cloudy), Kit.Fact("PR_RESULT_DISTANCE", distance, Icons.Distance),
                Kit.Fact("PR_RUNNERS", runners, Icons.Silks)),
            Ui.Row(Kit.Strong("PR_PRIZE_POOL").OneLine(), Ui.Spacer(), pool).Pad(GapL, 0).Height(64).Background(Surfaces.Well),
            Ui.Row(Kit.Strong("PR_YOUR_PRIZE").OneLine(), Ui.Spacer(), prize).Pad(GapL, 0).Height(80).Background(Surfaces.Well))
            .Gap(Gap).Pad(GapL);
        var next = Kit.PrimaryButton("STR_NEXT_BUTTON", Icons.Next).Named("Next");
        var share = Kit.Button("SHARE_BUTTON", Icons.Share).Named("Share");
        var column = Ui.Column(card, Ui.Row(share, next.Grow()).Gap(Gap)).Gap(GapL).Width(CardWidth).At(Anchor.Right, Margin, 0);

        return Kit.Screen("ReplayResult", background, shade, stage, column).With(new ReplayResultPopup
        {
            textRaceTitle = title,
            groupSpawnHolder = badge,
            rankGroupTemplate = id => PublicRaceArt.ClassBadge(id),
            textLocaltion = course,
            textRaceCourse = surface,
            textWeather = weather,
            textDistance = distance,
            textCompetitors = runners,
            imageBackground = background,
            coursePictures = PublicRaceArt.Course,
            textPosition = placeText,
            imagePosition = placePicture,
            spritePositions = PublicRaceArt.PlaceBacks,
            cupHolder = cupHolder,
            imageCup = cup,
            m_spriteCup = PublicRaceArt.Cups,
            m_textLose = lose,
            textPrizePool = pool,
            textYourPrize = prize,
            textHorseName = horseName,
            m_textUser = owner,
            buttonNext = next,
            m_btnShare = share,
            rectForCapture = stage.Rect,
            stands = stands,
        });
    }

    public static SceneObject Ranking()
    {
        var rows = Ui.Column().Gap(3).Named("Rows");
        var heads = RankingRows.Heads();
        var (horse, time, owner) = (Kit.Title().OnDark().OneLine().Plain(), Kit.Heading().Tinted(GoldLight).OneLine(), Kit.Body().OnDark().OneLine().Plain());
        var place = Kit.Display().OnDark().Centered().OneLine().Fill();
        var label = Ui.Image(PublicRaceArt.Places[^1]).Size(120, 120).Holding(place);
        var own = Ui.Row(label, Ui.Column(horse, Ui.Row(Kit.Icon(Icons.Stopwatch, 32, GoldLight), time, Kit.Icon(Icons.User, 32, MutedOnDark), owner).Gap(12))
            .Gap(GapXs).Width(0).Grow()).Gap(GapL).Align(Anchor.Center);
        var done = Kit.Button("PR_DONE", Icons.Check).Named("Done");
        var replay = Kit.PrimaryButton("PR_REPLAY", Icons.Play).Named("Replay");
        var board = Kit.Panel(
                Ui.Row(Kit.Icon(Icons.Podium, 44, GoldLight), Kit.Title("PR_RANKING").Tinted(GoldLight).OneLine()).Gap(12).Height(56),
                own, heads, Kit.Scroll(rows).Height(560), Ui.Row(Ui.Spacer(), done, replay).Gap(Gap))
            .Gap(GapS).Pad(GapL, 12, GapL, 20).Width(RankingWidth).Named("Board");
        return Kit.Screen("ReplayRanking", PauseWindows.Shade(), board.At(Anchor.Center)).With(new ReplayRankingWindow
        {
            recordTemplate = RankingRows.Row,
            content = rows,
            m_horseName = horse,
            m_timeFinish = time,
            m_userName = owner,
            m_txtPosition = place,
            m_label = label,
            m_posLabel = PublicRaceArt.Places,
            buttonDone = done,
            textDone = done.Caption,
            buttonReplay = replay,
        });
    }

    public static SceneObject Reward()
    {
        var (title, message) = (Kit.Title().Centered(), Kit.Body().Centered());
        var ok = Kit.OkButton().Width(340);
        var content = Ui.Column(Kit.Picture(PublicRaceArt.Cups[0], 150), message, ok).Gap(GapL).Align(Anchor.Center);
        return Kit.Dialog(860, title, null, content).With(new RaceRewardPopUpController { m_txtTitle1 = title, m_txtMessage = message, confirm = ok });
    }

    private static PodiumStand Stand(int stand)
    {
        var place = Math.Min(stand, 2);
        var height = stand switch { 0 => 360, 1 => 300, _ => 260 };
        var horse = Kit.Picture(null, height);
        var plate = Ui.Image(Color.White);
        var (owner, name) = (Kit.Strong().Centered().OneLine().Plain(), Kit.Caption().Centered().OneLine().Plain().Tinted(Ink));
        var medal = Kit.Picture(Emblems.Place(place + 1), 56);
        var plateRow = Ui.Column(Ui.Row(medal, owner).Gap(GapXs).Align(Anchor.Center), name).Gap(0).Pad(12, 6).Width(300);
        var plinth = Ui.Image(HudArt.Plinth).Size(300, 76 - 16 * place);
        var figure = Ui.Column(horse, plinth, Ui.Box(plate.Fill(), plateRow)).Gap(-28).Align(Anchor.Center).Named($"Stand{stand + 1}");
        return figure.Add(new PodiumStand
        {
            figure = figure,
            horse = horse,
            ownerName = owner,
            horseName = name,
            plate = plate,
            placeColours = PublicRaceArt.PlaceColours,
            horsePictures = RankingRows.Figure,
        });
    }

    private static Label Fact() => Kit.Strong().OneLine();
}
