using System.Net.Mail;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;

namespace Morva.LocalServer;

internal sealed class Account
{
    public int Id { get; set; }

    public required string Email { get; init; }

    /// <summary>Names the account in its tokens. Unlike the id it is not shared with any other database.</summary>
    public required string UserCode { get; init; }

    public string PasswordHash { get; set; } = "";

    /// <summary>Tokens issued in an earlier generation are no longer accepted.</summary>
    public int TokenGeneration { get; init; }

    public GameAccess GameAccess { get; init; }
}

/// <summary>Whether the service lets an account sign in to the game.</summary>
public enum GameAccess
{
    Open,

    /// <summary>The service keeps the account out of the game.</summary>
    Barred,

    /// <summary>The account's holder has taken back the game's leave to sign in with it, as if they had cancelled the sign-in.</summary>
    Withdrawn,
}

internal static class AccountStore
{
    private const int MaxEmailLength = 254;
    private const int MinPasswordLength = 6;
    private const int UserCodeLength = 24;

    private static readonly PasswordHasher<Account> Hasher = new();

    public static Account? ByEmail(UnitOfWork work, string email) =>
        work.First<Account>("SELECT * FROM Accounts WHERE Email = @email", new { email = Normalise(email) });

    public static Account? ByUserCode(UnitOfWork work, string userCode) =>
        work.First<Account>("SELECT * FROM Accounts WHERE UserCode = @userCode", new { userCode });

    /// <summary>Refuses an address or a password that no new account may have.</summary>
    public static string CheckNew(string email, string password)
    {
        email = Normalise(email);
        var isAddress = email.Length <= MaxEmailLength && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email;
        return isAddress && password.Length >= MinPasswordLength ? email : throw Refusal.BadRequest(MessageKeys.InvalidEmailOrPassword);
    }

    /// <summary>Takes about a tenth of a second, by design: never call it inside a transaction.</summary>
    public static string Hash(string password) => Hasher.HashPassword(null!, password);

    /// <summary>Takes as long as <see cref="Hash"/>.</summary>
    public static bool IsRight(string passwordHash, string password) =>
        Hasher.VerifyHashedPassword(null!, passwordHash, password) != PasswordVerificationResult.Failed;

    public static Account Create(UnitOfWork work, string email, string password, Points servicePoints) =>
        CreateHashed(work, CheckNew(email, password), Hash(password), servicePoints);

    /// <param name="email">As <see cref="CheckNew"/> returned it.</param>
    public static Account CreateHashed(UnitOfWork work, string email, string passwordHash, Points servicePoints)
    {
        var account = new Account
        {
            Email = email,
            UserCode = RandomNumberGenerator.GetHexString(UserCodeLength),
            PasswordHash = passwordHash,
        };
        account.Id = work.Insert(
            "INSERT INTO Accounts (Email, UserCode, PasswordHash) VALUES (@Email, @UserCode, @PasswordHash)", account);
        servicePoints.GrantTo(new Ledger(work, account.Id, Wallet.Service), Counter.Welcome, "welcome");
        return account;
    }

    public static string Normalise(string email) => FreeText.Clean(email).Trim().ToLowerInvariant();
}
