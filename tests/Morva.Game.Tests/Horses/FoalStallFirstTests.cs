/*
 * Stores a foal and two grown horses, points the managers at one grown horse by index, and asks
 * one screen per case which horse it uses. Each helper builds its screen, drives it and returns an
 * answer that comes down to a horse id. The training helper reads the managers, the private result
 * helper reads the place shown, and the public row helper reads the id from the requested address.
 * The managers are shared instances, so every case fills them anew.
 */
using System.Globalization;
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
    /// <summary>
    /// Index 0 means 523 and index 1 means 524 among grown horses. Counting the foal as well would
    /// give 522 and 523 instead.
    /// </summary>
    [Theory]
    [InlineData("training after sign-in", 0, 523)]
    [InlineData("training on the horse last chosen", 1, 524)]
    [InlineData("public row", 1, 524)]
    [InlineData("private result", 1, 524)]
    public void Each_screen_goes_with_the_horse_on_show(string screen, int grownIndex, int expectedId)
    {
        using var rig = new NetRig();
        HouseHorseData[] horses = [Horse(522, pony: true), Horse(523), Horse(524)];
        // The shared manager is emptied first, so horses and choices from an earlier test do not
        // leak in.
        HorsesManager.Instance.Clear();
        HorseStableManager.Instance.Store(new() { horses = horses, current_slot = 4, max_slot = 6 });
        var manager = HorsesManager.Instance;
        manager.HorseTrainingIndex = grownIndex;
        HorseStableManager.Instance.currentStableIndex = grownIndex;
        if (screen == "training on the horse last chosen")
            manager.LastSelectHorseID = 524;

        // The private result gives only a place, so place 1, which the reply gives to 524 alone,
        // stands for that id and anything else becomes 0.
        Assert.Equal(expectedId, screen switch
        {
            "public row" => PublicRowHorse(rig),
            "private result" => PrivateResultPlace(rig) == 1 ? 524 : 0,
            _ => TrainingSwitcherHorse(rig),
        });
    }

    private static int TrainingSwitcherHorse(NetRig rig)
    {
        Scenes.Add(Ui.Canvas("Menu", 0, HorseLayouts.Switcher(HorseLayouts.DetailCard())));
        rig.Loop.RunFrames(1);
        var stalled = HorsesManager.Instance.GetCurrentHorseInfo();
        // The training horse and the stabled horse come from two separate lookups, and they must
        // agree before either is returned.
        Assert.Equal(HorsesManager.Instance.CurrentTrainingHorse?.id, stalled?.id);
        return stalled?.id ?? 0;
    }

    private static int PrivateResultPlace(NetRig rig)
    {
        Scenes.Add(new SceneObject("Holders").Add(RaceDataContent.Holder()));
        // An empty list answers whatever the tab asks for while it starts. The detailed reply is
        // set only afterwards.
        rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":[]}""");
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        var result = ReplayLayouts.Result();
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.ReplayResultWindow), result.Require<IUIScreenController>(), result);
        result.SetActive(false);
        rig.Settle();
        // Set again after the tab has settled, so its start-up cannot decide which horse is
        // current.
        HorseStableManager.Instance.currentStableIndex = 1;
        // A horse outside the stable comes first with place 2, so taking the first record instead
        // of the player's own would show the wrong place.
        rig.Reply = _ => new HttpReply(200, """
            {"status":200,"message":"success","data":{"private_race":{"id":7},"horse_records":[
              {"horse":{"id":901},"position":2,"reward":30},{"horse":{"id":524},"position":1,"reward":120}]}}
            """);

        tab.ReplayListController.ShowPrivateReplayDetail(7);
        rig.Settle();

        return result.Require<ReplayResultPopup>().Properties.raceData?.position ?? 0;
    }

    // A row that reaches its close asks for its race again, with the horse the list is for.
    private static int PublicRowHorse(NetRig rig)
    {
        // The stable reply repeats the stored horses, foal first, so a reload during the test
        // keeps the same order.
        var stable = Json.Write(new { status = 200, message = "success", data = new { current_slot = 4, max_slot = 6, horses = HorsesManager.Instance.houseHorseInfos } });
        var asked = new List<string>();
        rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            asked.Add(path);
            return new HttpReply(200, path == "/api/v1/horse" ? stable : """{"status":200,"message":"success","data":[{"id":7,"status":0}]}""");
        };
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        rig.Settle();
        HorseStableManager.Instance.currentStableIndex = 1;
        // Requests made at start-up are forgotten, leaving only those the row causes for the
        // single match below.
        asked.Clear();

        tab.RaceListController.UpdateDataForRecord(new Row());
        rig.Settle();

        var race = Assert.Single(asked, path => path.EndsWith("/7", StringComparison.Ordinal));
        // The horse id is the part before the race id: a path ending in "/524/7" gives 524.
        return int.Parse(race.Split('/')[^2], CultureInfo.InvariantCulture);
    }

    private static HouseHorseData Horse(int id, bool pony = false) =>
        new() { id = id, horse_name = $"Horse {id}", is_pony = pony, year_age = pony ? 0 : 3, horse_class = new() { id = 1 } };

    /// <summary>
    /// A bare row that only holds what it is given; its index stays 0 unless set, which is the one
    /// race in the reply.
    /// </summary>
    private sealed class Row : IPublicRaceRecord
    {
        public int Index { get; set; }

        public IStoryRaceRecordDatasource? Datasource { get; set; }

        public IPublicRaceRecordDelegate? Delegate { get; set; }

        public void Initialize()
        {
        }
    }
}
