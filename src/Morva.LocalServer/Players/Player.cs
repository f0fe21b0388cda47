using System.Text.Json;

namespace Morva.LocalServer;

/// <summary>An account's life in the game. It shares the account's id.</summary>
internal sealed class Player
{
    public int Id { get; init; }

    public required string Nickname { get; init; }

    public int AvatarSeed { get; init; }

    /// <summary>The picture that the player uploaded as their avatar, if any.</summary>
    public int? AvatarPictureId { get; init; }

    /// <summary>What the profile's gender mark shows.</summary>
    public bool IsMale { get; init; }

    public string Introduction { get; set; } = "";

    public int? ProfileHorseId { get; set; }

    /// <summary>A grown horse that joins the stable becomes the profile's horse while the profile names none.</summary>
    public void Welcome(Horse horse) => ProfileHorseId ??= horse.IsPony ? null : horse.Id;

    /// <summary>The energy as it stood at <see cref="EnergyAt"/>.</summary>
    public int Energy { get; set; }

    public long EnergyAt { get; set; }

    /// <summary>Weeks since the first of January of the player's first year.</summary>
    public int WeekNumber { get; set; }

    public int Stalls { get; set; }

    /// <summary>A text of the game in the language that the player chose, for what the server writes to them.</summary>
    public string InOwnLanguage(LocalText text) => Settings.Language == PlayerSettings.Japanese ? text.Ja : text.En;

    public int LoginDays { get; set; }

    public int LastLoginDay { get; set; }

    /// <summary>Absent until the player first saves the settings.</summary>
    public string? SettingsJson { get; private set; }

    public GameDate Date => new(WeekNumber);

    public PlayerSettings Settings
    {
        get => field ??= JsonSerializer.Deserialize<PlayerSettings>(SettingsJson ?? "null", Wire.SnakeCase)
            ?? PlayerSettings.Default;
        set
        {
            field = value;
            SettingsJson = JsonSerializer.Serialize(value, Wire.SnakeCase);
        }
    }

    /// <summary>The text in the player's language, for the few that the client shows as they come.</summary>
    public string Reads(LocalText text) => Settings.Language == PlayerSettings.Japanese ? text.Ja : text.En;

    /// <summary>Brings the energy up to date, keeping the progress towards its next point.</summary>
    public void RecoverEnergy(long nowMs)
    {
        var rules = ServerData.Economy.Energy;
        var msPerPoint = rules.SecondsPerPoint * 1000L;
        var gained = Math.Max(0, nowMs - EnergyAt) / msPerPoint;
        Energy = (int)Math.Min(rules.Max, Energy + gained);
        EnergyAt = Energy == rules.Max ? nowMs : Math.Min(nowMs, EnergyAt + gained * msPerPoint);
    }
}

/// <param name="Sound">Music volume in percent.</param>
/// <param name="Sfx">Effects volume in percent.</param>
/// <param name="MainVolume">A fraction, unlike the other two.</param>
internal sealed record PlayerSettings(
    float Sound, float Sfx, int TextureQuality, int AntiAliasing, float MainVolume, bool IsMute, int Language, bool Notify)
{
    public const int Japanese = 0;
    public const int English = 1;

    public static PlayerSettings Default { get; } = new(100, 100, 0, 0, 1, false, English, false);

    public bool IsValid() => this is
    {
        Sound: >= 0 and <= 100,
        Sfx: >= 0 and <= 100,
        TextureQuality: >= 0 and <= 2,
        AntiAliasing: >= 0 and <= 3,
        MainVolume: >= 0 and <= 1,
        Language: Japanese or English,
    };
}
