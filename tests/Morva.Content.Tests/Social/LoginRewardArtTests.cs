/*
 * Holds the login bonus catalog against the art and the mail texts, so that a bonus or calendar
 * day added without its picture or text fails here.
 */
using Morva.Catalog;
using Morva.Content.Social;
using Morva.Engine;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Social;

/// <summary>Every bonus that the login calendar can pay has its picture, plain and glowing, and its item days their texts.</summary>
public sealed class LoginRewardArtTests
{
    [Fact]
    public void Every_login_bonus_has_its_picture_in_both_forms()
    {
        Assert.All(GameCatalog.LoginBonuses, entry =>
        {
            Assert.NotNull(MailArt.Reward(entry.Picture, glow: false));
            Assert.NotNull(MailArt.Reward(entry.Picture, glow: true));
        });
        // A name outside the catalog gives null instead of throwing, so the null checks above can
        // really fail.
        Assert.Null(MailArt.Reward("fi_003_x3_and_more", glow: false));
    }

    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void Every_day_of_items_has_the_text_that_its_first_item_names(LanguageSupported language)
    {
        using var loop = GameLoop.Headless();
        MorvaContent.Install(loop);
        var file = new TagFile();
        file.LoadResource(LocalizationManager.ResourcePath(language, "mail_box"));
        var texts = file.Root.Lines.ToDictionary(line => line.Name, line => line.GetOrgArg(0) ?? "");

        Assert.All(GameCatalog.LoginCalendar.Where(day => day.Given.Count > 0), day =>
        {
            // The first item's code names the text, and a missing one throws here.
            var text = texts[$"{day.Given[0].Code}_bonus"];
            // A day with one item needs the {0} placeholder in its text; a day with several must
            // not have it.
            Assert.Equal(day.Given.Count == 1, text.Contains("{0}", StringComparison.Ordinal));
        });
    }
}
