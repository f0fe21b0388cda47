namespace Morva.LocalServer;

/// <summary>What tools and tests can do to a server in their own process, whether or not it has been started.</summary>
public sealed class ServerAdmin
{
    private readonly ServerState _server;

    internal ServerAdmin(ServerState server) => _server = server;

    /// <summary>While set, every request of the game API is answered with the maintenance status.</summary>
    public bool IsUnderMaintenance
    {
        get => _server.IsUnderMaintenance;
        set => _server.IsUnderMaintenance = value;
    }

    /// <summary>A client older than this is told to update.</summary>
    public Version? RequiredClientVersion
    {
        get => _server.RequiredClientVersion;
        set => _server.RequiredClientVersion = value;
    }

    /// <summary>Decides what the next finished race leaves its horse with, in place of the roll.</summary>
    public Ailment? NextRaceAilment
    {
        get => _server.NextRaceAilment;
        set => _server.NextRaceAilment = value;
    }

    /// <summary>The server's time.</summary>
    public DateTimeOffset Now => _server.Clock.GetUtcNow();

    /// <summary>Decides the next week of training that is applied, whatever the odds: a failure also hurts the horse.</summary>
    public void DecideNextTraining(bool fails) => _server.NextTrainingFails = fails;

    /// <summary>Makes every token issued so far invalid.</summary>
    public void ExpireTokens() =>
        _server.Database.Run(work => work.Execute("UPDATE Accounts SET TokenGeneration = TokenGeneration + 1"));

    /// <summary>
    /// Lets the account of that address into the game or keeps it out. Keeping it out also ends the sessions that it has.
    /// </summary>
    public void SetGameAccess(string email, GameAccess access) => _server.Database.Run(work =>
    {
        var account = AccountStore.ByEmail(work, email) ?? throw new ArgumentException($"No account has the address {email}.");
        return work.Execute(
            """
            UPDATE Accounts SET GameAccess = @access,
                TokenGeneration = TokenGeneration + CASE WHEN @access = 0 THEN 0 ELSE 1 END
            WHERE Id = @Id
            """,
            new { access, account.Id });
    });

    /// <summary>
    /// One line for each balance that its ledger does not add up to, each escrow that holds other than what is open owes, and each
    /// rented card out of step with its rent. Empty when all is well.
    /// </summary>
    public IReadOnlyList<string> AuditLedger() => _server.Database.Run(Ledger.Audit);

    /// <summary>The ledger's lines, and one for each card in two places at once or mail that tells of nothing on record.</summary>
    public IReadOnlyList<string> AuditWorld() => _server.Database.Run(work => (List<string>)[.. Ledger.Audit(work), .. WorldAudit.Run(work)]);

    /// <summary>A line for each sale that still waits past its time at the moment given, in epoch milliseconds, and each mail not dated at its event.</summary>
    public IReadOnlyList<string> Lapses(long nowMs) => _server.Database.Run(work => WorldAudit.Lapses(work, nowMs));

    /// <summary>The fields of the public races whose registration closed after the one moment and by the other, in epoch milliseconds.</summary>
    public RaceFields PublicRaceFields(long afterMs, long untilMs) => new(_server.Database.Run(work => work.Query<(int, int, bool)>(
        """
        SELECT (SELECT COUNT(*) FROM PublicEntries e WHERE e.RaceId = r.Id), r.MaxRunners, r.ClassId IS NOT NULL OR r.Gender IS NOT NULL
        FROM PublicRaces r
        WHERE r.CloseAt > @afterMs AND r.CloseAt <= @untilMs ORDER BY r.Id
        """,
        new { afterMs, untilMs })));

    /// <summary>Sends a mail to the player of the address, as the rest of the server does. Returns its id.</summary>
    public int SendMail(string email, Letter letter) => _server.Database.Run(work =>
        Mailbox.Send(work, AccountStore.ByEmail(work, email)?.Id ?? throw new ArgumentException($"No player has the address {email}."), letter));

    /// <summary>0 for an unknown address.</summary>
    public int Balance(string email, PointKind kind, Wallet wallet = Wallet.Game) => _server.Database.Run(work =>
        AccountStore.ByEmail(work, email) is { } account ? new Ledger(work, account.Id, wallet)[kind] : 0);

    /// <summary>Creates an account with its player. Returns false, and changes nothing, when the address is taken.</summary>
    public bool CreatePlayer(string email, string password, PlayerSetup setup) => _server.Database.Run(work =>
    {
        if (AccountStore.ByEmail(work, email) is not null)
        {
            return false;
        }

        var account = AccountStore.Create(work, email, password, setup.ServicePoints ?? ServerData.Economy.ServiceGrant);
        PlayerStore.Create(work, account, setup);
        return true;
    });

    /// <summary>The unnamed foal that breeding the two would give for the seed, as the server breeds one.</summary>
    public static HorseRecipe Foal(HorseRecipe sire, HorseRecipe dam, int seed) =>
        ServerData.Breeding.Foal(seed, Parent(sire), Parent(dam));

    private static Horse Parent(HorseRecipe recipe) =>
        HorseFactory.Build(recipe, playerId: 0, inStable: false, weight: 0, ability => new HeldAbility(ability, 0));

    /// <summary>The most cards that a collection may hold.</summary>
    public static int CardLimit => ServerData.Economy.MaxCards;

    /// <summary>Puts a card up at the market until the given time, in epoch milliseconds.</summary>
    public void ListCard(int cardId, CardListing listing, long until) =>
        _server.Database.Run(work => { CardStore.List(work, cardId, listing, until); return true; });

    /// <summary>Lets the server's own players live up to the server's clock, as the next request would.</summary>
    public void LivePopulation() => _server.Population.LiveUntilNow();

    /// <summary>
    /// Keeps the server's own players from acting for a while from now, for a test of what a few people do among themselves.
    /// </summary>
    public void PutOffPopulation(TimeSpan span) => _server.Database.Run(work => work.Execute(
        """
        UPDATE PopulationMembers SET NextActAt = MAX(NextActAt, @until), NextRaceAt = MAX(NextRaceAt, @until)
        """,
        new { until = work.NowMs + (long)span.TotalMilliseconds }));

    /// <summary>The nicknames of the server's own players, by id.</summary>
    public IReadOnlyDictionary<int, string> PopulationMembers() => _server.Database.Run(work => work
        .Query<(int Id, string Nickname)>(
            "SELECT p.Id, p.Nickname FROM PopulationMembers m JOIN Players p ON p.Id = m.PlayerId ORDER BY p.Id")
        .ToDictionary(member => member.Id, member => member.Nickname));

    /// <summary>Has one of the server's players ask the player of that address to be friends, by the rules of a request.</summary>
    public void RequestFriendship(int memberId, string email) => _server.Database.Run(work =>
    {
        var account = AccountStore.ByEmail(work, email) ?? throw new ArgumentException($"No account has the address {email}.");
        FriendRules.Request(work, memberId, account.Id);
        return true;
    });

    /// <summary>Makes one of the server's players and the player of that address friends: the one asks, the other accepts.</summary>
    public void Befriend(int memberId, string email) => _server.Database.Run(work =>
    {
        var account = AccountStore.ByEmail(work, email) ?? throw new ArgumentException($"No account has the address {email}.");
        FriendRules.Request(work, memberId, account.Id);
        FriendRules.Answer(work, account.Id, memberId, approve: true);
        return true;
    });

    /// <summary>Has one of the server's players bid on an auction, by the rules of a bid.</summary>
    public void BidAsMember(int memberId, int auctionId, int price) =>
        _server.Database.Run(work => AuctionRules.Bid(work, memberId, auctionId, price));

    /// <summary>Has one of the server's players put a card of theirs up for auction, and tells the auction's id.</summary>
    public int AuctionAsMember(int memberId, int startPrice, int stepPrice, int hammerPrice, int hours) => _server.Database.Run(work =>
    {
        var card = work.First<int>(
            "SELECT Id FROM Cards WHERE PlayerId = @memberId AND Listing = 0 AND NOT IsRetiree AND Breeds > 0 AND ConvertedAt IS NULL ORDER BY Id DESC",
            new { memberId });
        return AuctionRules.Open(work, memberId, card, startPrice, stepPrice, hammerPrice, hours);
    });

    /// <summary>Has one of the server's players offer a card of theirs for rent, and tells the offer's id.</summary>
    public int OfferRentAsMember(int memberId, int price, int hours) => _server.Database.Run(work =>
    {
        var card = work.First<int>(
            "SELECT Id FROM Cards WHERE PlayerId = @memberId AND Listing = 0 AND ConvertedAt IS NULL ORDER BY Id", new { memberId });
        return RentRules.Offer(work, memberId, card, price, hours);
    });

    /// <summary>Whose collection holds the card, or null once it is gone.</summary>
    public int? CardOwner(int cardId) =>
        _server.Database.Run(work => work.First<int?>("SELECT PlayerId FROM Cards WHERE Id = @cardId AND ConvertedAt IS NULL", new { cardId }));

    /// <summary>The newest auction of the player of that address that is still open, if any.</summary>
    public int? OpenAuctionOf(string email) => _server.Database.Run(work =>
    {
        var account = AccountStore.ByEmail(work, email) ?? throw new ArgumentException($"No account has the address {email}.");
        return work.First<int?>("SELECT Id FROM Auctions WHERE SellerId = @Id AND State = 0 ORDER BY Id DESC LIMIT 1", new { account.Id });
    });

    /// <summary>Has every one of the server's players answer the auctions of theirs that wait for an answer, by the rules.</summary>
    public void AnswerAsMembers(bool confirmed) => _server.Database.Run(work =>
    {
        var waiting = work.Query<(int Id, int SellerId)>(
            "SELECT a.Id, a.SellerId FROM Auctions a JOIN PopulationMembers m ON m.PlayerId = a.SellerId WHERE a.State = 1 ORDER BY a.Id");
        foreach (var (id, seller) in waiting)
            AuctionRules.Answer(work, seller, id, confirmed, confirmed ? "Thank you!" : "");
        return true;
    });

    /// <summary>Leaves the first horse of the player of that address with an ailment, as a race may.</summary>
    public void Afflict(string email, Ailment ailment) => _server.Database.Run(work =>
    {
        var account = AccountStore.ByEmail(work, email) ?? throw new ArgumentException($"No account has the address {email}.");
        var horse = HorseStore.Stable(work, account.Id).First();
        Cures.AfterRace(work, horse, ailment);
        HorseStore.Save(work, horse);
        return true;
    });

    /// <summary>Leaves every horse of the player of that address so many kilos under its base weight, as hard weeks unfed do.</summary>
    public void Underweight(string email, int kilos) => _server.Database.Run(work =>
    {
        var account = AccountStore.ByEmail(work, email) ?? throw new ArgumentException($"No account has the address {email}.");
        foreach (var horse in HorseStore.Stable(work, account.Id))
        {
            horse.Weight = horse.BaseWeight - kilos;
            HorseStore.Save(work, horse);
        }

        return true;
    });

    /// <summary>
    /// One of the server's own players holds a private race from the first quick setting, with one of its horses entered,
    /// by invitation or open to all, and invites the account, if one is named. Gives the race's id.
    /// </summary>
    public int HoldPrivateRace(int memberId, bool byInvitation, string? invitedEmail) => _server.Database.Run(work =>
    {
        var member = PlayerStore.Find(work, memberId) ?? throw new ArgumentException($"No player has the id {memberId}.");
        var race = PrivateRacing.Create(work, member, PrivateRacing.DraftOf(ServerData.PrivateRaces.Presets[0], member.InOwnLanguage(ServerData.PrivateRaces.Presets[0].Title), work.NowMs, byInvitation));
        var horse = HorseStore.Stable(work, memberId).FirstOrDefault(horse => PrivateRacing.Problem(horse, race) is null);
        PrivateRacing.Submit(work, member, race, new Submission([new PrizeRow(1, 60), new PrizeRow(2, 30)], horse?.Id));
        if (invitedEmail is not null)
        {
            var account = AccountStore.ByEmail(work, invitedEmail) ?? throw new ArgumentException($"No account has the address {invitedEmail}.");
            PrivateRacing.Invite(work, member, race, [account.Id]);
        }

        return race.Id;
    });

    /// <summary>One of the server's own players enters a horse in the account's latest private race.</summary>
    public void JoinPrivateRace(int memberId, string email) => _server.Database.Run(work =>
    {
        var account = AccountStore.ByEmail(work, email) ?? throw new ArgumentException($"No account has the address {email}.");
        var race = PrivateRaceStore.OfCreator(work, account.Id).OrderByDescending(race => race.Id).FirstOrDefault()
            ?? throw new ArgumentException("That account holds no private race.");
        var member = PlayerStore.Find(work, memberId) ?? throw new ArgumentException($"No player has the id {memberId}.");
        var horse = HorseStore.Stable(work, memberId).First(horse => PrivateRacing.Problem(horse, race) is null);
        PrivateRacing.Join(work, member, horse, race, race.InviteCode, asCreator: false);
        return true;
    });
}
