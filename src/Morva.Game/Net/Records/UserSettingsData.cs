namespace Morva.Game.Net;

public sealed class UserSettingsData
{
    /// <summary>Music volume in percent.</summary>
    public float sound;

    /// <summary>Effects volume in percent.</summary>
    public float sfx;

    public int texture_quality;
    public int anti_aliasing;

    /// <summary>A fraction from 0 to 1, unlike the other two volumes.</summary>
    public float main_volume;

    public bool is_mute;
    public int language;
    public bool notify;

    public float Sound { get => sound / 100; set => sound = value * 100; }
    public float Sfx { get => sfx / 100; set => sfx = value * 100; }
}
