using Morva.Content;
using Morva.Content.Horses;
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Horses;

// The stable counts every stall, foals too, and the training and race screens count the grown horses alone. With a foal in a
// stall before the horses, each screen must still go with the horse the player is shown, not the one at the same number.
public sealed class FoalStallFirstTests
{
    [Theory]
    [InlineData("training after sign-in", "foal first", 0, 523)]
    [InlineData("training on the horse last chosen", "foal first", 1, 524)]
    [InlineData("private result", "foal first", 1, 524)]
    [InlineData("race lobby", "foal between", 1, 3)]
    public void Each_screen_goes_with_the_horse_on_show(string screen, string stable, int grownIndex, int expectedId)
    {
        using var rig = new NetRig();
        HouseHorseData[] horses = stable == "foal first"
            ? [Horse(522, pony: true), Horse(523), Horse(524)]
            : [Horse(1), Horse(2, pony: true), Horse(3)];
        HorsesManager.Instance.Clear();
        HorseStableManager.Instance.Store(new() { horses = horses, current_slot = 4, max_slot = 6 });
        var manager = HorsesManager.Instance;
        manager.HorseTrainingIndex = grownIndex;
        HorseStableManager.Instance.currentStableIndex = grownIndex;
        if (screen == "training on the horse last chosen")
            manager.LastSelectHorseID = 524;

        Assert.Equal(expectedId, screen switch
        {
            "private result" => PrivateResultPlace(rig) == 1 ? 524 : 0,
            "race lobby" => RaceLobbyHorse(rig),
            _ => TrainingSwitcherHorse(rig),
        });
    }

    private static int TrainingSwitcherHorse(NetRig rig)
    {
        Scenes.Add(Ui.Canvas("Menu", 0, HorseLayouts.Switcher(HorseLayouts.DetailCard())));
        rig.Loop.RunFrames(1);
        var stalled = HorsesManager.Instance.GetCurrentHorseInfo();
        Assert.Equal(HorsesManager.Instance.CurrentTrainingHorse?.id, stalled?.id);
        return stalled?.id ?? 0;
    }

    private static int PrivateResultPlace(NetRig rig)
    {
        Scenes.Add(new SceneObject("Holders").Add(RaceDataContent.Holder()));
        rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":[]}""");
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        var result = ReplayLayouts.Result();
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.ReplayResultWindow), result.Require<IUIScreenController>(), result);
        result.SetActive(false);
        rig.Settle();
        HorseStableManager.Instance.currentStableIndex = 1;
        rig.Reply = _ => new HttpReply(200, """
            {"status":200,"message":"success","data":{"private_race":{"id":7},"horse_records":[
              {"horse":{"id":901},"position":2,"reward":30},{"horse":{"id":524},"position":1,"reward":120}]}}
            """);

        tab.ReplayListController.ShowPrivateReplayDetail(7);
        rig.Settle();

        return result.Require<ReplayResultPopup>().Properties.raceData?.position ?? 0;
    }

    private static int RaceLobbyHorse(NetRig rig)
    {
        var stable = Json.Write(new { status = 200, message = "success", data = new { horses = HorsesManager.Instance.houseHorseInfos, current_slot = 4, max_slot = 6 } });
        rig.Reply = request => new HttpReply(200, new Uri(request.Url).AbsolutePath == "/api/v1/horse" ? stable
            : """{"status":200,"message":"success"}""");
        Scenes.Add(LobbyLayout.Public());
        rig.Settle();
        return HorsesManager.Instance.GetCurrentHorseInfoRace()?.id ?? 0;
    }

    private static HouseHorseData Horse(int id, bool pony = false) =>
        new() { id = id, horse_name = $"Horse {id}", is_pony = pony, year_age = pony ? 0 : 3, horse_class = new() { id = 1 } };
}
