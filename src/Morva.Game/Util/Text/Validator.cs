/*
 * Checks what the login form is given: the e-mail address against one cached pattern, the password
 * through a three-way state. Null or empty input never reaches a pattern; it gives false or Empty.
 */
using System.Text.RegularExpressions;

namespace Morva.Game.Util;

/// <summary>The login form's checks.</summary>
public static partial class Validator
{
    public enum ValidatePasswordState
    {
        Empty = 0,
        Valid = 1,
        /// <summary>
        /// Given when no six characters stand in a row without a line feed, which the dot does not
        /// match: "abcde" lands here, twenty letters are Valid.
        /// </summary>
        TooLessTooMuch = 2,
    }

    private static readonly Regex ValidEmailRegex = CreateValidEmailRegex();

    public static bool EmailIsValid(string? emailAddress) => !string.IsNullOrEmpty(emailAddress) && ValidEmailRegex.IsMatch(emailAddress);

    public static ValidatePasswordState ValidatePassword(string? password) => string.IsNullOrEmpty(password)
        ? ValidatePasswordState.Empty
        : SixInARow().IsMatch(password) ? ValidatePasswordState.Valid : ValidatePasswordState.TooLessTooMuch;

    [GeneratedRegex(
        """^(?!\.)("([^"\r\\]|\\["\r\\])*"|([-a-z0-9!#$%&'*+/=?^_`{|}~]|(?<!\.)\.)*)(?<!\.)@[a-z0-9][\w\.-]*[a-z0-9]\.[a-z][a-z\.]*[a-z]$""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    public static partial Regex CreateValidEmailRegex();

    // Searched for and not anchored, so there is no upper limit.
    [GeneratedRegex(".{6,15}")]
    private static partial Regex SixInARow();
}
