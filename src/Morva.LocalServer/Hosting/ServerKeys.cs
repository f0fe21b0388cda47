using System.Security.Cryptography;

namespace Morva.LocalServer;

/// <summary>The installation's secrets, made at the first start and kept in a file that only its owner can read.</summary>
internal sealed record ServerKeys(string ClientSecret, string TokenKey)
{
    public const string FileName = "server.keys";
    private const int KeyLength = 64;

    public static ServerKeys LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path) && File.ReadAllLines(path) is [{ Length: KeyLength } secret, { Length: KeyLength } tokenKey])
        {
            return new ServerKeys(secret, tokenKey);
        }

        // Replacing a damaged file costs nothing but a new sign-in.
        var keys = New();
        keys.Save(path);
        return keys;
    }

    public static ServerKeys New() => new(NewKey(), NewKey());

    public static string NewKey() => RandomNumberGenerator.GetHexString(KeyLength, lowercase: true);

    /// <summary>Replaces a file in one step with one that only its owner may read or write.</summary>
    public static void WriteOwnerOnly(string path, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var draft = path + ".new";
        File.Delete(draft);
        using (var writer = new StreamWriter(draft, options))
        {
            writer.Write(text);
        }

        File.Move(draft, path, overwrite: true);
    }

    private void Save(string path) => WriteOwnerOnly(path, $"{ClientSecret}\n{TokenKey}\n");
}
