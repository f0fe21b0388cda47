namespace Morva.Game.Shell;

/// <summary>A row of the settings with a switch and a picture that follows it.</summary>
public abstract class SettingToggle : Component
{
    public required Toggle m_targetElement;

    /// <summary>The picture while off, and while on.</summary>
    public required Sprite[] m_spriteBg;

    protected abstract bool InitialState { get; }

    /// <summary>The picture that follows the switch.</summary>
    protected abstract Image Background { get; }

    public void SetValue(bool on) => OnValueChange(on);

    public void OnValueChange(bool on)
    {
        Store(on, GameCenter.Instance.User.UserSettingsData);
        m_targetElement.SetSilently(on);
        Background.Sprite = m_spriteBg[on ? 1 : 0];
        Dress(on);
    }

    protected abstract void Store(bool on, UserSettingsData? account);

    /// <summary>Shows the row's other pictures that follow the switch.</summary>
    protected virtual void Dress(bool on)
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

    protected override Image Background => m_bgMute;

    protected override bool InitialState => GameSettingsManager.MuteAudio;

    protected override void Store(bool on, UserSettingsData? account)
    {
        GameSettingsManager.MuteAudio = on;
        account?.is_mute = on;
    }
}

public sealed class PushNotification : SettingToggle
{
    public required Image m_bgNoti;
    public required Image m_bgThemeNoti;

    /// <summary>The theme picture while off, and while on.</summary>
    public required Sprite[] m_spriteTheme;

    /// <summary>Shows while notifications are on.</summary>
    public required SceneObject m_iconOn;
    public bool isOn;

    protected override Image Background => m_bgNoti;

    protected override bool InitialState => GameCenter.Instance.User.UserSettingsData?.notify ?? isOn;

    protected override void Store(bool on, UserSettingsData? account) => account?.notify = on;

    protected override void Dress(bool on)
    {
        m_iconOn.SetActive(on);
        // The switch's own graphic is the one that it shows while off.
        m_targetElement.OffMark?.SetActive(!on);
        m_bgThemeNoti.Sprite = m_spriteTheme[on ? 1 : 0];
        DLog.Log($"Value is :{on}");
    }
}
