using Morva.Content.Care;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Care;

public sealed class TrainingTabTests
{
    // The player turned to another horse, or to an empty stall, while the first horse's count was on its way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_record_count_for_a_horse_left_behind_is_not_shown(bool toEmptyStall)
    {
        using var rig = new NetRig();
        HouseHorseData first = new() { id = 4 }, second = new() { id = 5 };
        HorsesManager.Instance.houseHorseInfos = [first, second];
        rig.Reply = request => new Uri(request.Url).AbsolutePath switch
        {
            "/api/v1/public-race/horse-record/4" =>
                new HttpReply(200, """{"status":200,"message":"success","data":[{"is_new_record":true}]}""") { Latency = 3 },
            _ => new HttpReply(200, """{"status":200,"message":"success","data":[]}"""),
        };
        var tab = Scenes.Add(TrainingLayout.Window()).GetInChildren<NewTrainingMenuTab>(includeInactive: true)!;
        rig.Loop.RunFor(0.5f);

        Signals.Get<SwitchHorseSignal>().Dispatch(first);
        rig.Loop.RunFor(0.5f);
        if (toEmptyStall)
            tab.OnEmptyStableSelect(true);
        else
            Signals.Get<SwitchHorseSignal>().Dispatch(second);
        rig.Settle();

        Assert.False(tab.recordNotiHolder!.ActiveSelf);
    }

    // The tab on show wears its background switcher's chosen look and the other the plain one; an empty stall makes the race
    // tab unusable and brings the training tab back.
    [Fact]
    public void The_tab_buttons_take_their_looks_from_their_background_switchers()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new() { id = 4 }];
        var tab = Scenes.Add(TrainingLayout.Window()).GetInChildren<NewTrainingMenuTab>(includeInactive: true)!;
        rig.Loop.RunFor(0.5f);
        (Image Training, Image Race) images = (
            (Image)tab.trainingTabBackground._button.Target!, (Image)tab.raceTabBackground._button.Target!);
        Assert.Equal(
            (tab.trainingTabBackground.selectModeSprite, tab.raceTabBackground.normalModeSprite),
            (images.Training.Sprite, images.Race.Sprite));

        tab.OnRaceTabSelect();
        Assert.Equal(
            (tab.trainingTabBackground.normalModeSprite, tab.raceTabBackground.selectModeSprite),
            (images.Training.Sprite, images.Race.Sprite));

        tab.OnEmptyStableSelect(true);
        Assert.Equal((tab.trainingTabBackground.selectModeSprite, false), (images.Training.Sprite, tab.buttonRaceTab.Interactable));
    }
}
