/*
 * Checks the small rules behind the private-race screens by calling static methods, and once the
 * JSON reader, with plain values and comparing what comes back. No window, server or shared state
 * is set up, so the cases can run in any order. The tables mix ordinary inputs with ones outside
 * the known values, where a default is expected instead of an exception.
 */
using Morva.Game.Race;

namespace Morva.Game.Tests.Race;

public sealed class PrivateRaceRuleTests
{
    /// <summary>
    /// True means refused: spaces and angle brackets pass, while an underscore, a parenthesis or a
    /// backslash is enough to refuse the title.
    /// </summary>
    [Theory]
    [InlineData("Spring Cup", false)]
    [InlineData("Race <One>", false)]
    [InlineData("a_b", true)]
    [InlineData("Cup (1)", true)]
    [InlineData("back\\slash", true)]
    public void A_title_is_refused_for_any_of_the_forbidden_characters(string title, bool refused) =>
        Assert.Equal(refused, CreatePrivateRaceWindowController.CheckSpecialChars(title));

    /// <summary>
    /// An unknown age is not moved to the nearest known one: 1 and 9 both fall back to ALL.
    /// </summary>
    [Theory]
    [InlineData(0, "ALL")]
    [InlineData(3, "THREE")]
    [InlineData(6, "SIX")]
    [InlineData(1, "ALL")]
    [InlineData(9, "ALL")]
    public void An_age_outside_the_table_counts_as_every_age(int age, string name) =>
        Assert.Equal(name, RaceAge.NameOf(age));

    [Theory]
    [InlineData(1, "GROUP_1")]
    [InlineData(7, "G3")]
    [InlineData(9, "G1")]
    [InlineData(10, "ALL")]
    [InlineData(11, "ALL")]
    [InlineData(0, "ALL")]
    public void A_class_id_has_its_name_on_the_wire(int classId, string name) =>
        Assert.Equal(name, RaceHorseClass.ClassName(classId));

    /// <summary>
    /// At most one icon shows: an invitation turns the plain lock of a PRIVATE race into the mail
    /// lock, and gives a COMMON race the mail.
    /// </summary>
    [Theory]
    [InlineData("PRIVATE", false, true, false, false)]
    [InlineData("PRIVATE", true, false, false, true)]
    [InlineData("COMMON", true, false, true, false)]
    [InlineData("COMMON", false, false, false, false)]
    [InlineData("", false, false, false, false)]
    public void The_row_tells_races_by_invitation_from_invitations(string type, bool invited, bool locked, bool mail, bool mailLock) =>
        Assert.Equal((locked, mail, mailLock), PRListRaceRecordUIHandle.Icons(type, invited));

    [Theory]
    [InlineData("""{"id":1,"gender":null}""", null)]
    [InlineData("""{"id":1}""", null)]
    [InlineData("""{"id":1,"gender":"DAM"}""", "DAM")]
    public void A_race_listed_without_a_gender_sets_no_condition(string row, string? gender) =>
        Assert.Equal(gender, Morva.Engine.Json.Read<ListPrivateRaceContent>(row)?.gender);

    /// <summary>
    /// 3725.4 seconds are 1 hour, 2 minutes and 5.4 seconds, and the part index 0 to 2 picks which
    /// is written.
    /// </summary>
    [Fact]
    public void The_clock_shows_hours_minutes_and_the_seconds_rounded_up() =>
        Assert.Equal(["01", "02", "06"], Enumerable.Range(0, 3).Select(part => PRListRaceRecordUIHandle.ClockText(3725.4, part)));

    /// <summary>
    /// Half of 101 is 50.5 and must give 51; rounding to even would give 50.
    /// </summary>
    [Theory]
    [InlineData(101, 51)]
    [InlineData(100, 50)]
    [InlineData(75, 38)]
    [InlineData(0, 0)]
    public void A_withdrawal_quotes_half_the_fee_rounded_up(int fee, int quoted) =>
        Assert.Equal(quoted, InformationJoinRaceWindowController.HalfFee(fee));

    /// <summary>
    /// The open text adds "..." past three places, the closed one does not; it turns shares into
    /// amounts, so 50% of 10000 reads 5000.
    /// </summary>
    [Theory]
    [InlineData(3, "50% - 30% - 20%", "5000 <sprite=3> - 3000 <sprite=3> - 2000 <sprite=3>")]
    [InlineData(5, "50% - 30% - 20%...", "5000 <sprite=3> - 3000 <sprite=3> - 2000 <sprite=3>")]
    [InlineData(0, "", "")]
    public void A_prize_summary_names_the_first_three_places(int places, string open, string closed)
    {
        float[] shares = [50, 30, 20, 10, 5];
        var rewards = Enumerable.Range(1, places).Select(place => new PublicRaceRewardData { position = place, ratio = shares[place - 1] }).ToArray();
        Assert.Equal((open, closed), (PRListRaceRecordUIHandle.GetRewardStringNotClosed(rewards), PublicRaceRecordUIHandle.GetRewardStringClosed(rewards, 10000, "RGP")));
    }
}
