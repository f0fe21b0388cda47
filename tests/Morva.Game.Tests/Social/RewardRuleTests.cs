using Morva.Game.Social;

namespace Morva.Game.Tests.Social;

public sealed class RewardRuleTests
{
    [Theory]
    [InlineData("1", "1st")]
    [InlineData("2", "2nd")]
    [InlineData("3", "3rd")]
    [InlineData("11", "11th")]
    [InlineData("21", "21th")]
    public void A_public_place_reads_as_an_ordinal(string place, string shown) => Assert.Equal(shown, RaceBoxController.Ordinal(place));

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

    [Theory]
    [InlineData(3, 10, 0.3f)]
    [InlineData(4, 0, 0)]
    [InlineData(12, 10, 1)]
    public void A_bar_fills_towards_its_total_and_stays_empty_without_one(int done, int total, float fill) =>
        Assert.Equal(fill, MissionMethodPopup.Fraction(done, total), 3);
}
