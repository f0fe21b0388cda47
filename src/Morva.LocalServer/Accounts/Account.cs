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

    /// <summary>Checks the password of a known address. The first sign-in with a new address creates its account.</summary>
    public static Account SignIn(UnitOfWork work, string email, string password)
    {
        if (ByEmail(work, email) is not { } account)
        {
            return Create(work, email, password, ServerData.Economy.ServiceGrant);
        }

        var isRight = Hasher.VerifyHashedPassword(account, account.PasswordHash, password) != PasswordVerificationResult.Failed;
        return isRight ? account : throw Refusal.Unauthorized(MessageKeys.InvalidEmailOrPassword);
    }

    public static Account Create(UnitOfWork work, string email, string password, Points servicePoints)
    {
        email = Normalise(email);
        var isAddress = email.Length <= MaxEmailLength && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email;
        if (!isAddress || password.Length < MinPasswordLength)
        {
            throw Refusal.BadRequest(MessageKeys.InvalidEmailOrPassword);
        }

        var account = new Account { Email = email, UserCode = RandomNumberGenerator.GetHexString(UserCodeLength) };
        account.PasswordHash = Hasher.HashPassword(account, password);
        account.Id = work.Insert(
            "INSERT INTO Accounts (Email, UserCode, PasswordHash) VALUES (@Email, @UserCode, @PasswordHash)", account);
        servicePoints.GrantTo(new Ledger(work, account.Id, Wallet.Service), "welcome");
        return account;
    }

    /// <summary>An account that no one can sign in to: its password is made here and forgotten.</summary>
    public static Account CreateSealed(UnitOfWork work, string email)
    {
        var account = new Account { Email = Normalise(email), UserCode = RandomNumberGenerator.GetHexString(UserCodeLength) };
        account.PasswordHash = SealedHash.Value;
        account.Id = work.Insert(
            "INSERT INTO Accounts (Email, UserCode, PasswordHash) VALUES (@Email, @UserCode, @PasswordHash)", account);
        return account;
    }

    // Hashing is slow on purpose, so the accounts of one process share a hash.
    private static readonly Lazy<string> SealedHash =
        new(() => Hasher.HashPassword(new Account { Email = "", UserCode = "" }, RandomNumberGenerator.GetHexString(64)));

    private static string Normalise(string email) => email.Trim().ToLowerInvariant();
}
