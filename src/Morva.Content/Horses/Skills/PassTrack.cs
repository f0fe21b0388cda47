/*
 * Lays out a progress bar with two alternative captions and a counter, and exposes the parts for a
 * handler to drive. The constructor makes the bar without stops; AddMilestone then places each
 * stop along it and returns the pieces that change when it is reached.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>A bar of passed trainings with its milestones, between a pair of banners and a counter.</summary>
internal sealed class PassTrack
{
    private const float StopSide = 52;

    private readonly Meter _meter = Kit.Meter(Positive);
    private readonly int _fullCount;

    public PassTrack(int fullCount, string underWayKey, string completeKey)
    {
        _fullCount = fullCount;
        UnderWay = Kit.Caption(underWayKey).Owner;
        Complete = Kit.Caption(completeKey).Tinted(Positive).Owner.Hidden();
        var words = Ui.Column(Kit.Strong("SKILL_PASSES").OneLine(), UnderWay, Complete).Width(440);
        // A stop at either end of the bar is centred on that end, so half of it, 26, sticks out.
        // The padding makes room for that.
        var track = Ui.Column(_meter).Pad(StopSide / 2, 0).Grow();
        Root = Ui.Row(words, track, Counter.Width(112)).Gap(GapL).Pad(GapL, 0).Height(112).Background(Surfaces.Well);
    }

    public SceneObject Root { get; }

    public SceneObject UnderWay { get; }

    public SceneObject Complete { get; }

    public Label Counter { get; } = Kit.Heading().Right().OneLine();

    public Image Fill => _meter.Fill;

    public Milestone AddMilestone(int passes)
    {
        var locked = Kit.Capsule(Muted.Lighten(0.15f)).Owner.Fill();
        var reached = Kit.Capsule(Positive).Owner.Fill().Hidden();
        var number = Kit.Caption().Bold().Tinted(Ivory).Centered().Saying($"{passes}").Owner.Fill();
        var marker = Kit.Icon(Icons.Horseshoe, 32, GoldLight).Owner.At(Anchor.Center).Hidden();
        // The cast prevents whole-number division, which would put each stop short of the full
        // count at 0. With a full count of 40, 20 passes give 0.5.
        var along = new Vector2((float)passes / _fullCount, 0.5f);
        // The outer box has both corners at the same point and so no size of its own; the inner
        // one is centred there at its fixed size.
        _meter.Owner.Holding(Ui.Box(Ui.Box(locked, reached, number, marker).Size(StopSide).At(Anchor.Center)).Between(along, along));
        return new(passes, number, marker, reached, locked);
    }
}
