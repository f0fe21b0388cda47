namespace Morva.Game.Shell;

/// <summary>A row of the settings with a switch and pictures that follow it.</summary>
public abstract class SettingToggle : Component
{
    public required Toggle m_targetElement;

    /// <summary>The picture while off, and while on.</summary>
    public required Sprite[] m_spriteBg;

    /// <summary>The theme picture while off, and while on.</summary>
    public required Sprite[] m_spriteTheme;

    /// <summary>Shows while the switch is on.</summary>
    public required SceneObject m_iconOn;

    protected abstract bool InitialState { get; }

    /// <summary>The picture that follows the switch.</summary>
    protected abstract Image Background { get; }

    /// <summary>The theme picture that follows the switch.</summary>
    protected abstract Image Theme { get; }

    public void SetValue(bool on) => OnValueChange(on);

    public void OnValueChange(bool on)
    {
        Store(on, GameCenter.Instance.User.UserSettingsData);
        // The switch moves with the value too: left where it was, it would disagree with the pictures and the stored setting,
        // and the player's next click would set what is already set.
        m_targetElement.SetSilently(on);
        m_iconOn.SetActive(on);
        // The switch's own graphic is the one that it shows while off.
        m_targetElement.OffMark?.SetActive(!on);
        Dress(on);
        Background.Sprite = m_spriteBg[on ? 1 : 0];
        Theme.Sprite = m_spriteTheme[on ? 1 : 0];
        Dressed(on);
    }

    protected abstract void Store(bool on, UserSettingsData? account);

    /// <summary>What the row does once the switch has moved, before its pictures change.</summary>
    protected virtual void Dress(bool on)
    {
    }

    /// <summary>What the row does once its pictures follow the switch.</summary>
    protected virtual void Dressed(bool on)
    {
    }

    protected override void Start()
    {
        OnValueChange(InitialState);
        m_targetElement.Changed.Add(OnValueChange);
    }
}

public sealed class MuteToggle : SettingToggle
{
    public required Image m_bgMute;
    public required Image m_bgThemeMute;

    protected override Image Background => m_bgMute;

    protected override Image Theme => m_bgThemeMute;

    protected override bool InitialState => GameSettingsManager.MuteAudio;

    protected override void Store(bool on, UserSettingsData? account)
    {
        GameSettingsManager.MuteAudio = on;
        account?.is_mute = on;
    }

    // Asked for after muting, so the effect players take it muted.
    protected override void Dress(bool on)
    {
        if (on)
            SoundManager.Instance?.Play("beep_01");
    }
}

public sealed class PushNotification : SettingToggle
{
    public required Image m_bgNoti;
    public required Image m_bgThemeNoti;
    public bool isOn;

    protected override Image Background => m_bgNoti;

    protected override Image Theme => m_bgThemeNoti;

    // The row opens on what the server keeps for the player, so that it never shows a setting the player does not have; the
    // layout's state only stands in while no settings are loaded.
    protected override bool InitialState => GameCenter.Instance.User.UserSettingsData?.notify ?? isOn;

    protected override void Store(bool on, UserSettingsData? account) => account?.notify = on;

    protected override void Dressed(bool on) => DLog.Log($"Value is :{on}");
}
