/*
 * Lets a simulated world run for hours of game time and expects its audit to come back empty, then
 * damages the database by hand and expects one complaint for each kind of damage. The order
 * matters: the empty first audit shows that the two later complaints come from the edits and not
 * from the simulation.
 */
using Dapper;

namespace Morva.LocalServer.Tests;

public sealed class WorldAuditTests : ServerTest
{
    [Fact]
    public async Task A_world_that_lived_for_hours_holds_together_and_a_card_or_a_mail_out_of_place_is_told()
    {
        var player = await SignInWith(Colt);
        await player.FirstHorseId();
        // Runs from 0 to 235 in steps of 5, so the clock moves 48 times and the population acts
        // after each step, four hours in all.
        for (var minutes = 0; minutes < 4 * 60; minutes += 5)
        {
            Clock.Advance(TimeSpan.FromMinutes(5));
            Server.Admin.LivePopulation();
        }

        Assert.Empty(Server.Admin.AuditWorld());

        using var database = OpenDatabase();
        var results = database.Query<int>($"SELECT Id FROM Mails WHERE Code IN ('{MailCodes.RacePrize}', '{MailCodes.RaceResult}')").ToList();
        Assert.NotEmpty(results);
        var card = database.QueryFirst<(int Id, int PlayerId)>("SELECT Id, PlayerId FROM Cards WHERE Listing = 0 ORDER BY Id");
        // The two rows offer the same card in an auction and a rent at once, which is the 2 that
        // the complaint must count.
        database.Execute(
            """
            INSERT INTO Auctions (CardId, SellerId, StartPrice, StepPrice, HammerPrice, CurrentPrice, FeePercent, CreatedAt, EndsAt)
            VALUES (@Id, @PlayerId, 100, 50, -1, 100, 10, 0, 1);
            INSERT INTO Rents (CardId, OwnerId, Price, DurationHours, CreatedAt, EndsAt) VALUES (@Id, @PlayerId, 50, 1, 0, 1);
            """, new { card.Id, card.PlayerId });
        // Puts a 9 before the stored id, so that 12 would become 912, an id without a record. The
        // searched text must match the stored JSON to the letter, or nothing is replaced and the
        // second complaint never comes.
        database.Execute(
            "UPDATE Mails SET Params = replace(Params, '\"horse_record_id_key\",\"value\":\"', '\"horse_record_id_key\",\"value\":\"9') WHERE Id = @id",
            new { id = results[0] });

        var complaints = Server.Admin.AuditWorld();
        Assert.Contains($"Card {card.Id} is offered in 2 open listings at once", complaints);
        Assert.Contains(complaints, line => line.StartsWith($"Mail {results[0]} tells player", StringComparison.Ordinal) && line.EndsWith("not on record", StringComparison.Ordinal));
        Assert.Equal(2, complaints.Count);
    }
}
