using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Tutorial;
using static Morva.Game.Tutorial.TutorialManager;

namespace Morva.Content.Tests;

public sealed class TourTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly TutorialManager _manager;
    private readonly Button _beneath = new();

    public TourTests()
    {
        foreach (var manager in MorvaContent.Install(_loop).Managers)
            Scenes.Add(manager());

        Scenes.Add(Ui.Canvas("Menu", 10, Ui.Image(Color.White).Fill().Named("Beneath").Owner.With(_beneath)).Owner);
        _manager = Instance!;
        _manager.Restore(new UserTutorialRewardInfoData());
        _loop.RunFrames(1);
    }

    private Button TapArea => Scenes.Find("TapToContinue")!.Require<Button>();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void Nothing_beneath_the_tour_can_be_pressed_while_a_step_waits_to_take_taps()
    {
        _manager.StartTutorial();
        _loop.RunFor(0.1f);
        TapArea.Click();
        _loop.RunFor(0.3f);
        var duringTheDelay = (TapArea.Interactable, UIInput.HitAt(Canvas.DesignSize / 2)?.IsUnder(_beneath.Owner));
        _loop.RunFor(1);

        Assert.Equal((ETut.Basic1_2, false, false), (_manager._CurETut, duringTheDelay.Interactable, duringTheDelay.Item2));
        Assert.True(TapArea.Interactable);
        Assert.False(UIInput.HitAt(Canvas.DesignSize / 2)?.IsUnder(_beneath.Owner));
    }

    [Fact]
    public void A_step_begun_behind_a_popup_takes_taps_once_the_popup_has_gone()
    {
        _manager.HideTutorial(activeStatus: false);
        _manager.StartTutorial();
        _loop.RunFor(1);
        _manager.HideTutorial(activeStatus: true);
        _loop.RunFor(1);

        TapArea.Click();

        Assert.Equal(ETut.Basic1_2, _manager._CurETut);
    }
}
