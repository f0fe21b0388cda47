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
    }

    protected abstract void Store(bool on, UserSettingsData? account);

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
    public bool isOn;

    protected override Image Background => m_bgNoti;

    protected override bool InitialState => GameCenter.Instance.User.UserSettingsData?.notify ?? isOn;

    protected override void Store(bool on, UserSettingsData? account)
    {
        account?.notify = on;
        DLog.Log($"Value is :{on}");
    }
}
