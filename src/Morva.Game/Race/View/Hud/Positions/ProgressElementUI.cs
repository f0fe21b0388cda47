namespace Morva.Game.Race;

/// <summary>One horse on the progress map, with its saddle number.</summary>
public sealed class ProgressElementUI : Component
{
    private const float PlayerSide = 40;

    public required Image _mainImg;
    public required Label _txtId;
    public required Sprite _sprPlayer;

    public UIRect _OwnRect => Owner.Rect;

    public HorseControlHandle? _ownHorse { get; private set; }

    public void Init(HorseControlHandle horse, bool isWatched)
    {
        _ownHorse = horse;
        _txtId.SetNumber(isWatched ? horse.no : horse._HorseRacingHandle._HorseRecordData.no);
        if (horse.m_isPlayer)
        {
            _OwnRect.Size = new Vector2(PlayerSide);
            _mainImg.Sprite = _sprPlayer;
            if (isWatched)
                _mainImg.Color = Color.Red;
        }
        else
        {
            _mainImg.Color = RandomColor();
        }

        var color = _mainImg.Color;
        _txtId.Color = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B < 0.5f ? Color.White : Color.Black;
    }

    private static Color RandomColor()
    {
        var (hue, saturation, value) = (Rng.Cosmetic.Value * 360, Rng.Cosmetic.Value * 100, Rng.Cosmetic.Value * 100);
        var color = SkiaSharp.SKColor.FromHsv(hue, saturation, value);
        return new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f);
    }
}
