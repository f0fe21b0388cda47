/*
 * Checks the static catalogue without starting a server: its texts need distinct keys and both
 * languages, and the codes by which entries name one another must be found.
 */
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

public class CatalogTests
{
    [Fact]
    public void Every_text_has_its_own_key_and_both_languages()
    {
        var texts = CatalogTexts.All();

        Assert.Distinct(texts.Select(entry => entry.Key));
        Assert.All(texts, entry => Assert.False(string.IsNullOrEmpty(entry.Text.En) || string.IsNullOrEmpty(entry.Text.Ja)));
    }

    [Fact]
    public void Entries_refer_only_to_entries_that_exist()
    {
        // OfType drops the nulls of skills that name no ability, so only real codes are looked up.
        var targets = GameCatalog.Skills.Select(skill => skill.TargetAbility).OfType<string>();

        Assert.All(targets, code => Assert.NotNull(GameCatalog.Abilities.Find(code)));
        Assert.All(GameCatalog.Temperaments, entry => Assert.NotNull(GameCatalog.RunningStyles.Find(entry.RunningStyleId)));
    }
}
