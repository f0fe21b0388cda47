/*
 * Keeps the volumes, mute and language in a State held by the game loop, and the graphics levels
 * in Quality itself, with a copy of each in Prefs. The setters pass a change on to the players,
 * the localization or the graphics, then save it. RestoreSettings reads the saved values back and
 * sends volumes and mute through those same setters, so restoring applies them too. A volume also
 * goes into the account's settings record while one is loaded; for the other settings the rows of
 * the settings popup do that.
 */
namespace Morva.Game.Shell;

public enum SoundVolumeType
{
    /// <summary>Sets the music and the running effects alike, as the Music volume does; a one-shot takes the Effects volume.</summary>
    Main,
    Music,
    Effects,
}

/// <summary>The settings kept on this machine. Every change is applied and saved at once.</summary>
public static class GameSettingsManager
{
    public const string k_languageSettingsKey = "Settings.LanguageSelect";
    private const string MuteKey = "Settings.IsMute";
    private const string QualityKey = "Settings.Quality";
    private const string TextureLimitKey = "Settings.masterTextureLimit";
    private const int CoarsestTextureLimit = 2;

    private static readonly int[] AntiAliasingSamples = [0, 2, 4, 8];

    public static bool MuteAudio
    {
        get => Values.m_isMute;
        set => SetMuteAudio(value);
    }

    public static LanguageSupported LanguageSelect
    {
        // Until a language has been restored or chosen, this reads the saved one on each call.
        get => Values.m_languageSelect ?? GetLanguageSettings();
        set => SetLanguageSelect(value);
    }

    public static string[] GFXQualityLevels => Enum.GetNames<QualityLevel>();

    public static int GFXQualityLevelIndex
    {
        get => (int)Quality.Current;
        set
        {
            ApplyQuality(value);
            // Stores the level now in force, not the given index: 9 is clamped to High, and High
            // is what gets saved.
            Store(QualityKey, GFXQualityLevelIndex);
        }
    }

    /// <summary>How many times the textures of the 3D picture are halved.</summary>
    public static int TextureQualityLevelIndex
    {
        get => Quality.TextureLimit;
        set => Store(TextureLimitKey, Quality.TextureLimit = value);
    }

    private static State Values => GameLoop.Current.Service<State>();

    public static void RestoreSettings()
    {
        // Set directly, so a restore neither saves the language nor dispatches
        // LanguageChangeSignal.
        Values.m_languageSelect = GetLanguageSettings();
        foreach (var type in Enum.GetValues<SoundVolumeType>())
            SetSoundVolume(type, Prefs.GetFloat(VolumeKey(type), 1));

        MuteAudio = Prefs.GetInt(MuteKey) == 1;
        ApplyQuality(Prefs.GetInt(QualityKey, GFXQualityLevelIndex));
        // Bypasses the property, so a limit within range is not saved again. A limit above 2 then
        // goes through the property, which applies and saves 2.
        Quality.TextureLimit = Prefs.GetInt(TextureLimitKey, Quality.TextureLimit);
        if (TextureQualityLevelIndex > CoarsestTextureLimit)
            TextureQualityLevelIndex = CoarsestTextureLimit;
    }

    public static float GetSoundVolume(SoundVolumeType type) => Values.m_soundVolumes[(int)type];

    /// <summary>
    /// Applies and stores a volume. The Main and the Music volume both set the track and the running effects, so after a
    /// restore, which sets them in that order, the track plays at the Music volume and then follows whichever moved last.
    /// </summary>
    public static void SetSoundVolume(SoundVolumeType type, float value)
    {
        // Clamped before anything uses it, so 1.4 is kept, saved, played and recorded as 1.
        value = Values.m_soundVolumes[(int)type] = Maths.Clamp01(value);
        Prefs.SetFloat(VolumeKey(type), value);
        Prefs.Save();

        // Null until the account's settings are loaded; the volume is then kept on this machine
        // only.
        var record = GameCenter.Instance.User.UserSettingsData;
        switch (type)
        {
            case SoundVolumeType.Main:
                MusicManager.Instance?.VolumeAll(value);
                record?.main_volume = value;
                break;
            case SoundVolumeType.Music:
                MusicManager.Instance?.VolumeAll(value);
                record?.Sound = value;
                break;
            case SoundVolumeType.Effects:
                SoundManager.Instance?.Volume(value);
                record?.Sfx = value;
                break;
        }
    }

    public static void SetMuteAudio(bool isMute)
    {
        Values.m_isMute = isMute;
        MusicManager.Instance?.MuteAll(isMute);
        Store(MuteKey, isMute ? 1 : 0);
    }

    public static void SetLanguageSelect(LanguageSupported value)
    {
        Values.m_languageSelect = value;
        LocalizationManager.Instance?.SetLanguage(value);
        Store(k_languageSettingsKey, (int)value);
        // Dispatched last, so listeners that write their texts anew already find the new language
        // in force.
        Signals.Get<LanguageChangeSignal>().Dispatch();
    }

    /// <summary>
    /// Whatever is not JP counts as EN, be it the saved number or, with nothing saved, the current
    /// language.
    /// </summary>
    public static LanguageSupported GetLanguageSettings() =>
        Prefs.GetInt(k_languageSettingsKey, (int)LocalizationManager.GetCurrentLanguage()) == (int)LanguageSupported.JP
            ? LanguageSupported.JP
            : LanguageSupported.EN;

    /// <summary>
    /// Index 2 gives 4 samples; an index outside the table gives 0.
    /// </summary>
    public static int ConvertIndexToAntiAliasing(int index) => AntiAliasingSamples.ElementAtOrDefault(index);

    /// <summary>
    /// 4 samples give index 2. For a count not in the table IndexOf returns -1, which is raised to
    /// 0, the entry for no samples.
    /// </summary>
    public static int ConvertAntiAliasingToIndex(int samples) => Math.Max(0, Array.IndexOf(AntiAliasingSamples, samples));

    /// <summary>
    /// The key holds the type's number, Main being "Settings.Volume.0", so reordering
    /// SoundVolumeType would swap the volumes players have saved.
    /// </summary>
    private static string VolumeKey(SoundVolumeType type) => $"Settings.Volume.{(int)type}";

    private static void ApplyQuality(int index) => Quality.Current = (QualityLevel)Math.Clamp(index, 0, (int)QualityLevel.High);

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private sealed class State
    {
        /// <summary>
        /// Indexed by SoundVolumeType, so a new type needs an entry here as well.
        /// </summary>
        public readonly float[] m_soundVolumes = [1, 1, 1];
        public LanguageSupported? m_languageSelect;
        public bool m_isMute;
    }
}
