/*
 * Checks the rules by which rewards, race places and mails are turned into what the player sees.
 * Most of the tests call one static rule with a table of inputs and compare the value it returns.
 * Rules that read translated text need a running loop and a language or text entry set up first,
 * which a rig or a headless loop supplies. The picture test instead builds a reward cell by hand
 * and watches how often its painter is called.
 */
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Social;

public sealed class RewardRuleTests
{
    // English writes an ordinal; Japanese writes the number and 着, as a finish is told there.
    [Theory]
    [InlineData(LanguageSupported.EN, "1", "1st")]
    [InlineData(LanguageSupported.EN, "2", "2nd")]
    [InlineData(LanguageSupported.EN, "3", "3rd")]
    [InlineData(LanguageSupported.EN, "11", "11th")]
    [InlineData(LanguageSupported.EN, "21", "21th")]
    [InlineData(LanguageSupported.JP, "1", "1着")]
    [InlineData(LanguageSupported.JP, "11", "11着")]
    public void A_public_place_reads_as_its_language_writes_a_finish(LanguageSupported language, string place, string shown)
    {
        using var rig = new NetRig();
        // The language has to be chosen before Ordinal is called, because the method takes only
        // the place and finds the language itself.
        rig.ReadIn(language);

        Assert.Equal(shown, Places.Ordinal(place));
    }

    /// <summary>
    /// The rows for mbox_002 and mbox_099 differ only in their code, both with race type "0", so it
    /// is the code that decides whether the mail opens.
    /// </summary>
    [Theory]
    [InlineData("mbox_001", "0", true)]
    [InlineData("mbox_002", "0", true)]
    [InlineData("mbox_009", "2", true)]
    [InlineData("mbox_099", "0", false)]
    public void Story_results_and_notices_open_and_unknown_codes_do_not(string code, string? raceType, bool opens)
    {
        MailBoxParam[] parameters = raceType is null ? [] :
            [new MailBoxParam { key = "race_type", value = raceType }, new MailBoxParam { key = "horse_id_key", value = "3" }];

        Assert.Equal(opens, RaceBoxController.CanOpen(new MailBoxData { code = code, mail_params = parameters }));
    }

    /// <summary>
    /// 3 of 10 gives 0.3. A total of 0 gives 0 instead of a division by zero, and 12 of 10, which
    /// would be 1.2, is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.3f)]
    [InlineData(4, 0, 0)]
    [InlineData(12, 10, 1)]
    public void A_bar_fills_towards_its_total_and_stays_empty_without_one(int done, int total, float fill) =>
        Assert.Equal(fill, MissionMethodPopup.Fraction(done, total), 3);

    /// <summary>
    /// Items take precedence over coins: 50 fgp with one item is named "i_wh_004_x2" with the
    /// item's quantity of 2. Coins alone put their amount into both name and quantity, while a
    /// ticket is named without a count. Two items join both names and leave the quantity at 0,
    /// since one number could not serve both. Three items give no name, even with 300 fgp beside
    /// them.
    /// </summary>
    [Theory]
    [InlineData(300, 0, new string[0], "coinf_x300", 300)]
    [InlineData(0, 1, new string[0], "ticket", 1)]
    [InlineData(50, 0, new[] { "i_wh_004" }, "i_wh_004_x2", 2)]
    [InlineData(0, 0, new[] { "i_oh_001", "i_wh_006" }, "i_oh_001_x2i_wh_006_x2", 0)]
    [InlineData(300, 0, new[] { "i_oh_001", "i_wh_006", "i_wh_004" }, "", 0)]
    public void A_confirmed_bonus_names_its_picture_by_what_it_pays_and_its_day_and_three_items_leave_it_empty(int fgp, int tickets,
        string[] items, string code, int quantity)
    {
        using var loop = GameLoop.Headless();
        // The day text is built from this entry, so without it "3 days" could not be expected.
        Scenes.Add(new LocalizationManager()).AddText("MENU_DAYS", "days");
        var due = new DailyLoginBonus
        {
            type = 1,
            login_count = 3,
            fgp = fgp,
            free_ticket = tickets,
            login_bonus_items = [.. items.Select(item => new LoginBonusItems { item = new LoginBonusItem { code = item }, quantity = 2 })],
        };

        var entry = LoginBonusController.SetDataComfirm(due, Bonus.weekly);

        // With three items the entry reports Bonus.daily although Bonus.weekly was passed in; with
        // fewer, the bonus passed in is kept.
        Assert.Equal((code, quantity, items.Length > 2 ? Bonus.daily : Bonus.weekly), (entry.code, entry.quantity, entry.bonus));
        Assert.Equal(items.Length > 2 ? "" : "3 days", entry.textDay);
        // The separate codes are filled only for a pair of items; a single item is described by
        // the entry's code alone.
        Assert.Equal(items.Length == 2 ? items : [], entry.codes);
    }

    // A reward's picture is painted once in each form and kept by its code; today's cell asks for the glowing one.
    [Fact]
    public void A_rewards_pictures_are_kept_by_code_in_both_forms()
    {
        using var loop = GameLoop.Headless();
        List<(string, bool)> painted = [];
        // The painter returns a new Sprite on each call, so comparing sprites by identity tells a
        // kept picture from one painted again.
        var reward = new BonusReward
        {
            singleGroup = new SceneObject(),
            singlePicture = new Image(),
            singleQuantity = Ui.Label(),
            quantityBacking = new SceneObject(),
            doubleGroup = new SceneObject(),
            doublePicture = new Image(),
            leftQuantity = Ui.Label(),
            rightQuantity = Ui.Label(),
            pictures = (code, glow) => { painted.Add((code, glow)); return new Sprite(Texture.White); },
        };

        reward.ShowOne("ticket", 1, glow: true);
        var glowing = reward.singlePicture.Sprite;
        reward.ShowTwo("ticket", 1, 2, glow: false);
        reward.ShowOne("ticket", 1, glow: true);

        var kept = Assert.Single(reward.sprites);
        // The normal form comes first in the list although the first call asked for the glowing
        // one. So the first showing of a code paints both forms, and the two later showings paint
        // nothing.
        Assert.Equal([("ticket", false), ("ticket", true)], painted);
        Assert.Equal((kept.glowSprite, kept.normalSprite, kept.glowSprite), (glowing, reward.doublePicture.Sprite, reward.singlePicture.Sprite));
        Assert.NotSame(kept.glowSprite, kept.normalSprite);
    }

    // The day of a bonus reads as its language writes a count of days, a single one too, as the login calendar does.
    [Theory]
    [InlineData(LanguageSupported.EN, 1, "1 day")]
    [InlineData(LanguageSupported.EN, 7, "7 days")]
    [InlineData(LanguageSupported.JP, 1, "1 日目")]
    [InlineData(LanguageSupported.JP, 7, "7 日目")]
    public void A_bonus_day_agrees_with_its_count(LanguageSupported language, int count, string shown)
    {
        // The rig's chosen language supplies the word for days here, so no text is added by hand.
        using var rig = new Net.NetRig();
        rig.ReadIn(language);

        Assert.Equal(shown, LoginBonusController.SetDataComfirm(new DailyLoginBonus { type = 1, login_count = count, fgp = 10 }, Bonus.weekly).textDay);
    }
}
