/*
 * Checks the switcher that steps through the stalls, together with the panels around it: condition
 * icon, weight bar, stat hexagons, level bar and navigation panel. Stock fills the shared stable
 * manager, and ShowSwitcher then builds the switcher and lets one frame pass, so a test must set
 * the stock and the last selected horse before calling it. Stepping changes the stall index and
 * the last selected id in the managers, which the tests read back. Panels that move over time are
 * checked after running the rig's loop.
 */
using Morva.Content;
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Horses;

public sealed class SwitcherTests : IDisposable
{
    private readonly NetRig _rig = new();

    private static HorseStableManager Stable => HorseStableManager.Instance;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// With a free stall the range is the owned stalls: 3 horses in 4 stalls wrap from -1 to 3.
    /// When all are taken, one more stall is within reach, so 4 of 4 allows index 4, unless the
    /// maximum of 6 is reached, where 6 wraps to 0. With racers only, just the horses count, so 3
    /// horses wrap from -1 to 2, and no horses give 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false, 4, 0)]
    [InlineData(3, 4, false, -1, 3)]
    [InlineData(4, 4, false, 4, 4)]
    [InlineData(4, 4, false, -1, 4)]
    [InlineData(6, 6, false, 6, 0)]
    [InlineData(4, 4, true, 4, 0)]
    [InlineData(3, 4, true, -1, 2)]
    [InlineData(0, 4, true, -1, 0)]
    public void Stepping_wraps_round_the_stalls_within_reach(int horses, int owned, bool racersOnly, int wanted, int expected)
    {
        Stock(horses, owned);
        Stable.ShowAdultHorseOnly = racersOnly;

        Assert.Equal(expected, ChangeHorsePanelHandle.CalculateNextStableIndex(wanted));
    }

    /// <summary>
    /// Id 12 stands in stall 1, and an unknown id falls back to stall 0. The id -1 is what a free
    /// stall leaves behind, and with two horses in three stalls the free one is index 2.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(-1, 2)]
    [InlineData(99, 0)]
    public void The_switcher_opens_on_the_horse_last_selected(int lastId, int expectedStall)
    {
        Stock(horses: 2, owned: 3);
        Stable.currentStableIndex = 2;
        HorsesManager.Instance.LastSelectHorseID = lastId;

        ShowSwitcher();

        Assert.Equal(expectedStall, Stable.currentStableIndex);
    }

    [Fact]
    public void What_a_free_stall_hides_comes_back_with_the_next_horse()
    {
        Stock(horses: 1, owned: 2);
        var switcher = ShowSwitcher();
        switcher.m_btnNext = Scenes.Add(new SceneObject());
        // The icon is not handed to the switcher or placed beneath it; its tag is the only thing
        // by which the switcher can find it.
        var skillIcon = Scenes.Add(new SceneObject { Tag = ChangeHorsePanelHandle.SkillIconTag });
        SceneObject?[] parts = [switcher.m_btnNext, skillIcon, switcher.raceGroupHolder, switcher.iconHorseChanging];

        switcher.OnChangeNext();
        // A part that is null makes the value null, which Assert.False and Assert.True both
        // reject, so a missing part cannot pass for a hidden one.
        Assert.All(parts, part => Assert.False(part?.ActiveInHierarchy));
        Assert.Equal(-1, HorsesManager.Instance.LastSelectHorseID);

        // One horse in two owned stalls leaves only indexes 0 and 1, so the second step wraps back
        // to horse 11.
        switcher.OnChangeNext();
        Assert.All(parts, part => Assert.True(part?.ActiveInHierarchy));
        Assert.Equal(11, HorsesManager.Instance.LastSelectHorseID);
    }

    // The stall's number shows beneath its name already.
    [Theory]
    [InlineData(LanguageSupported.EN, "Foal's stall")]
    [InlineData(LanguageSupported.JP, "仔馬の馬房")]
    public void A_pony_stall_is_named_as_a_foals_stall_in_either_language(LanguageSupported language, string name)
    {
        _rig.ReadIn(language);
        Stock(horses: 2, owned: 2);
        HorsesManager.Instance.houseHorseInfos[1].is_pony = true;
        var switcher = ShowSwitcher();

        switcher.OnChangeNext();

        Assert.Equal(name, switcher.m_textName.Text);
    }

    [Theory]
    [InlineData(1.2f, 4, 4, true, false)]
    [InlineData(0.8f, 4, 0, false, false)]
    [InlineData(1.05f, 4, -1, false, false)]
    [InlineData(1.2f, 7, -1, false, true)]
    public void The_condition_icon_shows_one_face_or_the_cure(float point, int age, int face, bool glows, bool cures)
    {
        var icon = HorseLayouts.Condition(64);
        // A face is lit first, so that ShowStatus has to clear an earlier state and does not start
        // from a blank icon.
        icon.ShowStatusInReplay(1.2f);

        icon.ShowStatus(new HouseHorseData { year_age = age, weekly_status_point = { point = point } });

        // FindIndex gives -1 when no face is active, which is what a middling 1.05 and a horse of
        // age 7 expect. At age 7 the cure takes the place of the face and the glow that 1.2 earns
        // at age 4.
        var shownFace = Array.FindIndex(icon.imageStatus, image => image.ActiveSelf);
        Assert.Equal((face, glows, cures), (shownFace, icon.circleEFeffect.ActiveSelf, icon.imageCure.ActiveSelf));
    }

    /// <summary>
    /// The fill is a half plus the difference divided by 400: 2 kilos over give 0.505 and 2.5 under
    /// give 0.49375. A difference of 250 would pass 1 and is held there. At the base weight the
    /// caption has no brackets but keeps the space.
    /// </summary>
    [Theory]
    [InlineData(450f, 450f, "450KG ", 0.5f)]
    [InlineData(452f, 450f, "452KG (+2)", 0.505f)]
    [InlineData(447.5f, 450f, "447.5KG (-2.5)", 0.49375f)]
    [InlineData(700f, 450f, "700KG (+250)", 1f)]
    public void The_weight_bar_is_half_full_at_the_base_weight(float weight, float baseWeight, string caption, float fill)
    {
        var bar = Scenes.Add(new SingleFillBar { fillImage = new(), text = new() });

        bar.UpdateInfo(weight, baseWeight);

        Assert.Equal(caption, bar.text.Text);
        Assert.Equal(fill, bar.fillImage.FillAmount, 0.0001f);
    }

    [Fact]
    public void The_stat_hexagons_follow_the_horse_and_never_add_up_their_deformations()
    {
        int[] statIds = [1, 2, 3, 4, 5, 6];
        Stock(horses: 1, owned: 1);
        HorsesManager.Instance.houseHorseInfos[0].horse_stats =
            [.. statIds.Select(id => new HorseStat { point = 400, statMasters = { id = id } })];
        var computed = new ComputeTrainingData { speed = 80 };
        computed.Init();
        GameCenter.Instance.User.ComputeTrainingDataRoot = new() { data = computed };
        var (now, after) = (Hexagon(), Hexagon());
        // The preview needs both hexagons, and the shapes need the preview, so the three are made
        // in this order.
        var preview = Scenes.Add(new UpdateAbilityShapesAfter { m_shapeOriginal = now, ShapeAfter = after, statId = statIds });
        var shapes = Scenes.Add(new UpdateAbilityShapes { editSharp = now, m_updateAbilityShapesAfter = preview, statId = statIds });
        _rig.Loop.RunFrames(2);

        shapes.UpdateShapes();
        _rig.Loop.RunFrames(2);

        Assert.All(now.shape.Points, corner => Assert.Equal(50, corner.Length(), 0.01f));
        // A corner's length is the points out of 800 times the radius: 400 gives 50. The computed
        // speed of 80 lifts the first stat to 480, so only that corner of the preview reaches 60.
        Assert.Equal([60, 50, 50, 50, 50, 50], after.shape.Points.Select(corner => MathF.Round(corner.Length())));
    }

    [Fact]
    public void A_level_bar_grows_for_three_seconds_and_is_marked_when_it_gets_full()
    {
        var bar = GrowthLayout.LevelBar(StatLook.All[0]);
        Scenes.Add(Ui.Canvas("Menu", 0, bar));
        bar.SetParameter("Speed", 400, 800);
        bar.UpdateParameter(800);

        _rig.Loop.RunFor(1.5f);
        // Halfway through the three seconds the value stands at 600 of 800, which is a fill of
        // 0.75; the mark for full must wait until the end.
        Assert.Equal(0.75f, bar.m_imgProcessUpdate.FillAmount, 0.01f);
        Assert.False(bar.m_txtMax.Owner.ActiveSelf);

        _rig.Loop.RunFor(1.6f);
        Assert.True(bar.m_txtMax.Owner.ActiveSelf);
    }

    [Fact]
    public void The_navigation_panel_counts_the_horses_and_moves_the_header()
    {
        Stock(horses: 3, owned: 3);
        var panel = Scenes.Add(new HorseNavigationUIHandle
        {
            btnNext = new(),
            btnPrevious = new(),
            txtHorseNum = new(),
            changeHorsePanelHandle = ShowSwitcher(),
        });
        panel.Init(new GrownHorses());

        // Stepping back from the first of three horses wraps to the last, so the counter reads 3
        // and the header follows to horse 13.
        panel.btnPrevious.Clicked.Invoke();

        Assert.Equal(("3 / 3", "Horse 13"), (panel.txtHorseNum.Text, panel.changeHorsePanelHandle.m_textName.Text));
    }

    private static EditSharp Hexagon() => Scenes.Add(new EditSharp { shape = new Polygon(), radius = 100 });

    // The stall check and the purchase tell every lost connection, a time-out too, as "network_error", and any answer but a
    // price or a bought stall by its key; a check's plain success means a stall is free, and is told so.
    [Theory]
    [InlineData(false, 0, "", "key:network_error")]
    [InlineData(false, 408, "", "key:network_error")]
    [InlineData(false, 200, """{"status":403,"message":"stable_locked"}""", "key:stable_locked")]
    [InlineData(false, 200, """{"status":200,"message":"success"}""", "key:STALL_STILL_FREE")]
    [InlineData(true, 0, "", "key:network_error")]
    [InlineData(true, 408, "", "key:network_error")]
    [InlineData(true, 200, """{"status":402,"message":"not_enough_point"}""", "key:not_enough_point")]
    public void A_stall_check_or_purchase_that_fails_is_told(bool buying, int status, string body, string told)
    {
        Stock(horses: 1, owned: 1);
        var switcher = ShowSwitcher();
        // The failing script is kept so that the one set below can answer the stable's read itself
        // and pass the rest on.
        _rig.Answer(body, status);
        // After a lost purchase the stable is read back; that read comes through, as a lost one would offer to reconnect.
        var failed = _rig.Reply;
        var stable = Json.Write(new { status = 200, message = "success", data = new { horses = new[] { Horse(11) }, current_slot = 1, max_slot = 6 } });
        _rig.Reply = request => new Uri(request.Url).AbsolutePath.EndsWith("/horse") ? new HttpReply(200, stable) : failed(request);

        if (buying)
            switcher.OnPurchaseStallOK();
        else
            switcher.OnPurchaseNewStall();
        _rig.Settle();

        Assert.Equal((told, false, false), (_rig.Shown, _rig.IsOfferingReconnect, _rig.IsWaiting));
    }

    [Theory]
    [InlineData("Horse 11", "Horse 11")]
    [InlineData("Wandering Whisperwind Of The Western Meadows", "...")]
    public void A_name_too_long_for_the_header_ends_in_dots(string name, string ending)
    {
        Stock(horses: 1, owned: 1);
        HorsesManager.Instance.houseHorseInfos[0].horse_name = name;

        // The label's text itself must end in the dots and then fit its width, so IsTruncated has
        // to be false in both cases. The short wait lets the header be laid out first.
        var shown = ShowSwitcher().m_textName;
        _rig.Loop.RunFor(0.1f);

        Assert.EndsWith(ending, shown.Text);
        Assert.False(shown.IsTruncated);
    }

    private static HouseHorseData Horse(int id) => new() { id = id, horse_name = $"Horse {id}", horse_class = { id = 1 } };

    /// <summary>
    /// Ids start at 11, so the horse in stall 0 has id 11 and a test cannot confuse an id with an
    /// index. Stalls from the number of horses up to the owned count are free.
    /// </summary>
    private static void Stock(int horses, int owned) => Stable.Store(new()
    {
        horses = [.. Enumerable.Range(11, horses).Select(Horse)],
        current_slot = owned,
        max_slot = 6,
    });

    private ChangeHorsePanelHandle ShowSwitcher()
    {
        var switcher = HorseLayouts.Switcher(HorseLayouts.DetailCard());
        Scenes.Add(Ui.Canvas("Menu", 0, switcher));
        _rig.Loop.RunFrames(1);
        return switcher;
    }

    /// <summary>
    /// Gives the navigation panel its horses from the shared manager. The index is kept there and
    /// not here, so a step is seen by others that read the manager.
    /// </summary>
    private sealed class GrownHorses : IHorseNavigationManager
    {
        public int HorseTrainingIndex => HorsesManager.Instance.HorseTrainingIndex;

        public int MaxHorseTraining => GetListHorse().Count;

        /// <summary>
        /// Copies the manager's sequence into a new list on each call, so adding to the result does
        /// not change the stable.
        /// </summary>
        public List<HouseHorseData> GetListHorse() => [.. HorsesManager.Instance.GetListHorseTraining()];

        public HouseHorseData NextHorse() => Step(1);

        /// <summary>
        /// Adding one less than the count steps back without a negative remainder: from index 0 of
        /// 3, (0 + 2) % 3 is 2.
        /// </summary>
        public HouseHorseData PreviousHorse() => Step(MaxHorseTraining - 1);

        public HouseHorseData GetHorseAtIndex(int index) => GetListHorse()[index];

        /// <summary>
        /// Stores the new index in the manager before fetching the horse. It needs at least one
        /// horse, as a remainder by zero throws.
        /// </summary>
        private HouseHorseData Step(int by) =>
            GetHorseAtIndex(HorsesManager.Instance.HorseTrainingIndex = (HorseTrainingIndex + by) % MaxHorseTraining);
    }
}
