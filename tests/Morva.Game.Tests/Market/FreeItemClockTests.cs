using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;

namespace Morva.Game.Tests.Market;

public sealed class FreeItemClockTests : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly VirtualWindow window = new(800, 600);
    private readonly GameLoop loop;

    public FreeItemClockTests() => loop = new GameLoop(new Platform { Window = window, Clock = clock });

    public void Dispose() => loop.Dispose();

    // Leaving the shop's scene keeps what has been counted, so the wait goes on where it was when the shop comes back. A clock
    // that goes before it starts, as on a tab that was hidden at once, has read nothing and leaves the count alone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_count_left_with_the_scene_resumes_where_it_was(bool clockGoneBeforeItStarted)
    {
        var first = Clock();
        loop.RunFrames(1);
        first.OnGetFreeItem();
        loop.RunFrames(1);
        first.timerForLife = 3 * 3600;
        first.Owner.Destroy();
        loop.RunFrames(1);
        if (clockGoneBeforeItStarted)
        {
            var idle = Clock();
            idle.Owner.SetActive(false);
            idle.Owner.Destroy();
            loop.RunFrames(1);
        }

        clock.Advance(TimeSpan.FromHours(2));
        var second = Clock();
        loop.RunFrames(1);

        Assert.Equal(0, second.Life);
        Assert.InRange(second.timerForLife, 5 * 3600 - 1, 5 * 3600 + 1);
    }

    // Frames go on while the window is minimised. The time away counts once, whether the player comes back to the shop or
    // the shop goes while still minimised.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Time_minimised_counts_once(bool goneWhileMinimised)
    {
        clock.FrameSeconds = 0.25;
        var shop = Clock();
        loop.RunFrames(1);
        shop.OnGetFreeItem();
        loop.RunFrames(1);
        var before = shop.timerForLife;

        window.IsMinimized = true;
        loop.RunFrames(2400);
        if (goneWhileMinimised)
        {
            shop.Owner.Destroy();
            loop.RunFrames(1);
            window.IsMinimized = false;
            shop = Clock();
        }
        else
        {
            window.IsMinimized = false;
        }

        loop.RunFrames(1);

        Assert.InRange(shop.timerForLife - before, 600 - 1, 600 + 1);
    }

    private MarketFreeItemDateTimeCount Clock()
    {
        var owner = Scenes.Add(new SceneObject("FreeItem"));
        return owner.Add(new MarketFreeItemDateTimeCount { timeCountTxt = new Label(), freeButton = new Button() });
    }
}
