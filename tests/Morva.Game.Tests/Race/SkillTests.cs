/*
 * Runs races on a RaceRig and checks what skills do to speed, stamina, power and sprinting, how
 * their bubbles appear, and that the skill table agrees with the catalogue. A race test starts the
 * rig with the skills it wants, advances the loop to a distance, place or moment, then reads the
 * bonus fields of the player's racer or the rivals. xUnit builds a new instance for each case, so
 * the rig field does not carry a race from one case to the next. Several tests stop just before a
 * skill acts, note the state and step over that moment, so the order of their steps matters.
 */
using Morva.Catalog;
using Morva.Dev;
using Morva.Engine;
using Morva.Game.Net;
using Morva.Game.Race;

namespace Morva.Game.Tests.Race;

public sealed class SkillTests : IDisposable
{
    /// <summary>
    /// Bonuses are sums of floats and rarely come out exact. The smallest non-zero bonus expected
    /// here is 0.02, so a tolerance of 0.0001 hides rounding but not a missing skill.
    /// </summary>
    private const double Close = 0.0001;

    private readonly RaceRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_skill_beyond_the_basic_seven_has_a_row()
    {
        var table = AssetStore.Current.Get<SkillInfo>(SkillHandleUpgraded.SkillInfoDataPath)!;

        // The sequences are compared in order, so a missing, extra or swapped row fails. Skipping
        // seven relies on the basic skills standing first in the catalogue.
        Assert.Equal(GameCatalog.Skills.Skip(7).Select(skill => skill.Code), table.listSkillSpec.Select(row => row.code));
    }

    [Fact]
    public void Each_description_gives_the_tables_figure_and_says_so_where_watched_races_differ()
    {
        var table = AssetStore.Current.Get<SkillInfo>(SkillHandleUpgraded.SkillInfoDataPath)!;

        Assert.All(table.listSkillSpec, row =>
        {
            // The first stat's figure wins, and a row whose stats are null or empty falls back to
            // EffectPercent. The sign is dropped because the descriptions word a loss as a plain
            // figure: -5 is looked for as 5%.
            var percent = MathF.Abs(row.skillStats is [var first, ..] ? first.percent : row.EffectPercent);
            // Negating the down figure turns a loss into a positive size, so Max picks whichever
            // of the two keys holds a figure: 0 up and -8 down give 8.
            var watched = Math.Max(
                SkillHandle.GetSkillPercentNewSkill($"{row.code}_speed_up"), -SkillHandle.GetSkillPercentNewSkill($"{row.code}_speed_down"));
            var description = GameCatalog.Skills[row.code].Description;
            // The leading space in the English search keeps 5% from being found inside 15%. A row
            // with no figure passes, and the code is the message that names the failing row.
            Assert.True(percent == 0 || (description.En.Contains($" {percent}%") && description.Ja.Contains($"{percent}%")), row.code);
            Assert.Equal(watched != 0 && watched != percent, description.En.StartsWith("In story races"));
        });
    }

    /// <summary>
    /// Pairs of rows straddle a condition: skill_003 gives nothing at 690 m and 0.05 at 710 m,
    /// skill_026 works in place 10 but not in place 9. The later rows combine skills that act on
    /// one another: the 0.2 of skill_037 becomes 0.1 beside skill_014, 0.3 beside skill_039 and 0.5
    /// beside skill_036, while skill_036 and skill_039 without it give 0.
    /// </summary>
    [Theory]
    [InlineData("skill_003", 9, 690, 0)]
    [InlineData("skill_003", 9, 710, 0.05f)]
    [InlineData("skill_006", 9, 100, 0.02f)]
    [InlineData("skill_007", 9, 100, 0)]
    [InlineData("skill_013", 9, 100, 0.03f)]
    [InlineData("skill_013 skill_014", 9, 100, 0.02f)]
    [InlineData("skill_026", 10, 210, 0.08f)]
    [InlineData("skill_026", 9, 210, 0)]
    [InlineData("skill_032", 2, 410, 0.06f)]
    [InlineData("skill_032", 1, 410, 0)]
    [InlineData("skill_037", 18, 310, 0.2f)]
    [InlineData("skill_037", 18, 700, 0)]
    [InlineData("skill_037 skill_014", 18, 310, 0.1f)]
    [InlineData("skill_037 skill_039", 18, 310, 0.3f)]
    [InlineData("skill_037 skill_036", 18, 310, 0.5f)]
    [InlineData("skill_036 skill_039", 18, 310, 0)]
    public void Speed_skills_give_their_bonus_in_their_place(string skills, int place, float metres, float bonus)
    {
        Begin(skills);
        rig.RunInPlaceTo(place, metres);

        // The total is read, not a single source, so a stray bonus or slowdown from anything else
        // in the race would fail the case too.
        Assert.Equal(bonus, rig.Racer._PercentTotalIncrease, Close);
    }

    /// <summary>
    /// The cruising figure is what must remain once the sprint stops. It is 0 for skills that work
    /// in the sprint alone, but skill_033 keeps 0.02 and rises to 0.04 while sprinting.
    /// </summary>
    [Theory]
    [InlineData("skill_004", 0, 0.02f, 0)]
    [InlineData("skill_031", 0, 0.3f, 8)]
    [InlineData("skill_033", 0.02f, 0.04f, 0)]
    public void Sprint_skills_last_as_long_as_the_sprint(string skill, float cruising, float sprinting, float extraStamina)
    {
        Begin(skill);
        rig.RunTo(200);
        rig.Player.Sprint();
        // Two frames pass before the totals are read, so that the race's updates have seen the
        // change of pace; the same holds after StopSprint.
        rig.Loop.RunFrames(2);
        Assert.Equal(sprinting, rig.Racer._PercentTotalIncrease, Close);
        Assert.Equal(extraStamina, rig.Player.PercentConsumeStaminaSkill);

        rig.Player.StopSprint();
        rig.Loop.RunFrames(2);
        Assert.Equal(cruising, rig.Racer._PercentTotalIncrease, Close);
        Assert.Equal(0, rig.Player.PercentConsumeStaminaSkill);
    }

    [Theory]
    [InlineData("skill_002", 0.05f, 0)]
    [InlineData("skill_008", -0.05f, 0.05f)]
    public void Bends_count_on_the_first_lap_of_a_long_race(string skill, float inBend, float onStraight)
    {
        rig.StartSteady(new() { Skills = [skill], Course = "r_07", Metres = 2400 });
        var path = rig.Race._CurPath;
        // Bend ends are measured along the path, while RunTo counts metres run, so the start
        // offset has to come off: a bend ending at 900 on a path entered at 300 ends after 600 m
        // of running. The checks 10 m before and after that point then fall on either side of the
        // bend's end.
        var lastBendEnd = path.curvePathDtos[^1].distanceEnd - path.StartOffset(2400);

        rig.RunTo(lastBendEnd - 10);
        Assert.Equal(inBend, rig.Racer._PercentTotalIncrease, Close);
        rig.RunTo(lastBendEnd + 10);
        Assert.Equal(onStraight, rig.Racer._PercentTotalIncrease, Close);
    }

    [Fact]
    public void The_start_dash_needs_a_perfect_start_and_ends_however_slow_the_start_is()
    {
        rig.StartSteady(new() { Skills = ["skill_001"], Accuracy = 0 });
        Assert.Equal(0, rig.Racer.PercentSpeedIncreaseStart);

        // No frame runs between the grant and the check, so GrantPerfectStart itself must set the
        // 0.1. Six seconds later it must be gone, even with this horse's Accuracy of 0.
        rig.Race.GrantPerfectStart();
        Assert.Equal(0.1f, rig.Racer.PercentSpeedIncreaseStart);
        rig.Loop.RunFor(6);
        Assert.Equal(0, rig.Racer.PercentSpeedIncreaseStart);
    }

    [Fact]
    public void Record_skills_add_stamina_and_power_and_keep_a_horse_from_tiring()
    {
        string[] skills = ["skill_009", "skill_011", "skill_046", "skill_010", "skill_007"];
        rig.StartSteady(new() { Skills = skills, Stamina = 0, Metres = 1400, Weather = "w_04" });
        Assert.Equal(1150, rig.Racer.m_distanceMax, 0.01);
        Assert.Equal((1, 0.02f), (rig.Racer.PointGaugeAdd, rig.Racer.PercentSpeedRain));

        rig.RunTo(1110);
        Assert.True(rig.Racer._SkillVfxHandle!.VFX_SpeedBuff?.ActiveSelf);
        // With Stamina = 0 the horse's range is 1150 m, so at 1300 m it has outrun it: its stamina
        // reads 0, and it is the skills that keep IsTired false.
        rig.RunTo(1300);
        Assert.Equal((0, false), (rig.Player.GetStaminaLeft(), rig.Racer.IsTired));
    }

    /// <summary>
    /// A count of 17 means the whole field but the player. The two skill_012 rows bracket the
    /// effect's end: all rivals are slowed at 16 s and none at 19 s.
    /// </summary>
    [Theory]
    [InlineData("skill_012", 16, 17, -0.05f)]
    [InlineData("skill_012", 19, 0, 0)]
    [InlineData("skill_027", 40, 1, -0.08f)]
    [InlineData("skill_034", 26, 17, -0.15f)]
    [InlineData("skill_040", 46, 17, -0.2f)]
    public void Hindrances_slow_the_rivals_that_they_aim_at(string skill, float seconds, int slowed, float by)
    {
        rig.StartSteady(new() { Skills = [skill], Speed = 0, Metres = 2400, ClassId = 9 });
        // High rival speeds against the player's Speed = 0 send the field ahead, so the horses
        // that a skill aims at do not depend on how the race happens to unfold.
        foreach (var rival in rig.Rivals)
            (rival._HorseRacingHandle.m_maxSpeedDurable, rival._HorseRacingHandle.m_maxSpeedWhenSprint) = (90, 95);
        rig.Loop.RunFor(seconds);

        var hit = rig.Rivals.Select(rival => rival._HorseRacingHandle.PercentSpeedSkill).Where(bonus => bonus != 0).ToList();
        Assert.Equal(slowed, hit.Count);
        // With no rival hit the list is empty and this check passes by itself, which is why the
        // count is asserted first.
        Assert.All(hit, bonus => Assert.Equal(by, bonus, Close));
        Assert.Equal(0, rig.Racer.PercentSpeedSkill);
    }

    [Fact]
    public void A_horse_keeps_only_its_strongest_speed_effect_and_a_replaced_slowdown_stops_counting()
    {
        Begin("skill_007");
        var engine = rig.Racer.SkillHandleUpgraded!;
        // Forgetting what was applied at the start lets the first Apply below count as a fresh
        // effect. The figures noted next are the baseline, since the race may already have put
        // something into them.
        engine.LastSkillApply.Clear();
        var (speed, slowing) = (rig.Racer.PercentSpeedSkill, rig.Racer.PercentSpeedSkillNegative);
        var row = new SkillEffectSpec { code = "skill_test" };
        void Apply(float percent) => SkillHandleUpgraded.ApplySkillAffectListHorse([rig.Racer], StatVariable.Speed, percent, row);

        // The weaker 5 neither adds to nor replaces the 10, so the gain stays 0.1, not 0.15 or
        // 0.05. The -20 is larger in size and takes over, moving both the total and its negative
        // part to 0.2 below their baselines.
        Apply(10);
        Apply(5);
        Assert.Equal(speed + 0.1f, rig.Racer.PercentSpeedSkill, Close);
        Apply(-20);
        Assert.Equal(speed - 0.2f, rig.Racer.PercentSpeedSkill, Close);
        Assert.Equal(slowing - 0.2f, rig.Racer.PercentSpeedSkillNegative, Close);

        Apply(30);
        rig.Racer.CantSubtractSpeed = true;
        // With CantSubtractSpeed set, the negative part is left out of the reading. Had the
        // replaced -0.2 stayed in that part, the result would be 0.2 too high, so this shows that
        // it was taken out. The row was applied four times but may be listed as active once.
        Assert.Equal(speed + 0.3f - slowing, rig.Racer.PercentSpeedSkill, Close);
        Assert.Equal([row], engine.ListActiveSkill.Where(active => active == row));
    }

    [Fact]
    public void Stamina_attacks_are_halved_by_a_shield()
    {
        rig.Start(new() { Skills = ["skill_023", "skill_028"], Speed = 0 });
        var shielded = rig.Rivals[0];
        shielded._HorseRacingHandle.isShield = true;
        // Stops just short of the second attack. By now the first has raised each rival's stamina
        // use by 1, or by 0.5 behind the shield.
        rig.RunUntil(() => rig.Race.m_timeRacing >= 19.9f);
        Assert.All(rig.Rivals, rival => Assert.Equal(rival == shielded ? 0.5f : 1, rival.PercentConsumeStaminaSkill));

        // The horse ahead is picked before the clock moves on, as the ranking may change. It then
        // loses 0.2 of its stamina in the next 0.2 s, or 0.1 if it is the shielded one.
        var ahead = rig.Race.GetHorseRankUpper(rig.Player);
        var before = ahead.StaminaShare;
        rig.Loop.RunFor(0.2f);
        Assert.Equal(ahead == shielded ? 0.1f : 0.2f, before - ahead.StaminaShare, 0.01);
    }

    [Fact]
    public void Neighbours_in_the_ranking_cannot_sprint()
    {
        Begin("skill_029");
        rig.RunInPlaceTo(5, 50);
        rig.RunUntil(() => rig.Race.m_timeRacing > 9.9f);
        // The place is read again because it may have shifted since the run to place 5. In place 5
        // the neighbours are those in 3, 4, 6 and 7.
        var place = rig.Race.GetRankingPlayer();
        var neighbours = rig.Rivals.FindAll(rival => Math.Abs(rig.Race.GetRanking(rival) - place) <= 2);
        rig.Loop.RunFor(0.2f);

        // Comparing sets also demands that the other rivals keep isSprint, so a skill that reaches
        // too far fails as surely as one that misses a neighbour.
        Assert.Equal(neighbours.ToHashSet(), rig.Rivals.Where(rival => !rival.isSprint).ToHashSet());
    }

    [Fact]
    public void Free_running_is_paid_for_with_the_rest_of_the_races_power()
    {
        Begin("skill_030");
        rig.Loop.RunFor(39);
        Assert.InRange(rig.Player.DistanceAtrition, 0, 0.1f);
        Assert.All(rig.Rivals, rival => Assert.InRange(rival._HorseRacingHandle.GetCurrentPower(), 0, 0.2f));

        // Two more seconds carry the race past the end of the free run: attrition, at most 0.1
        // after 39 s, must now exceed 5, and the player alone is barred from recovering power.
        rig.Loop.RunFor(2);
        Assert.Equal([rig.Player], rig.Race.m_listHorse.Where(horse => horse._HorseRacingHandle.SkillBlockRecoverPower));
        Assert.True(rig.Player.DistanceAtrition > 5);
    }

    [Fact]
    public void A_tired_horse_shakes_off_the_starts_slowdown_only_once()
    {
        rig.StartSteady(new() { Skills = ["skill_013", "skill_041", "skill_038"], Abilities = ["abi_004"], Stamina = 0, Metres = 1400 });
        Assert.All(rig.Race.m_listHorse.Select(horse => horse._HorseRacingHandle), racer =>
            Assert.Equal(racer.AbilitiesHandle!.Carries("abi_004") ? -0.1f : 0, racer.PercentSpeedSkill, Close));

        rig.RunTo(1010);
        // Asks for the end speed by hand on top of what the race itself has done. A slowdown of
        // 0.1 lifted twice would leave 0.1 here, not 0.
        rig.Racer.ActiveSpeedEnd(10, 1);
        rig.Loop.RunFor(2);
        Assert.Equal(0, rig.Racer.PercentSpeedSkill, Close);
    }

    [Fact]
    public void An_opponent_with_the_players_skill_keeps_its_own_copy()
    {
        // Handing over the entry and loading the scene are separate steps here, because the field
        // must be edited in between, before the horses are built from it.
        new RaceEntry { Skills = ["skill_009", "skill_014"] }.HandOver();
        var field = HorseRaceStoryDataManager.Required.horseRandoms;
        field[1].storyRace.horse_skills = field[0].storyRace.horse_skills;
        field.ForEach(runner => runner.storyRace.inGameStamina = 0);
        rig.Load("r_01");
        rig.RunTo(20);

        Assert.Equal([rig.Player], rig.Race.m_listHorse.Where(horse => horse._HorseRacingHandle.isShield));
        // Both carriers must show the 0.15 in their own racer, while the shield above belongs to
        // the player alone. The last check shows that the race does not write stamina back into
        // the runners' data.
        Assert.Equal(2, rig.Race.m_listHorse.Count(horse => Math.Abs(horse._HorseRacingHandle.PercentStaminaSkill - 0.15f) < Close));
        Assert.All(field, runner => Assert.Equal(0, runner.storyRace.inGameStamina));
    }

    [Fact]
    public void Bubbles_wait_for_the_start_and_then_come_up_one_at_a_time()
    {
        Begin("skill_013 skill_014");
        string[] Risen() =>
            [.. rig.Player.Owner.GetAllInChildren<SkillBubble>().Where(bubble => bubble.HasMovedUp).Select(bubble => bubble._CurSkill)];
        Assert.Empty(Risen());
        // Held back, they show where they are.
        var waiting = rig.Player.Owner.GetAllInChildren<SkillBubble>().ToList();
        Assert.Equal(2, waiting.Count);
        Assert.All(waiting, bubble => Assert.True(bubble.skel.Owner.ActiveSelf));

        // Setting the flag by hand releases the queue. One bubble is up after 1 s, the other has
        // replaced it after 3 s and none is left after 5 s; skill_014 comes first although it is
        // listed second.
        rig.Racer.IsCompleteStartDash = true;
        rig.Loop.RunFor(1);
        Assert.Equal([SkillCodes.LocalizedName("skill_014")], Risen());
        rig.Loop.RunFor(2);
        Assert.Equal([SkillCodes.LocalizedName("skill_013")], Risen());
        rig.Loop.RunFor(2);
        Assert.Empty(rig.Player.Owner.GetAllInChildren<SkillBubble>());
    }

    [Fact]
    public void A_bubble_that_a_forced_one_put_away_keeps_its_turn_unseen()
    {
        // A race without skills has no bubbles of its own, so the ones shown below are the whole
        // queue.
        rig.StartSteady(new() { Skills = [] });
        var skills = rig.Racer.skillHandle!;
        rig.Racer.IsCompleteStartDash = true;
        skills.Show("first", 5);
        skills.Show("waiting", 5);
        var waiting = rig.Player.Owner.GetAllInChildren<SkillBubble>().Single(bubble => bubble._CurSkill == "waiting");

        skills.Show("forced", 5, forceOnTop: true);
        rig.Loop.RunFor(2.5f);

        // The hidden bubble still moves up when its turn comes; it is merely not drawn, so its
        // place in the queue is used up rather than handed on.
        Assert.True(waiting.HasMovedUp);
        Assert.False(waiting.skel.Owner.ActiveSelf);
    }

    [Fact]
    public void A_played_back_bubble_shows_its_texts_once_and_a_story_bubble_twice()
    {
        Begin("skill_013");
        var skills = rig.Racer.skillHandle!;
        rig.Racer.IsCompleteStartDash = true;

        skills.Show("story", 5);
        var story = rig.Player.Owner.GetAllInChildren<SkillBubble>().Single(bubble => bubble._CurSkill == "story");
        // The callback empties the second pair of texts but leaves their objects active, which is
        // why Shows can be true for this bubble while Texts reports two blanks.
        skills.ShowPublic("watched", -5, callback: skills.DisableInverseText);
        var watched = rig.Player.Owner.GetAllInChildren<SkillBubble>().Single(bubble => bubble._CurSkill == "watched");

        Assert.Equal(("story", "5%", "story", "5%"), Texts(story));
        Assert.Equal(("watched", "-5%", "", ""), Texts(watched));
        // A story bubble's texts but the second percent come a moment after it, a watched one's with it.
        Assert.Equal((false, true, true), (Shows(story), story._percentInverseSkill.Owner.ActiveInHierarchy, Shows(watched)));
        rig.Loop.RunFor(0.25f);
        Assert.True(Shows(story));

        static bool Shows(SkillBubble bubble) =>
            new[] { bubble._nameSkill, bubble._percentSkill, bubble._nameInverseSkill, bubble._percentInverseSkill }.All(text => text.Owner.ActiveInHierarchy);

        static (string, string, string, string) Texts(SkillBubble bubble) =>
            (bubble._nameSkill.Text, bubble._percentSkill.Text, bubble._nameInverseSkill.Text, bubble._percentInverseSkill.Text);
    }

    [Fact]
    public void Only_a_played_back_loss_is_red_and_a_bare_name_has_no_percent()
    {
        Begin("skill_013");
        var skills = rig.Racer.skillHandle!;
        SkillBubble Shown(string name) => rig.Player.Owner.GetAllInChildren<SkillBubble>().Single(bubble => bubble._CurSkill == name);

        // The same loss goes through both routes, so only the route can account for the colour.
        // The percent of 0 is the case in which the bubble shows its name through BubbleUIHandle
        // and leaves both percent texts blank.
        skills.Show("story", -5);
        skills.ShowPublic("watched", -5);
        skills.Show("bare", 0);

        Assert.NotEqual(Shown("story").negativeColor, Shown("story")._percentSkill.Tint);
        Assert.Equal(Shown("watched").negativeColor, Shown("watched")._percentSkill.Tint);
        Assert.Equal(("bare", "", ""), (Shown("bare").skel.Owner.Get<BubbleUIHandle>()?.NameSkill.Text, Shown("bare")._percentSkill.Text,
            Shown("bare")._percentInverseSkill.Text));
    }

    [Fact]
    public void Two_weather_skills_at_the_start_share_one_wind_timer()
    {
        rig.Start(new() { Skills = ["skill_006", "skill_007"] });
        rig.Race._IsRainWeather = true;
        rig.Player.m_playerCanControl = false;
        rig.RunUntil(() => rig.Race.m_raceState == RaceState.Playing);
        // The log event is static and tests may run side by side, so messages from other threads
        // are left out of the count. The handler comes off in the finally block, or it would
        // outlive a failed test.
        var thread = Environment.CurrentManagedThreadId;
        var winds = 0;
        void Count(LogLevel level, string text) =>
            winds += thread == Environment.CurrentManagedThreadId && text == "Repeat wind vfx interval" ? 1 : 0;
        Log.Written += Count;
        try
        {
            rig.Racer.skillHandle!.InitBubbleSkillFromStart();
            rig.Loop.RunFor(31);
        }
        finally
        {
            Log.Written -= Count;
        }

        Assert.Equal((0.02f, 0.02f), (rig.Racer.PercentSpeedSunny, rig.Racer.PercentSpeedRain));
        // One shared timer logs twice in 31 s; a timer for each of the two skills would double
        // that.
        Assert.Equal(2, winds);
    }

    /// <summary>
    /// GetName takes the enum's position and GetSkillPercent the string key, so each row ties the
    /// two together. A key that is not in the table gives 0 rather than an error.
    /// </summary>
    [Theory]
    [InlineData(HorseSkillType.StartDash, "skill_001", 10)]
    [InlineData((HorseSkillType)8, "vfx_lose_control", -10)]
    [InlineData(HorseSkillType.RainHorse, "skill_007", 2)]
    public void The_basic_name_table_is_read_by_position_and_by_key(HorseSkillType type, string key, int percent)
    {
        Assert.Equal(SkillCodes.LocalizedName(key), SkillHandle.GetName(type));
        Assert.Equal(percent, SkillHandle.GetSkillPercent(key));
        Assert.Equal(0, SkillHandle.GetSkillPercent("skill_099"));
    }

    /// <summary>
    /// Codes are separated by single spaces, so that one string in a test row can carry several
    /// skills.
    /// </summary>
    private void Begin(string skills) => rig.StartSteady(new() { Skills = skills.Split(' ') });
}
