using System.Security.Cryptography;

namespace Morva.Game.Shell;

/// <summary>The sign-in form in the preferences, enciphered.</summary>
public static class RememberedLogin
{
    private const string PP_EMAIL = "email";
    private const string PP_PASSWORD = "password";
    private const string PP_REMEMBERME = "RememberMe";

    private static readonly string[] Keys = [PP_EMAIL, PP_PASSWORD, PP_REMEMBERME];

    /// <summary>Null unless the whole form is there and can be deciphered. The toggle is on when its key reads 1.</summary>
    /// <remarks>A damaged or emptied value leaves the form as it is rather than failing the splash screen.</remarks>
    public static (string Email, string Password, bool RememberMe)? Load()
    {
        if (!Keys.All(Prefs.Has))
            return null;

        try
        {
            var cipher = new Encryption();
            var email = cipher.Decrypt(Prefs.GetString(PP_EMAIL));
            var password = cipher.Decrypt(Prefs.GetString(PP_PASSWORD));
            return email.Length > 0 && password.Length > 0 ? (email, password, Prefs.GetInt(PP_REMEMBERME) == 1) : null;
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            return null;
        }
    }

    public static void Store(string email, string password)
    {
        var cipher = new Encryption();
        Prefs.SetString(PP_EMAIL, cipher.Encrypt(email));
        Prefs.SetString(PP_PASSWORD, cipher.Encrypt(password));
        Prefs.SetInt(PP_REMEMBERME, 1);
        Prefs.Save();
    }

    /// <summary>
    /// Deletes whichever of the three keys are there, even when one is missing: an incomplete form is never restored, and
    /// left behind it would keep the enciphered password on the device after the player turned remember-me off.
    /// </summary>
    public static void Forget()
    {
        Keys.ForEach(Prefs.Delete);
        Prefs.Save();
    }
}
