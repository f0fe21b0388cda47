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

    // The task panel's resizer hears the window change its shape in play and sets the panel's bottom inset for the new one.
    [Fact]
    public void The_task_panel_follows_the_window_from_wide_to_square()
    {
        var window = new VirtualWindow(1920, 1080);
        using var rig = new NetRig(new Platform { Window = window });
        var screen = Scenes.Add(new SceneObject("Screen"));
        screen.Add(new Canvas());
        var panel = screen.AddChild(TrainingLayout.Window()).GetInChildren<TraningTaskResize>(includeInactive: true)!.Owner.Rect;
        rig.Loop.RunFrames(2);
        var wide = panel.OffsetMin.Y;

        (window.Width, window.Height) = (1600, 1200);
        rig.Loop.RunFrames(2);

        Assert.Equal((4 * MathF.Pow(1080 / 1920f, 3) * 3.5f, 4 * MathF.Pow(0.75f, 3) * 3.5f), (wide, panel.OffsetMin.Y));
    }

    // Filling the choices again puts each back on its first entry: one that stood elsewhere says so, one already there stays silent.
    [Fact]
    public void Refilling_the_choices_reports_only_those_that_move_back_to_the_first()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new() { id = 4 }];
        var handle = Scenes.Add(TrainingLayout.Window()).GetInChildren<TypeTrainingUIHandle>(includeInactive: true)!;
        for (var shown = handle.Owner; shown is not null; shown = shown.Parent)
            shown.SetActive(true);
        rig.Loop.RunFor(0.5f);
        TrainingInfoModel[] entries = [new() { id = 1, code = "a" }, new() { id = 2, code = "b" }, new() { id = 3, code = "c" }];
        var lists = new TrainingData { training_surfaces = entries, training_types = entries, training_levels = entries };
        handle.Fill(lists);
        handle.CombinedDropdown.Value = 2;
        var heard = new List<string>();
        Action<int> combined = index => heard.Add($"combined {index}"), strength = index => heard.Add($"strength {index}");
        Signals.Get<TypeTrainingCombinedSignal>().AddListener(combined);
        Signals.Get<TypeTrainingStrengthSignal>().AddListener(strength);

        handle.Fill(lists);
        handle.Fill(lists);
        Signals.Get<TypeTrainingCombinedSignal>().RemoveListener(combined);
        Signals.Get<TypeTrainingStrengthSignal>().RemoveListener(strength);

        Assert.Equal(["combined 0"], heard);
    }
}
