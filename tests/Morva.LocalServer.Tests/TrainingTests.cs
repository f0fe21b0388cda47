/*
 * Checks a week's training through the game's routes: what the preview promises, what the apply
 * changes, and when either is refused. Preview and Apply put the same training choice into their
 * two addresses, so the numbers of one can be held against the other. A horse trains once a week,
 * and SkipWeek opens the next. Where success or failure matters, DecideNextTraining settles it
 * before the apply. The last test covers buying a trainer and giving it a horse.
 */
using System.Text.Json.Nodes;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

public class TrainingTests : ServerTest
{
    /// <summary>
    /// Shared by both routes on purpose: if preview and apply named different choices, comparing
    /// their effects would mean nothing. On the colt this choice takes 20 health and adds 10 speed
    /// when nothing limits it.
    /// </summary>
    private const string Choice = "levelCode=tl_003&surfaceCode=rt_001&typeCode=tt_002";

    private static string Preview(int horseId) => $"/training/week/computation?horseId={horseId}&{Choice}";

    private static string Apply(int horseId) => $"/training/week/apply?horseId={horseId}&{Choice}";

    /// <summary>
    /// A failed week still costs health and weight as previewed, but its speed effect is 0, its
    /// status is 1 and the horse is left with the cure flag set. It also counts as the week's
    /// training.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_week_changes_health_and_weight_as_previewed_and_grows_stats_only_on_success(bool fails)
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();
        var before = (await player.Horses())[0];
        var preview = await player.Get(Preview(horseId));
        // Must come before the apply, whose outcome the test would otherwise not control.
        Server.Admin.DecideNextTraining(fails);

        var applied = (await player.Send("POST", Apply(horseId))).Data;

        var after = (await player.Horses())[0];
        Assert.Equal(fails ? 1 : 0, applied.Number("status"));
        // The preview gives signed changes, not new totals, so they are added to the state read
        // before training.
        Assert.Equal(before.Number("health") + preview.Number("health"), after.Number("health"));
        Assert.Equal(before.Number("weight") + preview.Number("weight"), after.Number("weight"));
        Assert.Equal(preview.Number("health"), applied.Number("effect.health"));
        Assert.Equal(fails ? 0 : preview.Number("speed"), applied.Number("effect.speed"));
        Assert.Equal(Stat(before, "Speed") + (fails ? 0 : preview.Number("speed")), Stat(after, "Speed"));
        Assert.Equal(1, after.Number("training_count"));
        Assert.Equal(fails, after.Flag("weekly_status_point.is_cure"));
    }

    // A debut horse's speed can grow to a little above that of the class that a win takes it to; a horse of that class's grows on.
    [Theory]
    [InlineData(1, -4, 4, false)]
    [InlineData(1, -2, 2, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(3, 0, 10, false)]
    public async Task Training_grows_speed_only_up_to_its_classs_ceiling(int classId, int belowCeiling, int gain, bool isMax)
    {
        // Worked out from the catalog and the rules so that the cases hold if those numbers
        // change; the rows give only the distance from this ceiling. From 4 below, the usual gain
        // of 10 is cut to 4, and at the ceiling it is 0 with maxSpeed set. A class 3 horse with
        // the same speed still gains the full 10.
        var debutCeiling = GameCatalog.Classes[3].MiddlingSpeed + ServerData.Racing.Growth.OverClass;
        var player = await SignInWith(Colt with { ClassId = classId, Stats = new StatLine(debutCeiling + belowCeiling, 200, 200, 200, 200, 200) });
        var horseId = await player.FirstHorseId();
        Server.Admin.DecideNextTraining(fails: false);

        var preview = await player.Get(Preview(horseId));
        await player.Send("POST", Apply(horseId));

        // The preview must already show the shortened gain, and the horse must then grow by
        // exactly that much.
        Assert.Equal(gain, preview.Number("speed"));
        Assert.Equal(isMax, preview.Flag("maxSpeed"));
        Assert.Equal(debutCeiling + belowCeiling + gain, Stat((await player.Horses())[0], "Speed"));
    }

    [Fact]
    public async Task Ten_applies_at_once_train_the_horse_once_and_a_skipped_week_allows_another()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();

        // The applies compete for one week's place. One answers 200 and the other nine meet the
        // weekly limit.
        var replies = await AtOnce(10, _ => player.Send("POST", Apply(horseId)));

        Assert.Single(replies, reply => reply.Status == 200);
        Assert.All(replies.Where(reply => reply.Status != 200), reply => Assert.Equal("training_limit_exceeded_in_week", reply.Message));
        // One training's cost: had two gone through, 40 health would be missing.
        Assert.Equal(Horse.FullHealth - 20, (await player.Horses())[0].Number("health"));
        // Looked up by what it counts, so the test does not depend on the mission's id. The ten
        // attempts must move it as one training does.
        var mission = GameCatalog.Missions.First(entry => entry is { Kind: MissionKind.Daily, Counts: "training" });
        var daily = await player.Get("/missions?missionType=1&page=1&pageSize=20&userMissionStatus=0");
        Assert.Equal(2, daily.Items("user_mission_progress").Single(item => item.Number("id") == mission.Id).Number("status"));

        await player.SkipWeek();
        Assert.Equal(0, (await player.Horses())[0].Number("training_count"));
        Assert.Equal(200, (await player.Send("POST", Apply(horseId))).Status);
    }

    // The game sends an apply again under its key when the reply was lost; the repeat must not be a second week's training.
    [Fact]
    public async Task An_apply_sent_again_under_its_key_gets_its_first_reply_and_trains_once()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();

        // Both calls carry the same key, so the second must return the stored success, equal to
        // the first down to its JSON text.
        var first = await player.Send("POST", Apply(horseId), key: "week-1");
        var again = await player.Send("POST", Apply(horseId), key: "week-1");

        Assert.Equal((200, 200), (first.Status, again.Status));
        Assert.Equal(first.Payload!.ToJsonString(), again.Payload!.ToJsonString());
        var horse = (await player.Horses())[0];
        Assert.Equal(1, horse.Number("training_count"));
        Assert.Equal(Horse.FullHealth - 20, horse.Number("health"));
        // A fresh key in the same week is refused, which shows that the 200 for the repeat came
        // from its key and not from a second place in the week.
        Assert.Equal("training_limit_exceeded_in_week", (await player.Send("POST", Apply(horseId), key: "week-2")).Message);
    }

    [Fact]
    public async Task Another_players_horse_is_neither_previewed_nor_trained()
    {
        // Both players own a like horse, so ownership is the only ground for refusal. The stranger
        // gets the same 404 from both routes, and the owner's horse keeps its training count of 0.
        var (owner, stranger) = (await SignInWith(Colt), await SignInWith(Colt));
        var horseId = await owner.FirstHorseId();

        Assert.Equal((404, "horse_not_found"), (await stranger.Send("GET", Preview(horseId))).Outcome);
        Assert.Equal((404, "horse_not_found"), (await stranger.Send("POST", Apply(horseId))).Outcome);
        Assert.Equal(0, (await owner.Horses())[0].Number("training_count"));
    }

    /// <summary>
    /// At five and six the speed gain halves from 10 to 5. A class 2 horse aged four still has a
    /// full preview but is refused as retired when the training is applied, while a class 1 horse
    /// trains on past that age. At seven even the preview is refused.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 200, 10, 200, "success")]
    [InlineData(5, 1, 200, 5, 200, "success")]
    [InlineData(6, 1, 200, 5, 200, "success")]
    [InlineData(4, 2, 200, 10, 406, "horse_is_retired")]
    [InlineData(7, 1, 406, 0, 406, "your_horse_reaches_the_training_limit")]
    public async Task Age_reduces_training_at_five_and_ends_it_at_seven_and_maidens_retire_at_four(
        int years, int classId, int previewStatus, int speedGain, int applyStatus, string applyMessage)
    {
        var player = await SignInWith(Colt with { AgeYears = years, ClassId = classId });
        var horseId = await player.FirstHorseId();

        var preview = await player.Send("GET", Preview(horseId));

        Assert.Equal(previewStatus, preview.Status);
        // A refused preview has no gain to compare, so the 0 in the last row is never read.
        if (previewStatus == 200)
        {
            Assert.Equal(speedGain, preview.Data.Number("speed"));
        }
        Assert.Equal((applyStatus, applyMessage), (await player.Send("POST", Apply(horseId))).Outcome);
    }

    /// <summary>
    /// These states block only the apply; the preview answers 200 for all three. An injury refuses
    /// the horse even at 100 health, with the same message as a tired one at 15, which is less than
    /// the 20 that this choice costs.
    /// </summary>
    [Theory]
    [InlineData(true, false, 30, "horse_id_locked")]
    [InlineData(false, true, 100, "horse_status_not_enough")]
    [InlineData(false, false, 15, "horse_status_not_enough")]
    public async Task Locked_sick_and_tired_horses_are_previewed_but_not_trained(bool locked, bool injured, int health, string message)
    {
        var player = await SignInWith(Colt with { IsLocked = locked, Ailment = injured ? Ailment.Injured : Ailment.None, Health = health });
        var horseId = await player.FirstHorseId();

        Assert.Equal(200, (await player.Send("GET", Preview(horseId))).Status);
        Assert.Equal((406, message), (await player.Send("POST", Apply(horseId))).Outcome);
    }

    [Fact]
    public async Task Training_teaches_the_surfaces_skills_in_turn_once_enough_passes_are_gathered()
    {
        // Starting from 8 passes, the first training is enough for one skill and the second is not
        // enough for another. The skills route therefore still lists just the first after both
        // weeks.
        var player = await SignInWith(Colt with { TrainingPasses = 8 });
        var horseId = await player.FirstHorseId();

        Server.Admin.DecideNextTraining(fails: false);
        var first = (await player.Send("POST", Apply(horseId))).Data;
        await player.SkipWeek();
        // The outcome is set again because the second apply is a training of its own.
        Server.Admin.DecideNextTraining(fails: false);
        var second = (await player.Send("POST", Apply(horseId))).Data;

        Assert.Equal(["skill_001"], first.Items("new_skills").Select(skill => skill.Text("code")));
        Assert.Empty(second.Items("new_skills"));
        Assert.Equal(["skill_001"], (await player.Get($"/horse/{horseId}/new-skills")).Items().Select(skill => skill.Text("code")));
    }

    [Fact]
    public async Task A_trainer_is_bought_once_with_its_price_and_only_then_takes_a_horse()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();
        var rgp = await player.Points("rgp");
        // Read before buying: the first of the five trainers is open from the start, and the
        // second entry's price is what the purchase must cost.
        var offer = (await player.Get($"/trainer/{horseId}/all")).Items("available_trainers");
        Assert.Equal([false, true, true, true, true], offer.Select(trainer => trainer.Flag("locked")));

        Assert.Equal((406, "trainer_is_locked"), (await player.Send("POST", $"/trainer/switch?horse_id={horseId}&trainer_id=2")).Outcome);
        // Five purchases compete and one succeeds. The balance check then proves that the price
        // was taken once, not five times.
        var purchases = await AtOnce(5, _ => player.Send("POST", "/trainer/buy?trainer_id=2"));
        Assert.Single(purchases, reply => reply.Status == 200);
        Assert.Equal(rgp - offer[1].Number("point"), await player.Points("rgp"));
        // What is left after the purchase does not cover trainer 5, and that refusal is a 400
        // where a locked trainer gives 406.
        Assert.Equal(
            (400, "not_enough_point"), (await player.Send("POST", "/trainer/buy?trainer_id=5")).Outcome);

        Assert.Equal(200, (await player.Send("POST", $"/trainer/switch?horse_id={horseId}&trainer_id=2")).Status);
        Assert.Equal("trainer_002", (await player.Horses())[0].Text("trainer.code"));
        Assert.Equal(2, (await player.Get($"/trainer/{horseId}/all")).Number("current_trainer_id"));
    }

    /// <summary>
    /// Finds a stat by its name rather than its place in the list. Single makes the test fail if
    /// the horse lacks the stat or has it twice.
    /// </summary>
    private static int Stat(JsonNode horse, string name) =>
        horse.Items("horse_stats").Single(stat => stat.Text("statMasters.name") == name).Number("point");
}
