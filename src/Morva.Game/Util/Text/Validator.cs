using System.Text.RegularExpressions;

namespace Morva.Game.Util;

/// <summary>The login form's checks.</summary>
public static partial class Validator
{
    public const int PasswordEmpty = 0;
    public const int PasswordValid = 1;
    public const int PasswordInvalid = 2;

    private static readonly Regex ValidEmailRegex = CreateValidEmailRegex();

    public static bool EmailIsValid(string? emailAddress) => !string.IsNullOrEmpty(emailAddress) && ValidEmailRegex.IsMatch(emailAddress);

    public static int ValidatePassword(string? password) =>
        string.IsNullOrEmpty(password) ? PasswordEmpty : SixInARow().IsMatch(password) ? PasswordValid : PasswordInvalid;

    [GeneratedRegex(
        """^(?!\.)("([^"\r\\]|\\["\r\\])*"|([-a-z0-9!#$%&'*+/=?^_`{|}~]|(?<!\.)\.)*)(?<!\.)@[a-z0-9][\w\.-]*[a-z0-9]\.[a-z][a-z\.]*[a-z]$""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    public static partial Regex CreateValidEmailRegex();

    // Searched for and not anchored, so there is no upper limit.
    [GeneratedRegex(".{6,15}")]
    private static partial Regex SixInARow();
}
