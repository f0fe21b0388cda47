/*
 * Drives a real scroll view through frames to check that MarketListState.Watch loads once near the
 * list's end and then moves the view back up.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Tests;

namespace Morva.Game.Tests.Market;

public sealed class MarketScrollTests : IDisposable
{
    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void After_loading_more_the_list_is_moved_back_up_a_second_later_even_while_the_game_is_paused()
    {
        SceneObject[] rows = [.. Enumerable.Range(0, 30).Select(_ => Ui.Image().Size(400, 100).Owner)];
        var scroll = _ui.Show(Ui.Scroll(Ui.Column(rows)).Size(400, 300));
        var state = new MarketListState();
        state.ShowTab(0);
        state.Received(now: 0, total: 25);
        var loads = 0;
        state.Watch(scroll, Ui.TextField(Ui.Label()), Ui.TextField(Ui.Label()), scroll, () => loads++);
        _ui.Loop.RunFor(0.1f);

        // Scaled time stands still from here, so the delayed move must run on unscaled time. The
        // scale is static, hence its reset in the finally block.
        Time.Scale = 0;
        try
        {
            scroll.NormalizedY = 0.005f;
            // 1.2 seconds covers the one-second delay with some room.
            _ui.Loop.RunFor(1.2f);

            Assert.Equal(1, loads);
            Assert.Equal(0.25f, scroll.NormalizedY, 2);
        }
        finally
        {
            Time.Scale = 1;
        }
    }
}
