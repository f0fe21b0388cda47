/*
 * Checks the skill popup of one horse: loading its skills, equipping and cleaning slots, refused
 * changes, the pictures, the sliding cards and the tabs. The constructor stocks horse 7 and adds
 * the popup, but a test must call Open, or script a reply and show the popup itself, before the
 * panel has slots to work on. Pick then chooses a skill through the signal, and SentBy runs a
 * change and returns the address it asked for. The equipped skills travel in that address, so most
 * slot tests compare its end.
 */
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Horses;

public sealed class SkillPanelTests : IDisposable
{
    /// <summary>
    /// The skills "a" to "e" have the ids 1 to 5. Pick finds a skill by its letter's distance from
    /// 'a', so the pool must stay in alphabetical order without gaps.
    /// </summary>
    private static readonly SkillPoolModel[] Pool =
        [.. "abcde".Select((code, index) => new SkillPoolModel { id = index + 1, code = $"{code}" })];

    private readonly NetRig _rig = new();
    private readonly SkillListPopup _popup;

    public SkillPanelTests()
    {
        HorsesManager.Instance.houseHorseInfos = [new() { id = 7, code = "g_s_001" }];
        _popup = HorseLayouts.SkillList();
        Scenes.Add(Ui.Canvas("Menu", 0, _popup));
    }

    private SkillSwitchHandle Panel => _popup.skillSwitchHandle;

    public void Dispose() => _rig.Dispose();

    // A locked plate of the summary says "TW_LOCKED" as it stands, and one past the horse's skills is locked again.
    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void The_summary_labels_its_locked_plates_by_the_words_themselves(LanguageSupported language)
    {
        _rig.ReadIn(language);
        _popup.m_ButtonLocked = [.. Enumerable.Range(0, 4).Select(_ => Ui.Image())];
        _popup.m_TextLocked = [.. Enumerable.Range(0, 4).Select(_ => Ui.Label())];

        _popup.SetSkill([new SkillsModel { name = "Start Dash" }, new SkillsModel { name = "Last Spurt" }]);
        // The second call has fewer skills than the first. The plate that said "Last Spurt" must
        // go back to "TW_LOCKED" and not keep the old name.
        _popup.SetSkill([new SkillsModel { name = "Tactician" }]);

        Assert.Equal(["Tactician", "TW_LOCKED", "TW_LOCKED", "TW_LOCKED"], _popup.m_TextLocked.Select(label => label.Text));
    }

    /// <summary>
    /// An empty slot leaves no gap in what is saved: a skill put into slot 2 of three empty ones is
    /// sent as "c". With "ab" in two slots, tapping slot 0 replaces a and gives "c,b". A null
    /// result means that Equip stays disabled, because the slots are full and none was tapped, the
    /// skill is equipped already, or there are no slots.
    /// </summary>
    [Theory]
    [InlineData(3, "a", null, 'c', "a,c")]
    [InlineData(3, "", 2, 'c', "c")]
    [InlineData(2, "ab", 0, 'c', "c,b")]
    [InlineData(2, "ab", null, 'c', null)]
    [InlineData(3, "ab", 0, 'b', null)]
    [InlineData(0, "", null, 'a', null)]
    public void Equip_fills_the_chosen_slot_or_the_first_free_one(int slots, string equipped, int? slot, char skill, string? saved)
    {
        Open(slots, equipped);

        Pick(skill);
        // The pattern skips the tap for null only, so slot 0 counts as a real choice.
        if (slot is { } tapped)
            Panel.AutoSelection(tapped);

        Assert.Equal(saved is not null, Panel.m_buttonEquip.Interactable);
        if (saved is not null)
            Assert.EndsWith($"/horse/7/update-skill?skillCodes={saved}", SentBy(Panel.ActionEqup));
    }

    [Fact]
    public void After_a_clean_the_slots_refill_in_order()
    {
        Open(2, "ab");

        // A clean is sent as an update with an empty list of codes.
        Assert.EndsWith("?skillCodes=", SentBy(Panel.OnChangeSkill));
        Assert.EndsWith("=e", Equip('e'));
        // The object stays active while a slot is free, here after one of two is filled, and goes
        // once the second skill fills the last slot.
        Assert.True(Panel.m_hideButtonSkill.ActiveSelf);
        Assert.EndsWith("=e,a", Equip('a'));
        Assert.False(Panel.m_hideButtonSkill.ActiveSelf);
    }

    [Fact]
    public void A_refused_change_is_not_saved_with_the_next()
    {
        Open(3, "a");
        _rig.Refuse(400, "skill_not_learned");
        SentBy(Panel.OnChangeSkill);
        _rig.PressOk();
        Panel.AutoSelection(1);
        Equip('b');
        Assert.Equal("skill_not_learned", _rig.Message);
        _rig.PressOk();

        _rig.AnswerData("null");

        // Both the clean and b were refused, so a must still be in its slot and b must be gone: c
        // joins a, and neither refused change shows in what is sent.
        Assert.EndsWith("=a,c", Equip('c'));
    }

    // A refused clean puts the slots back and leaves Equip usable for the skill that was chosen before it.
    [Fact]
    public void After_a_refused_clean_the_chosen_skill_can_be_equipped_again()
    {
        Open(3, "a");
        Pick('b');
        _rig.Refuse(400, "skill_not_learned");
        SentBy(Panel.OnChangeSkill);
        _rig.PressOk();

        Assert.True(Panel.m_buttonEquip.Interactable);
        _rig.AnswerData("null");
        Assert.EndsWith("=a,b", SentBy(Panel.ActionEqup));
    }

    // The slots tell what is equipped: the card of an equipped skill shows no more than any other.
    [Fact]
    public void A_card_of_an_equipped_skill_looks_like_the_others()
    {
        Open(3, "a");

        // Cards that are not active in the scene are left out, so that only those on show are
        // compared.
        var cards = Panel.Owner.GetAllInChildren<SkillItemHandle>().Where(card => card.Owner.ActiveInHierarchy).ToList();
        int Shown(string code) => cards.First(card => card.ItemData?.code == code).Owner.GetAllInChildren<Label>()
            .Count(label => label.Owner.ActiveInHierarchy);
        Assert.Equal(Shown("b"), Shown("a"));
    }

    // The pool's pictures are asked for one by one in the pool's order, once in the panel's life; the slots show their icons
    // only once they have come, and the waiting popup stays up until the cards have settled.
    [Fact]
    public void The_pool_pictures_come_once_before_the_cards_and_the_slot_icons()
    {
        Scenes.Add(new TexturesManager
        {
            m_skillAssets = [.. Pool.Select(skill => new TextureInfo(skill.code, AssetStore.Current.Register(skill.code, () => new Texture(2, 2))))],
        });
        // The icon is given for a alone, the one skill that the reply puts into a slot, and the
        // test watches the icon of that first slot.
        Panel.listImageItemSprite = [new() { itemCode = "a", normalSprite = Sprite.Circle }];
        var slot = Panel.m_skillBtns[0].m_imageMini;
        _rig.AnswerData(Json.Write(new SkillData { skill_slots = 2, skill_pool = Pool, skills = [new SkillsModel { code = "a" }] }));

        _popup.Show();
        // The loop stops as soon as the skill data has arrived, a moment at which the pictures are
        // still to come. The slot icon must be hidden and no card made yet.
        _rig.Loop.RunUntil(() => !_rig.Loop.HasPendingReplies);
        Assert.Equal((false, 0), (slot.Owner.ActiveSelf, Panel.loopHorizontalScrollRect.Count));
        // Twenty frames for five pictures are enough to load them and fill the cards, but too few
        // for the cards to settle, so the waiting popup is still up.
        _rig.Loop.RunFrames(Pool.Length * 4);
        Assert.Equal((true, Pool.Length, true), (slot.Owner.ActiveSelf, Panel.loopHorizontalScrollRect.Count, _rig.IsWaiting));
        _rig.Settle();
        Assert.False(_rig.IsWaiting);
        _popup.Hidden();
        _popup.Show();
        _rig.Settle();

        var pictures = Pool.Select(skill => $"Texture Name {skill.code}").ToList();
        // The log has one line for each picture asked for. Comparing the filtered lines with the
        // pool as a sequence catches a wrong order as well as a second load after the popup was
        // shown again.
        Assert.Equal(pictures, _rig.LogText.Split('\n').Select(line => line.TrimEnd()).Where(pictures.Contains));
        Assert.True(slot.Owner.ActiveSelf);
    }

    // Whatever kept the load from arriving, a refusal, a time-out or a lost connection, it is told as "network_error", and
    // nothing of the last load stays on the panel, its passes no more than its slots.
    [Theory]
    [InlineData(200, """{"status":404,"message":"horse_not_found"}""")]
    [InlineData(408, "")]
    [InlineData(0, "")]
    public void A_failed_load_shows_the_horse_and_leaves_nothing_to_change(int status, string body)
    {
        // A good load comes first, so that there is a slot, a pool and a count of passes which the
        // failed one has to clear. The first case is a refusal that arrives with HTTP status 200
        // and carries its 404 in the body.
        Open(2, "a", passes: 45);
        _popup.Hidden();
        _rig.Answer(body, status);

        _popup.Show();
        _rig.Settle();

        Assert.Equal(FailureKey.Network, _rig.Message);
        Assert.True(_popup.uI3DHorseHandle?.MHorseModel.ActiveInHierarchy);
        Assert.Empty(Panel.SkillPoolDatas);
        Assert.False(Panel.m_buttonClean.Interactable);
        // The unknown count is written as an en dash before the 40, not as 0 or as the 45 of the
        // last load.
        Assert.Equal("\u2013/40", Panel.m_textTrainingPass.Text);
        Assert.Equal(0, Panel.m_skillTrainingProgressHandle.m_slider.FillAmount);
        Assert.Equal((false, true, false),
            (Panel.m_allSlotSkill.ActiveSelf, Panel.m_trainedSucceed.ActiveSelf, Panel.m_textRequireUnlock.ActiveSelf));
    }

    // A second tap stops the slide under way where it stands, and the new one goes its whole way on from there.
    [Fact]
    public void A_tap_during_a_slide_goes_on_from_where_the_cards_stand()
    {
        Open(3, "a");
        var list = Panel.loopHorizontalScrollRect;
        var start = list.Offset.X;

        Panel.OnMenuDietChangeNext(100);
        _rig.Loop.RunFor(0.2f);
        Panel.OnMenuDietChangeNext(100);
        _rig.Loop.RunFor(1);

        // The first slide covers 100 units a second for 0.2 seconds, which is 20, before it is
        // stopped. The second then runs for its full ArrowSlide.Seconds, so the rest of the first
        // is lost and not added.
        Assert.Equal(start + (100 * 0.2f) + (100 * ArrowSlide.Seconds), list.Offset.X, 1f);
    }

    /// <summary>
    /// Skills are taken only when the stored userId is the current player's, here 3, and repeated
    /// ids count once in the order first seen: 2, 1, 2 gives "2,1". An empty list, another player's
    /// record and unreadable text give null.
    /// </summary>
    [Theory]
    [InlineData("""{"horseId":7,"userId":3,"new_skills":[{"id":2},{"id":1},{"id":2}]}""", "2,1")]
    [InlineData("""{"horseId":7,"userId":4,"new_skills":[{"id":2}]}""", null)]
    [InlineData("""{"horseId":7,"userId":3,"new_skills":[]}""", null)]
    [InlineData("not a record", null)]
    public void Remembered_race_skills_are_taken_once_and_only_by_their_player(string stored, string? expected)
    {
        GameCenter.Instance.User.UserData = new() { data = new() { id = 3 } };
        Prefs.SetString(SavedNewSkillUnlockedData.SAVED_NEW_SKILL_DATA, stored);

        var taken = SavedNewSkillUnlockedData.Take()?.DistinctNewSkill();

        Assert.Equal(expected, taken is null ? null : string.Join(',', taken.Select(skill => skill.id)));
        // The record is removed in each of these cases, also when nothing came of it, so it cannot
        // turn up again later.
        Assert.False(Prefs.Has(SavedNewSkillUnlockedData.SAVED_NEW_SKILL_DATA));
    }

    [Fact]
    public void The_tabs_raise_their_events_only_on_a_change_and_start_again_from_the_default()
    {
        Open(2, "a");
        var tabs = _popup.Owner.GetAllInChildren<TabButtonSkillHandle>();
        var raised = new List<string>();
        foreach (var (index, tab) in tabs.Index())
        {
            tab.onTabSelected.Bind(() => raised.Add($"+{index}"));
            tab.onTabDeselect.Bind(() => raised.Add($"-{index}"));
        }

        // The second click on the tab already chosen must add nothing: the list still holds one
        // deselect and one select.
        tabs[1].OnPointerClick(default);
        tabs[1].OnPointerClick(default);
        Assert.Equal(["-0", "+1"], raised);
        Assert.Equal((false, true), (tabs[0]._tabSelect!.ActiveSelf, tabs[1]._tabSelect!.ActiveSelf));

        raised.Clear();
        _popup.Hidden();
        _popup.Show();
        // Showing the popup again first deselects both tabs, whichever was chosen, and then
        // selects the default one, so tab 0 hears a deselect and a select.
        Assert.Equal(["-0", "-1", "+0"], raised);
        Assert.Equal((1f, 0.85001f), (tabs[0]._image.Owner.LocalScale.Y, tabs[1]._image.Owner.LocalScale.Y));
        Assert.Equal([tabs[0], tabs[1]], new[] { TabGroupSkillHandle.s_buttonSkill, TabGroupSkillHandle.s_buttonCharacteristic });
    }

    /// <summary>
    /// Sends the signal for a chosen skill directly, so no card has to be found or clicked. The
    /// panel must be open already for the choice to meet its slots.
    /// </summary>
    private static void Pick(char code) => Signals.Get<OnSkillItemChangesSignal>().Dispatch(Pool[code - 'a'], null, true);

    private string Equip(char code)
    {
        Pick(code);
        return SentBy(Panel.ActionEqup);
    }

    private string SentBy(Action change) => $"{_rig.Sent(change).Url}";

    /// <summary>
    /// Scripts the reply before showing the popup, since showing it starts the load, and settles so
    /// that the slots are filled when the caller goes on.
    /// </summary>
    private void Open(int slots, string equipped, int passes = 0)
    {
        SkillsModel[] skills = [.. equipped.Select(code => new SkillsModel { code = $"{code}" })];
        _rig.AnswerData(Json.Write(new SkillData { skill_slots = slots, skill_pool = Pool, skills = skills, total_training_pass = passes }));
        _popup.Show();
        _rig.Settle();
    }
}
