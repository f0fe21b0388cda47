/*
 * Loads, saves and creates the rows of Players, and records sign-ins and completed guides. Find
 * brings the energy up to date in memory only; changes to a Player reach the database when Save is
 * called. Create inserts the row, then hands out points, horses, cards and items, and saves once
 * more for what was set on the player meanwhile. Sign-ins count at most once per UTC day.
 */
namespace Morva.LocalServer;

internal static class PlayerStore
{
    private const int MaxNicknameLength = 20;

    public static Player? Find(UnitOfWork work, int id)
    {
        // Null when no row has the id. The stored energy is the value at EnergyAt, so it is
        // recovered up to now before a caller sees it.
        var player = work.First<Player>("SELECT * FROM Players WHERE Id = @id", new { id });
        player?.RecoverEnergy(work.NowMs);
        return player;
    }

    /// <summary>
    /// Nickname, the avatar columns and IsMale are not written here. A new property that changes
    /// during play must be added to this list, or its changes are lost.
    /// </summary>
    public static void Save(UnitOfWork work, Player player) => work.Execute(
        """
        UPDATE Players SET Introduction = @Introduction, ProfileHorseId = @ProfileHorseId, Energy = @Energy, EnergyAt = @EnergyAt,
            WeekNumber = @WeekNumber, Stalls = @Stalls, LoginDays = @LoginDays, LastLoginDay = @LastLoginDay,
            SettingsJson = @SettingsJson
        WHERE Id = @Id
        """,
        player);

    /// <summary>Gives an account its player, with points, horses and cards to start with.</summary>
    public static Player Create(UnitOfWork work, Account account, PlayerSetup setup)
    {
        var stable = ServerData.Stable;
        var horses = setup.Horses ?? stable.StartingHorses;
        // Weeks played count from the first week of April: 5 gives week number 17, the second week
        // of May. Stalls are raised to the number of horses if fewer are asked for, so 5 horses
        // with 3 stalls get 5.
        var player = new Player
        {
            Id = account.Id,
            Nickname = setup.Nickname is { } nickname ? FreeText.Clean(nickname) : NicknameOf(account),
            Introduction = FreeText.Clean(setup.Introduction, lines: true),
            LoginDays = setup.LoginDays,
            AvatarSeed = Avatar.SeedOf(account.Email),
            IsMale = setup.IsMale,
            Energy = setup.Energy ?? ServerData.Economy.Energy.Max,
            EnergyAt = work.NowMs,
            WeekNumber = GameDate.FirstWeekOfApril + setup.WeeksPlayed,
            Stalls = Math.Max(horses.Count, setup.Stalls ?? stable.StartingStalls),
        };
        // LastLoginDay starts at 0 so that the first sign-in counts as a new day. The profile
        // horse and settings are not inserted, as they are set further down and written by Save.
        work.Execute(
            """
            INSERT INTO Players
                (Id, Nickname, AvatarSeed, IsMale, Introduction, Energy, EnergyAt, WeekNumber, Stalls, LoginDays, LastLoginDay)
            VALUES (@Id, @Nickname, @AvatarSeed, @IsMale, @Introduction, @Energy, @EnergyAt, @WeekNumber, @Stalls, @LoginDays, 0)
            """,
            player);
        TourEndpoints.Enter(work, player.Id, isCompleted: setup.HasTakenTour, isRewarded: setup.HasTakenTour || setup.HasTourReward);
        var ledger = new Ledger(work, player.Id);
        (setup.Points ?? ServerData.Economy.StartingPoints).GrantTo(ledger, Counter.Welcome, "welcome");
        // A new player's tickets come in the welcome mail; a prepared one may hold some at once.
        if (setup.Tickets is { } tickets)
        {
            ledger.Grant(new Price(PointKind.FreeTicket, tickets.Free), Counter.Welcome, "welcome");
            ledger.Grant(new Price(PointKind.CostTicket, tickets.Cost), Counter.Welcome, "welcome");
        }

        foreach (var recipe in horses)
        {
            // The first horse that is not a pony becomes the profile horse; later ones leave it as
            // it is.
            player.Welcome(HorseFactory.Create(work, player.Id, recipe));
        }

        foreach (var code in setup.Cards ?? stable.StartingCards)
        {
            CardStore.Issue(work, player.Id, GameCatalog.Horses[code]);
        }

        foreach (var raised in setup.RaisedCards)
        {
            // These horses exist only behind their cards: they are created outside the stable,
            // take no part in the stall count above and are not offered as the profile horse.
            var id = CardStore.Add(work, HorseFactory.Create(work, player.Id, raised.Horse, inStable: false), isRetiree: true);
            work.Execute("UPDATE Cards SET Breeds = @Breeds WHERE Id = @id", new { raised.Breeds, id });
        }

        foreach (var (code, quantity) in setup.Items ?? ServerData.ItemBox.StartingItems)
        {
            ItemStore.Grant(work, player.Id, GameCatalog.Items[code], quantity);
        }

        // The condition ignores the guide, so either all are marked or none. Marking them pays
        // nothing, but it uses up their rewards, as GuideEndpoints pays only for a new row.
        foreach (var guide in GameCatalog.Guides.Where(_ => setup.HasReadGuides))
        {
            CompleteGuide(work, player.Id, guide.Id);
        }

        if (setup.ReadsJapanese)
        {
            // Left unset otherwise, so that SettingsJson stays null and the client is told the
            // settings are default.
            player.Settings = PlayerSettings.Default with { Language = PlayerSettings.Japanese };
        }

        Save(work, player);
        Welcome(work, player.Id);
        // With 3 days, claims are recorded for the three days before today, so today's bonus is
        // still due and pays the calendar's fourth entry. MarkCollected then closes today and this
        // week as well.
        LoginBonus.MarkPastDays(work, player.Id, setup.LoginCalendarDays);
        if (setup.HasCollectedBonuses)
        {
            LoginBonus.MarkCollected(work, player.Id);
        }

        return player;
    }

    /// <summary>
    /// Counts the day of a sign-in, once a day, renews the account service's link to the game, and hands the player the gift
    /// of a promotion that runs today.
    /// </summary>
    public static void RecordSignIn(UnitOfWork work, Player player)
    {
        Withdrawals.Link(work, player.Id);
        Promotions.Offer(work, player);
        var today = DateOnly.FromDateTime(work.Now.UtcDateTime).DayNumber;
        // Compared with greater-than, so a clock that has gone back does not count a day again.
        if (today > player.LastLoginDay)
        {
            player.LastLoginDay = today;
            player.LoginDays++;
            Save(work, player);
            MissionBook.Count(work, player.Id, MissionEvent.Login);
        }
    }

    private static void Welcome(UnitOfWork work, int playerId)
    {
        var tickets = ServerData.Economy.WelcomeTickets;
        Mailbox.Send(work, playerId, new Letter(MailBox.Gift, MailCodes.Welcome,
            Params: [new("gift_type_key", GiftTypes.FreeTickets)],
            Fill: new Dictionary<string, LocalText> { ["gift"] = new($"{tickets} free gacha tickets", $"無料ガチャチケット{tickets}枚") },
            Gift: [(PointKind.FreeTicket, tickets)]));
    }

    /// <summary>False when the player had completed it already.</summary>
    public static bool CompleteGuide(UnitOfWork work, int playerId, int guideId) =>
        work.Execute("INSERT OR IGNORE INTO CompletedGuides VALUES (@playerId, @guideId)", new { playerId, guideId }) > 0;

    /// <summary>The letters and digits of the address before its @, or when it has none, a name made from the account's number.</summary>
    private static string NicknameOf(Account account)
    {
        // Filtered before it is cut, so the limit counts only kept characters: "jo.ann-7" becomes
        // "Joann7". If nothing is left, account 42 is named "Rider42", which also keeps name[0]
        // from failing on an empty string.
        var name = string.Concat(account.Email.TakeWhile(letter => letter != '@').Where(char.IsLetterOrDigit).Take(MaxNicknameLength));
        return name.Length == 0 ? $"Rider{account.Id}" : char.ToUpperInvariant(name[0]) + name[1..];
    }
}
