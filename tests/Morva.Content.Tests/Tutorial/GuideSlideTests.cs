/*
 * Checks which of the previous, next and finish buttons the guide viewer shows as slides are
 * turned. The constructor builds the guide window and gives its viewer a guide of one slide and
 * one of three; each test picks one by its code through Active.
 */
using Morva.Content.Tutorial;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Tutorial;

namespace Morva.Content.Tests.Tutorial;

public sealed class GuideSlideTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly MainGuideSlideController _viewer;

    public GuideSlideTests()
    {
        foreach (var manager in MorvaContent.Install(_loop).Managers)
            Scenes.Add(manager());
        var window = GuideLayout.Build();
        Scenes.Add(Ui.Canvas("Guide", 20, window).Owner);
        _viewer = window.GetInChildren<MainGuideSlideController>(includeInactive: true)!;
        _viewer.guideInfos = [new GuideInfo("one", 1), new GuideInfo("three", 3)];
        _loop.RunFrames(1);
    }

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// One mark for each button in a fixed order, with a dash for a hidden one: "P-F" means that
    /// previous and finish show and next does not.
    /// </summary>
    private string Buttons => string.Concat(
        _viewer.btnPrevious.Owner.ActiveSelf ? "P" : "-", _viewer.btnNext.Owner.ActiveSelf ? "N" : "-", _viewer.btnFinish.Owner.ActiveSelf ? "F" : "-");

    [Fact]
    public void Next_reaches_finish_on_the_last_slide_and_previous_takes_it_back()
    {
        _viewer.Active(new Guide { id = 1, code = "three" });
        var seen = new List<string> { Buttons };
        _viewer.OnNextBtn();
        seen.Add(Buttons);
        _viewer.OnNextBtn();
        seen.Add(Buttons + _viewer.IsFinished);
        _viewer.OnPreviouBtn();
        seen.Add(Buttons + _viewer.IsFinished);

        // Going back swaps finish for next again, but IsFinished stays true once the last slide
        // has been reached.
        Assert.Equal(["-N-", "PN-", "P-FTrue", "PN-True"], seen);
    }

    [Fact]
    public void A_guide_of_one_slide_never_shows_finish_and_next_does_nothing()
    {
        _viewer.Active(new Guide { id = 2, code = "one" });
        _viewer.OnNextBtn();

        // The single slide shows previous as well as next, unlike the first slide of three, which
        // shows next alone.
        Assert.Equal(("PN-", false), (Buttons, _viewer.IsFinished));
    }
}
