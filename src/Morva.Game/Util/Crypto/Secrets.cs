using System.Security.Cryptography;
using System.Text;

namespace Morva.Game.Util;

/// <summary>The cipher keys. Each is a setting; one that is unset is made for this installation and kept in an owner-only file.</summary>
public sealed class Secrets
{
    public const string FileName = "client-keys.json";

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int KeyLength = 16;

    private readonly string? _path = GameLoop.Current.Platform.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;
    private Dictionary<string, string>? _made;

    public static Secrets Current => GameLoop.Current.Service<Secrets>();

    /// <summary>Looks a key up in the settings, by the name that <see cref="Get"/> is given.</summary>
    public Func<string, string?> Setting { get; set; } = _ => null;

    /// <summary>The key of that name, which has 16 characters of the alphabet unless a setting says otherwise.</summary>
    public string Get(string name, string alphabet = Alphabet)
    {
        if (Setting(name) is { Length: > 0 } configured)
            return configured;

        _made ??= ReadFile() ?? [];
        if (_made.TryGetValue(name, out string? key) && key.Length == KeyLength)
            return key;

        key = _made[name] = RandomNumberGenerator.GetString(alphabet, KeyLength);
        if (_path is not null)
            PrivateFile.TryWrite(_path, Encoding.UTF8.GetBytes(Json.Write(_made)));
        return key;
    }

    private Dictionary<string, string>? ReadFile() =>
        _path is not null && PrivateFile.TryRead(_path) is { } file
            ? Json.Read<Dictionary<string, string>>(Encoding.UTF8.GetString(file))
            : null;
}
