/*
 * Builds the readouts that a race HUD is assembled from: place, map, speed and condition. Each
 * method creates its labels and images, then hands them to a handle component that refers to them,
 * or returns the label so that the caller can write to it. Pieces that depend on the race, such as
 * medals and condition faces, start empty or hidden. Markers and course dots are passed as
 * factories, because their number is not known here.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>What both HUDs show of the race: the place, the map, the speed and the horse's condition.</summary>
internal static class RaceReadouts
{
    /// <summary>
    /// The start and end positions in Map are fixed numbers that fit this width, so change them
    /// together.
    /// </summary>
    private const float TrackWidth = 800;
    private const float TrackHeight = 100;

    /// <summary>The place plate with the distance left.</summary>
    public static RaceUIRankingHandle Place()
    {
        var number = HudArt.Figures(84).Centered().Named("Place");
        var suffix = Kit.Strong().Tinted(GoldLight).OneLine();
        var medal = Kit.Picture(null, 104).At(Anchor.Center);
        var glow = Kit.Picture(Surfaces.Glow, 190).Tinted(GoldLight).At(Anchor.Center).Hidden();
        var metres = HudArt.Figures(TitleSize).Right().Width(132);

        var plate = HudArt.Plate(
                Ui.Box(glow, medal, number.At(Anchor.Center, 0, 2)).Size(116, 112),
                Ui.Box(suffix.At(Anchor.Left)).Size(68, 80),
                Ui.Box(metres.At(Anchor.Left)).Size(132, 80))
            .Gap(GapS).Height(128).Named("Position");
        plate.Add(new UIRankingHandle
        {
            m_txtRanking = number,
            m_txtSubRanking = suffix,
            m_imgRank = medal,
            m_sprRanks = Emblems.Medals,
            m_1stImgGlow = glow,
            m_txtDistanceDes = metres,
        });
        // Both handles hold the same number label, so what either writes there replaces the
        // other's text.
        return plate.Add(new RaceUIRankingHandle { txtRanking = number });
    }

    public static (ProgressPositionHandle Map, Label Distance) Map()
    {
        var time = Kit.Strong().OnDark().OneLine().Width(88).Named("RaceTime");
        // Only the meter's fill goes to the handle; the meter itself takes the width left over in
        // the head row.
        var run = Kit.Meter(Gold, 10, onDark: true).Grow();
        var distance = Kit.Heading().OnDark().Right().OneLine().Width(124).Named("Distance");
        var head = Ui.Row(Kit.Icon(Icons.Stopwatch, 28, GoldLight), time, run, Kit.Caption("HUD_TO_GO").OnDark().OneLine(), distance)
            .Gap(GapS).Height(44);

        // The ground is 1024 wide in a window of 800, so it can slide left by up to 224, more than
        // one stripe period of 128, before its right edge shows.
        var ground = Ui.Image(HudArt.Turf).PassThrough().Size(HudArt.Turf.Size.X, TrackHeight).At(Anchor.Left);
        var markers = Ui.Box().Fill().Named("Markers");
        // Clipping wraps the ground alone. The markers lie outside it because at 40 above or below
        // the centre a marker 36 high reaches 58, past the strip's half height of 50.
        var track = Ui.Box(Ui.Box(ground).Fill().Clipped(), Rail(Edge.Top), Rail(Edge.Bottom), markers).Size(TrackWidth, TrackHeight);

        // Positions run from -376 to 376 about the centre. With half the strip at 400 and half a
        // marker at 18, that leaves 6 free at each end.
        var map = Ui.Row(CourseMap(), Ui.Column(head, track).Gap(GapXs)).Gap(Gap).Pad(20, GapS, 20, Gap).OnGlass().Named("Map")
            .Add(new ProgressPositionHandle
            {
                _progressTemplate = Marker,
                _parent = markers,
                _start = -376,
                _middle = 136,
                _end = 376,
                _startY = 40,
                _endY = -40,
                _fillImg = run.Fill,
                _txtTime = time,
                _progress = ground.Rect,
                patternWidth = HudArt.StripeWidth,
                _pathSprites = [HudArt.Turf, HudArt.Dirt],
                _pathImg = ground,
            });
        return (map, distance);
    }

    public static (SceneObject Plate, Label Speed) Speed()
    {
        var speed = HudArt.Figures(DisplaySize).Right().Width(188).Named("Speed");
        return (HudArt.Plate(Kit.Icon(Icons.Speed, 44, GoldLight), speed).Gap(GapXs).Height(88), speed);
    }

    public static IconHorseChangingRace Condition()
    {
        // Levels 0 to 4, in order: a face's index in the array is its condition level, so the
        // order must not change.
        SceneObject[] faces = [.. Enumerable.Range(0, 5).Select(level => Face(Emblems.Condition(level), $"HOME_CONDITION_{level}"))];
        var cure = Face(Emblems.Disc(Icons.Cure, Danger), "HUD_NEEDS_REST");
        var circle = Kit.Picture(HudArt.Ring, 56).Tinted(GoldLight).At(Anchor.Left).Hidden();
        // Opacity goes from 1 to 0.3 and back to 1, so the loop joins without a jump.
        circle.Owner.Playing(new Clip(1.2f).Fade(circle, (0, 1), (0.6f, 0.3f), (1.2f, 1)), loop: true);
        return Ui.Row([.. faces, cure, circle]).Height(56).Named("Condition")
            .Add(new IconHorseChangingRace { imageStatus = faces, imageCure = cure, circleEFeffect = circle });

        // Every face starts hidden, and all of them share one row; the component is given them to
        // choose from.
        static SceneObject Face(Sprite face, string key) =>
            Ui.Row(Kit.Picture(face, 44), Kit.Caption(key).Bold().Tinted(Ivory).OneLine())
                .Gap(GapS).Pad(6, 0, 20, 0).Height(56).Backed(Surfaces.Pill).Hidden();
    }

    /// <summary>The course in its own shape, about as tall as the strip beside it.</summary>
    private static SceneObject CourseMap()
    {
        // The outline's width is taken off on each side, giving the course 182 by 110, so that the
        // thick line stays within the box.
        const float Width = 196, Height = 124, Outline = 7;
        var course = new Polygon { FillColor = Color.Clear, OutlineColor = Ivory.WithAlpha(0.85f), OutlineWidth = Outline }
            .Size(Width - 2 * Outline, Height - 2 * Outline).At(Anchor.Center).PassThrough();
        var post = Ui.Image(HudArt.Chequer).PassThrough().Size(8, 20).At(Anchor.Center);
        var dots = Ui.Box().Fill().Named("Runners");
        // The template is called with whether the runner is the followed one, which gets a gold
        // dot of 18 in place of a pale one of 9.
        return Ui.Box(course.Owner, post.Owner, dots).Size(Width, Height).Named("CourseMap").Add(new CourseMapHandle
        {
            course = course,
            post = post.Rect,
            dots = dots,
            dotTemplate = isFollowed => Ui.Image(Sprite.Circle, isFollowed ? GoldLight : Ivory.WithAlpha(0.9f)).PassThrough()
                .Size(isFollowed ? 18 : 9).At(Anchor.Center).Rect,
        });
    }

    private static SceneObject Rail(Edge edge) => Ui.Image(Ivory.WithAlpha(0.9f)).PassThrough().Dock(edge, 3);

    private static ProgressElementUI Marker()
    {
        // Inset by 2, so the ivory circle behind shows as a rim.
        var disc = Ui.Image(Sprite.Circle, GoldLight).PassThrough().Fill(2);
        var number = HudArt.Figures(CaptionSize).Centered().At(Anchor.Center);
        return Ui.Image(Sprite.Circle, Ivory).PassThrough().Size(36).At(Anchor.Center).Named("Marker").Holding(disc, number)
            .Owner.Add(new ProgressElementUI { _mainImg = disc, _txtId = number, _sprPlayer = HudArt.PlayerMarker });
    }
}
