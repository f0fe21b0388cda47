namespace Morva.Content;

/// <summary>The game's named colours, type sizes and gaps. Sizes are in UI units.</summary>
public static class Theme
{
    public static readonly Color Green = Color.Hex(0x14382B);
    public static readonly Color GreenLight = Color.Hex(0x1D4A39);
    public static readonly Color GreenDeep = Color.Hex(0x0D281E);
    public static readonly Color Night = Color.Hex(0x071811);
    public static readonly Color Gold = Color.Hex(0xD9B25A);
    public static readonly Color GoldLight = Color.Hex(0xF6D97F);
    public static readonly Color GoldDeep = Color.Hex(0x9A7018);
    public static readonly Color Ivory = Color.Hex(0xFFFDF7);
    public static readonly Color Cream = Color.Hex(0xF5EFDF);
    public static readonly Color Border = Color.Hex(0xE4DAC0);
    public static readonly Color Ink = Color.Hex(0x1D2B24);
    public static readonly Color Muted = Color.Hex(0x66736B);
    public static readonly Color MutedOnDark = Color.Hex(0xB4C8BC);
    public static readonly Color Positive = Color.Hex(0x1F7A4A);
    public static readonly Color Lime = Color.Hex(0x8FDB74);
    public static readonly Color Danger = Color.Hex(0xD1495B);

    /// <summary>Green at its purest, for the few places where a screen's own rule asks for it.</summary>
    public static readonly Color PureGreen = Color.Green;

    /// <summary>The bright green of the gains in the brief of a week's training.</summary>
    public static readonly Color GainGreen = Color.Hex(0x00FF6A);

    /// <summary>The grey of a button that cannot be used yet.</summary>
    public static readonly Color Unusable = new(0.5f, 0.5f, 0.5f);

    public static readonly Color Fgp = Color.Hex(0x3E9BDB);
    public static readonly Color Rgp = Color.Hex(0xD1495B);
    public static readonly Color Wgp = Color.Hex(0xC9982E);
    public static readonly Color Sire = Color.Hex(0x3A84D0);
    public static readonly Color Dam = Color.Hex(0xE0608E);

    public static readonly Color Speed = Color.Hex(0xE2574C);
    public static readonly Color Stamina = Color.Hex(0xF0972E);
    public static readonly Color Accuracy = Color.Hex(0x3E9BDB);
    public static readonly Color Muscle = Color.Hex(0xB5654A);
    public static readonly Color Iq = Color.Hex(0x7B55C7);
    public static readonly Color Spirit = Color.Hex(0x2FA98C);
    public static readonly Color Power = Color.Hex(0xD9A520);

    public const float DisplaySize = 56;
    public const float TitleSize = 38;
    public const float HeadingSize = 32;
    public const float BodySize = 28;
    public const float CaptionSize = 22;

    public const float GapXs = 4;
    public const float GapS = 8;
    public const float Gap = 16;
    public const float GapL = 24;
    public const float GapXl = 32;

    /// <summary>Distance that content keeps from the screen's edge.</summary>
    public const float Margin = 32;

    /// <summary>Least height of anything that can be clicked.</summary>
    public const float Target = 64;

    public const float CardRadius = 24;
    public const float ButtonRadius = 20;
    public const float WellRadius = 16;
    public const float TopBarHeight = 104;
    public const float BelowTopBar = TopBarHeight + Margin;
}
