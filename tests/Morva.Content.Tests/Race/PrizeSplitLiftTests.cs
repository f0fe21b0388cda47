using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Widgets;

namespace Morva.Content.Tests.Race;

/// <summary>The rows of a prize split are made while the window is shown, and made again when a stored split is filled in.</summary>
public sealed class PrizeSplitLiftTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public PrizeSplitLiftTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    public Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation) => Task.FromResult(new HttpReply(200, "{}"));

    // Each row lifts its window, since the split's card is placed by the window's row, and takes its lifts along when it goes.
    [Fact]
    public void Each_row_lifts_its_window_over_a_soft_keyboard_and_takes_its_lifts_when_it_goes()
    {
        _loop.Provide<ISoftKeyboard>(new SoftKeyboard(900));
        var window = PrivateRaceLayouts.Information();
        Scenes.Add(Ui.Canvas("Test", 0, window));
        _loop.RunFrames(2);
        var rows = window.GetInChildren<RewardsRatioInfo>()!;
        var lifted = () => window.GetAll<KeyboardInputPadding>().Select(padding => padding.inputField).ToHashSet();
        var fields = () => rows.Rows.SelectMany(row => (TextField[])[row.m_textPos, row.m_textPercent]).ToHashSet();
        Assert.Equal((3, true), (rows.Rows.Count(), lifted().SetEquals(fields())));

        var last = rows.Rows.Last();
        last.m_buttons[0].Click();
        UIInput.Selected = last.m_textPercent;
        _loop.RunFor(0.6f);
        var rise = window.Rect.Position.Y;
        UIInput.Selected = null;
        _loop.RunFrames(1);
        Assert.Equal((242f, 0f), (rise, window.Rect.Position.Y));

        rows.SetRewards([new RewardsRatioDtos { position = 1, ratio = 100 }]);
        _loop.RunFrames(2);
        Assert.Equal((1, true), (rows.Rows.Count(), lifted().SetEquals(fields())));
    }

    private sealed record SoftKeyboard(float HeightInPixels) : ISoftKeyboard;
}
