/*
 * Builds the screens that follow a public race and wires each to the controller that fills it. The
 * result screen is the involved one: four podium stands are made around one shared model stage,
 * then their plinths, medals and name plates are pulled apart into separate rows, so that the
 * horses can be drawn between them. Each stand's component keeps hold of its scattered parts. The
 * ranking screen starts with an empty column and a row template, and the reward notice is a plain
 * dialog.
 */
using Morva.Content.Horses;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>After a public race: the result with its podium, the ranking of the whole field, and the reward notice.</summary>
internal static class ReplayLayouts
{
    /// <summary>
    /// Also sets how much of the result screen the podium leaves free at the right.
    /// </summary>
    private const float CardWidth = 620;
    private const float RankingWidth = 1500;
    /// <summary>
    /// Plinth, horse spot and medal holder all take this width, which keeps them in one column
    /// although they lie in different rows.
    /// </summary>
    private const float StandWidth = 280;
    /// <summary>
    /// Both the plinths and the medals' row rest on this height, since a medal's lift is measured
    /// from the foot of its stand.
    /// </summary>
    private const float PodiumFloor = 176;
    private const float TopSize = 110;
    private const float PortraitWidth = 220;
    private const float PortraitHeight = 180;

    /// <summary>The medal over each figure at places 1, 2 and 3, as a share of its full size: 4 : 3 : 2.</summary>
    private static readonly float[] TopScales = [1, 0.75f, 0.5f];

    /// <summary>The horse and its jockey in units a metre at places 1, 2 and 3: the winner a tenth larger.</summary>
    private static readonly float[] FigureScales = [132, 119, 119];

    // The owner's name is written in the place's metal on a plate of the bars' green.
    private static readonly Sprite PlateCard = Surfaces.Sliced(14, 0, (canvas, box) => canvas.FillBox(box, 14, Green));

    /// <summary>
    /// Each read gives a new object. The sun's direction is normalised because the vector as
    /// written is about 1.09 long. With the shadow distance at zero, each horse carries a shade of
    /// its own instead.
    /// </summary>
    private static Lighting PodiumLight => new()
    {
        ToSun = Vector3.Normalize(new Vector3(0.5f, 0.8f, -0.55f)),
        SunIntensity = 1.05f,
        ShadowDistance = 0,
    };

    public static SceneObject Result()
    {
        var background = Ui.Image(Surfaces.Nothing).PassThrough().Fill();
        var shade = Ui.Image(Night.WithAlpha(0.45f)).PassThrough().Fill();
        // One stage serves all four stands. Stand puts its horse into it, so it has to exist
        // before the stands are made.
        var models = ModelStage.Picture(1, 1, PodiumLight);
        // Indexed by place: 0 is the winner, 1 the second, 2 the third and 3 the extra runner. The
        // controller gets this order; only the rows below use the order on screen.
        PodiumStand[] stands = [.. Enumerable.Range(0, 4).Select(stand => Stand(stand, models))];

        // The second stands left of the winner, the third right and a dead heat's runner beyond. The horses stand on their
        // plinths in front of them, and the name plates come in front of the horses.
        PodiumStand[] inRow = [stands[1], stands[0], stands[2], stands[3]];
        // All three rows must go through inRow, or a medal or name would land over another
        // runner's horse.
        var plinths = Ui.Row(inRow.Select(stand => stand.m_objPlayer)).Gap(Gap).Align(Anchor.Bottom).At(Anchor.Bottom, 0, PodiumFloor);
        var plates = Ui.Row(inRow.Select(stand => stand.m_objNamePlayer)).Gap(Gap).At(Anchor.Bottom, 0, 80);
        var tops = Ui.Row(inRow.Select(stand => stand.m_rectTop)).Gap(Gap).Align(Anchor.Bottom).At(Anchor.Bottom, 0, PodiumFloor);
        // The right inset is the card's width and a margin on either side of it, so the podium
        // ends one margin before the card. This box is also the area handed over for the capture,
        // which leaves the card and buttons out of it.
        var stage = Ui.Box(plinths, models.Owner.Fill(), tops, plates).Fill(0, 0, CardWidth + 2 * Margin, 0).Named("Podium");

        var cup = Kit.Picture(null, 76).At(Anchor.Center);
        // The cup has a holder of its own so that it can be switched apart from the place's
        // number, which lies over the same square.
        var cupHolder = Ui.Box(cup).Fill();
        var placeText = Kit.Title().Centered().OneLine().Fill();
        var placePicture = Ui.Image(PublicRaceArt.PlaceBacks[^1]);
        var placeBox = Ui.Box(placePicture.Fill(), cupHolder, placeText).Size(88, 88).At(Anchor.TopLeft);

        // The race horse stands in a glow of its place's colour, rays behind it for the first three.
        var glow = Kit.Picture(Surfaces.Glow, PortraitHeight * 1.2f);
        var rays = Kit.Picture(SkillArt.Rays, PortraitHeight);
        // The view passes in the skin it made, and the component built here is what comes back.
        // The glow colours are the places' colours in order, with one more at the end for the
        // rest.
        var ownHorse = HorseViews.View("ResultHorse", PortraitWidth, PortraitHeight, skin => new UI3DHorseRaceResult
        {
            m_horseSetTexture = skin,
            imageGlows = [glow],
            imageHorseHighlight = rays,
            colorGlowEffects = [.. PublicRaceArt.PlaceColours, Positive],
        });
        // Drawn from back to front: glow, rays, horse and then the place's square.
        var portrait = Ui.Box(glow.Owner.At(Anchor.Center), rays.Owner.At(Anchor.Center), ownHorse.Owner.At(Anchor.Bottom), placeBox)
            .Size(PortraitWidth, PortraitHeight).Named("OwnHorse");
        var lose = Kit.Caption("PR_RESULT_UNPLACED").Centered();
        var (horseName, owner) = (Kit.Title().OneLine().Plain(), Kit.Caption().OneLine().Plain());
        var title = Kit.Heading().OneLine().Plain();
        var badge = Ui.Box().Size(96, 48);
        var (course, surface, weather, distance, runners) = (Fact(), Fact(), Fact(), Fact(), Fact());
        var (courseIcon, surfaceIcon, weatherIcon) = (Kit.Picture(null, 40), Kit.Picture(null, 40), Kit.Picture(null, 40));
        var (pool, prize) = (Kit.Heading().OneLine().Right(), Kit.Title().Tinted(GoldDeep).OneLine().Right());
        // The coins start hidden, and the controller gets them in this order: Fgp, Rgp, Wgp.
        SceneObject[] coins = [.. new[] { Emblems.Fgp, Emblems.Rgp, Emblems.Wgp }.Select(coin => Kit.Picture(coin, 40).Owner.Hidden())];

        // Course, surface and weather use the local Fact, whose icon is a picture that changes
        // with the race; distance and runners have fixed icons and use the kit's.
        var card = Kit.Card(
            Ui.Row(portrait, Ui.Column(horseName, owner, lose).Gap(GapXs).Width(0).Grow()).Gap(Gap).Align(Anchor.Center),
            Kit.Divider(),
            Ui.Row(badge, title).Gap(GapS).Align(Anchor.Center),
            Ui.Grid(2).Gap(GapS).Holding(
                Fact("PR_RESULT_COURSE", course, courseIcon), Fact("PR_RESULT_SURFACE", surface, surfaceIcon),
                Fact("PR_RESULT_WEATHER", weather, weatherIcon), Kit.Fact("PR_RESULT_DISTANCE", distance, Icons.Distance),
                Kit.Fact("PR_RUNNERS", runners, Icons.Silks)),
            Ui.Row(Kit.Strong("PR_PRIZE_POOL").OneLine(), Ui.Spacer(), pool).Pad(GapL, 0).Height(64).Background(Surfaces.Well),
            Ui.Row([Kit.Strong("PR_YOUR_PRIZE").OneLine(), Ui.Spacer(), prize, .. coins]).Gap(GapS).Pad(GapL, 0).Height(80).Background(Surfaces.Well))
            .Gap(Gap).Pad(GapL);
        var next = Kit.PrimaryButton("STR_NEXT_BUTTON", Icons.Next).Named("Next");
        var share = Kit.Button("SHARE_BUTTON", Icons.Share).Named("Share");

        // After a win the share button glows, to offer showing it off.
        var shareGlow = Ui.Image(PublicRaceArt.Halo).PassThrough().Fill(-26, -24, -26, -18).Named("ShareGlow");
        // The halo reaches beyond the share button through its negative insets and lets presses
        // through. The row's own layout goes to the controller, with side padding that starts from
        // the controller's RowMargin.
        var buttons = Ui.Row(Ui.Row(shareGlow, share), next.Grow()).Gap(Gap).Pad(ReplayResultPopup.RowMargin, 0);
        var column = Ui.Column(card, buttons).Gap(GapL).Width(CardWidth).At(Anchor.Right, Margin, 0);

        // The arrays of stands, medal groups and start positions share one index, the place. The
        // positions are read here, before anything moves the groups, so they are the rest
        // positions to return to.
        return Kit.Screen("ReplayResult", background, shade, stage, column).With(new ReplayResultPopup
        {
            textRaceTitle = title,
            groupSpawnHolder = badge,
            rankGroupTemplate = id => PublicRaceArt.ClassBadge(id),
            textLocaltion = course,
            m_iconLocation = courseIcon,
            textRaceCourse = surface,
            m_iconRaceCourse = surfaceIcon,
            textWeather = weather,
            m_iconWeather = weatherIcon,
            textDistance = distance,
            textCompetitors = runners,
            imageBackground = background,
            textPosition = placeText,
            imagePosition = placePicture,
            spritePositions = PublicRaceArt.PlaceBacks,
            cupHolder = cupHolder,
            imageCup = cup,
            m_spriteCup = PublicRaceArt.Cups,
            m_textLose = lose,
            textPrizePool = pool,
            textYourPrize = prize,
            Coin = coins,
            horseController = ownHorse,
            textHorseName = horseName,
            m_textUser = owner,
            buttonNext = next,
            m_btnShare = share,
            m_bgShare = shareGlow.Owner,
            m_horizonLayout = buttons.Get<Layout>()!,
            rectForCapture = stage.Rect,
            stands = stands,
            m_rectTop = [.. stands.Select(stand => TopGroup(stand).Rect)],
            m_vectorTop = [.. stands.Select(stand => TopGroup(stand).Rect.Position)],
        });
    }

    /// <summary>
    /// The list of runners is left empty: the window gets the column as its content and
    /// RankingRows.Row as the way to make each line. Headings stay outside the scroll, so they
    /// remain in view.
    /// </summary>
    public static SceneObject Ranking()
    {
        var rows = Ui.Column().Gap(3).Named("Rows");
        var heads = RankingRows.Heads();
        var (horse, time, owner) = (Kit.Title().OnDark().OneLine().Plain(), Kit.Heading().Tinted(GoldLight).OneLine(), Kit.Body().OnDark().OneLine().Plain());
        var place = Kit.Display().OnDark().Centered().OneLine().Fill();
        // Starts with the last of the place pictures, as the real place is not known yet; the
        // number is laid over it.
        var label = Ui.Image(PublicRaceArt.Places[^1]).Size(120, 120).Holding(place);
        var own = Ui.Row(label, Ui.Column(horse, Ui.Row(Kit.Icon(Icons.Stopwatch, 32, GoldLight), time, Kit.Icon(Icons.User, 32, MutedOnDark), owner).Gap(12))
            .Gap(GapXs).Width(0).Grow()).Gap(GapL).Align(Anchor.Center);
        var done = Kit.Button("PR_DONE", Icons.Check).Named("Done");
        var replay = Kit.PrimaryButton("PR_REPLAY", Icons.Play).Named("Replay");
        var board = Kit.Panel(
                Ui.Row(Kit.Icon(Icons.Podium, 44, GoldLight), Kit.Title("PR_RANKING").Tinted(GoldLight).OneLine()).Gap(12).Height(56),
                own, heads, Kit.Scroll(rows).Height(560), Ui.Row(Ui.Spacer(), done, replay).Gap(Gap))
            .Gap(GapS).Pad(GapL, 12, GapL, 20).Width(RankingWidth).Named("Board");
        // The truncation helper is added to the owner label's own object and handed over as well,
        // so that the window can reach it.
        return Kit.Screen("ReplayRanking", PauseWindows.Shade(), board.At(Anchor.Center)).With(new ReplayRankingWindow
        {
            recordTemplate = RankingRows.Row,
            content = rows,
            m_horseName = horse,
            m_timeFinish = time,
            m_userName = owner,
            m_isTruncate = owner.Owner.Add(new IsTruncateText { m_textPro = owner }),
            m_txtPosition = place,
            m_label = label,
            m_posLabel = PublicRaceArt.Places,
            buttonDone = done,
            textDone = done.Caption,
            buttonReplay = replay,
        });
    }

    /// <summary>
    /// The title label is made here and passed to both the dialog and the controller, so that the
    /// controller can set the text the dialog shows.
    /// </summary>
    public static SceneObject Reward()
    {
        var (title, message) = (Kit.Title().Centered(), Kit.Body().Centered());
        var ok = Kit.OkButton().Width(340);
        var content = Ui.Column(Kit.Picture(PublicRaceArt.Cups[0], 150), message, ok).Gap(GapL).Align(Anchor.Center);
        return Kit.Dialog(860, title, null, content).With(new RaceRewardPopUpController { m_txtTitle1 = title, m_txtMessage = message, confirm = ok });
    }

    /// <summary>
    /// Makes one stand with its horse. Only the figure holds the component; the name plate and the
    /// medal holder are returned through it without a parent, and Result must place them.
    /// </summary>
    private static PodiumStand Stand(int stand, ModelStage models)
    {
        // Stands 2 and 3 both count as third place. This keeps the index inside the three figure
        // scales when a fourth runner is shown.
        var place = Math.Min(stand, 2);
        // The plinths are 76, 60 and 44 high for places 0, 1 and 2.
        var plinthHeight = 76 - 16 * place;

        // The hooves stand in the middle of the plinth's top.
        var spot = Ui.Box().Size(StandWidth, (place == 0 ? 380 : 330) - plinthHeight / 2).Named("Horse");

        // Over the jockey's head the place's medal turns slowly in a ring of light.
        var rays = Kit.Picture(SkillArt.Rays, TopSize * 1.9f).Owner.At(Anchor.Center);
        var emblem = Kit.Picture(Emblems.Place(place + 1), TopSize).Owner.At(Anchor.Center);
        var top = Ui.Box(rays, emblem).Size(TopSize, TopSize).PassThrough().Named("Top");
        // The emblem swells to 1.08 at two seconds and is back at 1 after four, so its size does
        // not jump when the clip loops. The rays turn by 40 degrees in the same time.
        top.Add(new ClipPlayer()
            .Add(PodiumStand.TopClip, new Clip(4)
                .Rotate(rays, (0, 0), (4, -40))
                .Scale(emblem, (0, 1), (2, 1.08f), (4, 1)))
            .Play(PodiumStand.TopClip, loop: true));
        // The piece floats in its holder, from a start that the window puts it back to whenever it shows.
        var topGroup = Ui.Column(top, Ui.Space(spot.Rect.Height + 12)).Gap(0).Align(Anchor.Center)
            .Width(StandWidth).PassThrough().Named($"TopGroup{stand + 1}");
        // The group must stay the holder's first child, because TopGroup finds it by that
        // position. The space under the medal is the spot's height plus 12, for the winner 342 +
        // 12 = 354.
        var topHolder = Ui.Box(topGroup.At(Anchor.Bottom)).Width(StandWidth).Named($"Top{stand + 1}");
        var plinth = Ui.Image(HudArt.Plinth).Size(StandWidth, plinthHeight);
        // The negative gap sinks the spot into the upper half of the plinth. The winner's figure
        // comes to 342 + 76 - 38 = 380 high, the others to 330.
        var figure = Ui.Column(spot, plinth).Gap(-plinthHeight / 2).Align(Anchor.Center).Named($"Stand{stand + 1}");

        var plate = Ui.Image(PlateCard);
        var owner = Kit.Strong().OnDark().Centered().OneLine().Plain();
        var plateRow = Ui.Row(owner).Align(Anchor.Center).Pad(12, 6).Width(StandWidth - 20);
        var namePlate = Ui.Box(plate.Fill(), plateRow.At(Anchor.Center)).Size(StandWidth - 20, 88).Named($"Plate{stand + 1}");

        // The winner looks across the podium from the middle, the others turn towards it.
        var horse = HorseModel.Mounted();
        // The two angles mirror each other around 180, 52 degrees to either side. Stands 0 and 1
        // share one, stands 2 and 3 the other.
        horse.Root.Turned(0, stand >= 2 ? 232 : 128, 0);
        // As a child of the horse's root it turns and moves along with the horse, just above the
        // ground.
        horse.Root.AddChild(HorseViews.Shade().At(0, 0.03f, 0));
        // Ties the horse to the spot's rectangle, so the model is drawn where the layout puts the
        // spot. The scale goes by place, not by stand.
        models.Place(horse.Root, spot.Rect, FigureScales[place]);
        // The medal's reference is the fixed holder, not the group that floats inside it; use
        // TopGroup to get the moving part.
        return figure.Add(new PodiumStand
        {
            m_objPlayer = figure,
            m_objNamePlayer = namePlate,
            horseSpot = spot.Rect,
            stage = models,
            m_objHorse = horse.Root,
            horseTexture = horse.Skin,
            jockeyTexture = horse.Jockey,
            ownerName = owner,
            m_colorName = PublicRaceArt.PlaceColours,
            figureScales = FigureScales,
            m_topAnimation = top,
            m_rectTop = topHolder,
            m_topEmblem = emblem.Get<Image>()!,
            m_topData = Emblems.Medals,
            m_topScales = TopScales,
        });
    }

    private static Label Fact() => Kit.Strong().OneLine();

    /// <summary>
    /// Relies on Stand having put the group into the holder as its first child.
    /// </summary>
    private static SceneObject TopGroup(PodiumStand stand) => stand.m_rectTop.Children[0];

    /// <summary>A fact of the race card whose icon is the race's own picture.</summary>
    private static SceneObject Fact(string key, SceneObject value, Image icon) =>
        Ui.Row(icon, Kit.Caption(key).OneLine(), Ui.Spacer(), value).Gap(12).MinSize(0, 44);
}
