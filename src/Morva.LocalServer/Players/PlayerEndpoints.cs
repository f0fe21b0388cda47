/*
 * Answers the client's requests about the player's own account: the user info, the settings,
 * moving points between the service wallet and the game wallet, and claiming login bonuses.
 * Handlers validate the request, leave the work to Ledger, Withdrawals, LoginBonus or PlayerStore,
 * and mostly reply with balances read afterwards. Reading the user info can itself pay bonuses, as
 * can a deposit, since both call LoginBonus.PayUnasked.
 */
using System.Text.Json;

namespace Morva.LocalServer;

/// <summary>The player's own record: balances, settings and deposits.</summary>
internal static class PlayerEndpoints
{
    /// <summary>
    /// The kinds that a deposit or withdrawal may name; the ticket kinds are absent, so a request
    /// for one is refused.
    /// </summary>
    private static readonly PointKind[] Currencies = [PointKind.Fgp, PointKind.Rgp, PointKind.Wgp];

    public static void Map(RouteGroup routes)
    {
        routes.Get("/user/info", Info);
        routes.Get("/user/setting/general", Settings);
        routes.Post("/user/setting/general", SaveSettings);
        routes.Put("/quorvanta/exchange-point", Deposit);
        routes.Put("/quorvanta/withdraw", Withdraw);
        routes.Get("/quorvanta/withdraw/status", WithdrawalStatus);
        routes.Get("/user/get-point-convert", _ => ServerData.Economy.ConversionRates);
        routes.Post("/user/login-bonus", ClaimLoginBonus);
    }

    private static object Info(Call call)
    {
        var player = call.Player;
        // Runs before the balances and bonuses are read, so that the reply reports what it has
        // just paid. It pays nothing while today's daily bonus is still unclaimed.
        LoginBonus.PayUnasked(call.Work, player);
        var held = new Ledger(call.Work, player.Id);
        var bonuses = LoginBonus.View(call.Work, player);
        // The calendar's year counts from 1: week number 12 is sent as year 1, month 4, week 1. A
        // profile horse of 0 means that none is set.
        return new
        {
            id = player.Id,
            user_id = player.Id,
            rgp = held[PointKind.Rgp],
            fgp = held[PointKind.Fgp],
            wgp = held[PointKind.Wgp],
            free_ticket = held[PointKind.FreeTicket],
            cost_ticket = held[PointKind.CostTicket],
            introduction = player.Introduction,
            avatar = AvatarPictures.AddressOf(call.Server, player.AvatarSeed, player.AvatarPictureId),
            energy = player.Energy,
            user_name = player.Nickname,
            nickname = player.Nickname,
            user_horse_id = player.ProfileHorseId ?? 0,
            login_count = player.LoginDays,
            user_calendar = new
            {
                id = player.Id,
                week = player.Date.Week,
                month = player.Date.Month,
                year = player.Date.WholeYears + 1,
                story_race_count = RunStore.CountFinished(call.Work, player.Id),
            },
            bonuses.daily_login_bonus,
            bonuses.daily_login_bonuses,
            bonuses.weekly_login_bonus,
            bonuses.deposit_login_bonus,
        };
    }

    private static object Settings(Call call)
    {
        // Turned into a node rather than sent as the record, so that a field the record lacks can
        // be added.
        var settings = JsonSerializer.SerializeToNode(call.Player.Settings, Wire.SnakeCase)!;

        // Lets a client keep the language and graphics quality of its machine until the player saves settings of their own.
        settings["is_default"] = call.Player.SettingsJson is null;
        return settings;
    }

    private static object SaveSettings(Call call)
    {
        var settings = call.Body<PlayerSettings>(Wire.SnakeCase);
        // Invalid settings throw before the assignment, so the old ones stay. The setter also
        // rewrites SettingsJson, which is what Save stores and what makes is_default false from
        // then on.
        call.Player.Settings = settings.IsValid() ? settings : throw Refusal.BadRequest();
        PlayerStore.Save(call.Work, call.Player);
        return Settings(call);
    }

    private static object Deposit(Call call)
    {
        var request = call.Body<DepositRequest>(Wire.CamelCase);
        var id = call.Player.Id;
        // The token in the body must be an account token of the same player who makes the call, or
        // one account's points could be brought in by another.
        if (call.Server.Tokens.Verify(call.Work, request.AccessToken, TokenKind.Account).Id != id)
        {
            throw Refusal.Unauthorized();
        }

        // The list pattern matches exactly one currency, so an unknown point type, which leaves
        // the list empty, is refused together with zero and negative amounts.
        if (request.Amount <= 0 || Currencies.Where(kind => kind.Code() == request.PointType).ToList() is not [var currency])
        {
            throw Refusal.BadRequest();
        }

        // The amount arrives as a long so that 2147483648 reaches this check and is refused as
        // more than the player has, instead of overflowing in the cast.
        var amount = new Price(currency, request.Amount <= int.MaxValue
            ? (int)request.Amount
            : throw Refusal.BadRequest(MessageKeys.NotEnoughPoint));
        var held = Deposit(call.Work, id, amount);

        // A deposit after the day's calendar makes the deposit bonus due: it is paid now, so that a deposit that no report of
        // the user info follows before midnight still earns it; the main menu's next report shows it.
        LoginBonus.PayUnasked(call.Work, call.Player);
        return held.Balances;
    }

    /// <summary>Brings points from the account outside the game into it.</summary>
    public static Ledger Deposit(UnitOfWork work, int playerId, Price amount)
    {
        var held = new Ledger(work, playerId);
        Withdrawals.PayOut(work, playerId);
        // The same amount leaves the service wallet and enters the game wallet. LoginBonus finds
        // deposits by this counter and the reason "deposit", so changing either on the grant would
        // stop the deposit bonus from falling due.
        new Ledger(work, playerId, Wallet.Service).Charge(amount, Counter.Wallets, "deposit");
        held.Grant(amount, Counter.Wallets, "deposit");
        return held;
    }

    /// <summary>A kind may be withdrawn (true) unless a withdrawal of it still waits at the service.</summary>
    private static object WithdrawalStatus(Call call)
    {
        // With only an Rgp withdrawal waiting, the reply is FGP true, RGP false, WGP true.
        var pending = Withdrawals.Pending(call.Work, call.Player.Id);
        return new { FGP = !pending.Contains(PointKind.Fgp), RGP = !pending.Contains(PointKind.Rgp), WGP = !pending.Contains(PointKind.Wgp) };
    }

    /// <summary>Moves points from the game towards the service account; the kind is written as the client names it.</summary>
    private static object Withdraw(Call call)
    {
        var request = call.Body<WithdrawRequest>(Wire.SnakeCase);
        // The upper bound keeps the cast to int below from overflowing.
        if (request.Amount is <= 0 or > int.MaxValue
            || Currencies.Where(kind => kind.Code() == request.PointType).ToList()
                is not [var currency])
        {
            throw Refusal.BadRequest();
        }

        var id = call.Player.Id;
        Withdrawals.Make(call.Work, id, new Price(currency, (int)request.Amount));
        return new Ledger(call.Work, id).Balances;
    }

    private static object ClaimLoginBonus(Call call)
    {
        // The keys are the enum's names in lower case: daily, weekly and deposit. Has is asked
        // before Flag, so a key left out counts as not asked for.
        var asked = Enum.GetValues<LoginBonus.Kind>()
            .Where(kind => call.Has(kind.ToString().ToLowerInvariant()) && call.Flag(kind.ToString().ToLowerInvariant()))
            .ToList();
        // Refused only when nothing at all was paid: asking for daily and weekly when just the
        // daily is due succeeds and pays the daily.
        if (LoginBonus.Claim(call.Work, call.Player, asked).Count == 0)
        {
            throw Refusal.NotAllowed(MessageKeys.LoginBonusNotDue);
        }

        var held = new Ledger(call.Work, call.Player.Id);
        return new
        {
            rgp = held[PointKind.Rgp],
            wgp = held[PointKind.Wgp],
            fgp = held[PointKind.Fgp],
            free_ticket = held[PointKind.FreeTicket],
            cost_ticket = held[PointKind.CostTicket],
        };
    }

    private sealed record DepositRequest(string AccessToken, long Amount, string PointType);

    private sealed record WithdrawRequest(string PointType, long Amount);
}
