namespace Morva.Game.Shell;

/// <summary>A dropdown of the settings whose options are written anew when the language changes.</summary>
public abstract class SettingDropdown : Component
{
    public required Dropdown m_targetElement;

    /// <summary>The index last chosen, which the options select again when the language writes them anew.</summary>
    protected int _lastSelectedId;

    protected abstract IReadOnlyList<string> Options { get; }

    /// <summary>The index of the option in force.</summary>
    protected abstract int Current { get; }

    /// <summary>Applies an option; an index that names none leaves the one in force.</summary>
    public void SetValue(int index) => OnValueChange(index >= 0 && index < Options.Count ? index : Current);

    public void UpdateSettings()
    {
        _lastSelectedId = Current;
        UpdateLocalize();
    }

    public void UpdateLocalize()
    {
        m_targetElement.SetOptions(Options);
        m_targetElement.SetSilently(_lastSelectedId);
    }

    protected abstract void OnValueChange(int index);

    protected override void Awake() => m_targetElement.Changed.Add(OnValueChange);

    protected override void OnEnable()
    {
        UpdateSettings();
        Signals.Get<SettingsPopupSignal>().AddListener(UpdateSettings);
        Signals.Get<LanguageChangeSignal>().AddListener(UpdateLocalize);
    }

    protected override void OnDisable()
    {
        Signals.Get<SettingsPopupSignal>().RemoveListener(UpdateSettings);
        Signals.Get<LanguageChangeSignal>().RemoveListener(UpdateLocalize);
    }
}

public sealed class LanguageDropdown : SettingDropdown
{
    protected override IReadOnlyList<string> Options => [LanguageSupported.JP.GetString(), LanguageSupported.EN.GetString()];

    protected override int Current => (int)GameSettingsManager.LanguageSelect;

    protected override void OnValueChange(int index)
    {
        _lastSelectedId = index;
        GameCenter.Instance.User.UserSettingsData?.language = index;
        if (index != Current)
            GameSettingsManager.LanguageSelect = (LanguageSupported)index;
    }
}

public sealed class TextureQualityDropdown : SettingDropdown
{
    protected override IReadOnlyList<string> Options =>
        [TextureQualityLevels.Low.GetString(), TextureQualityLevels.Medium.GetString(), TextureQualityLevels.High.GetString()];

    protected override int Current => GameSettingsManager.GFXQualityLevelIndex;

    protected override void OnValueChange(int index)
    {
        _lastSelectedId = index;
        GameSettingsManager.GFXQualityLevelIndex = index;
        GameCenter.Instance.User.UserSettingsData?.texture_quality = index;
    }
}

/// <summary>Offers every quality level of the engine under the engine's own names.</summary>
public sealed class QualityDropdown : SettingDropdown
{
    protected override IReadOnlyList<string> Options => GameSettingsManager.GFXQualityLevels;

    protected override int Current => GameSettingsManager.GFXQualityLevelIndex;

    protected override void OnValueChange(int index)
    {
        _lastSelectedId = index;
        GameSettingsManager.GFXQualityLevelIndex = index;
        ClickSound.Play();
    }
}

/// <summary>Marks the anti-aliasing row of the settings. The graphics quality decides the anti-aliasing, so the row takes no input.</summary>
public sealed class AntiAliasingQualityDropdown : Component;
