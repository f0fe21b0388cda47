namespace Morva.Game.Race;

/// <summary>One horse on the progress map, by its number. The player's is larger, and in a watched race red on a picture of its own.</summary>
public sealed class ProgressElementUI : Component
{
    private const float PlayerSide = 40;

    public required Image _mainImg;
    public required Label _txtId;
    public required Sprite _sprPlayer;

    private UIRect? _ownRect;
    public UIRect _OwnRect => _ownRect ??= Owner.Rect;

    public HorseControlHandle? _ownHorse { get; private set; }

    /// <summary>Marks a runner of a story race, numbered as in the field.</summary>
    public void Init(HorseControlHandle horse) => Setup(horse, isWatched: false);

    /// <summary>Marks a runner of a watched race, numbered as in the replay.</summary>
    public void InitPublicRace(HorseControlHandle horse) => Setup(horse, isWatched: true);

    private void Setup(HorseControlHandle horse, bool isWatched)
    {
        _ownHorse = horse;
        _txtId.SetNumber(isWatched ? horse.no : horse._HorseRacingHandle._HorseRecordData.no);
        if (!horse.m_isPlayer)
        {
            _mainImg.Color = RandomColor();
        }
        else
        {
            _OwnRect.Size = new Vector2(PlayerSide);
            if (isWatched)
                (_mainImg.Sprite, _mainImg.Color) = (_sprPlayer, Color.Red);
        }
    }

    private static Color RandomColor()
    {
        var (hue, saturation, value) = (Rng.Cosmetic.Value * 360, Rng.Cosmetic.Value * 100, Rng.Cosmetic.Value * 100);
        var color = SkiaSharp.SKColor.FromHsv(hue, saturation, value);
        return new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f);
    }
}
