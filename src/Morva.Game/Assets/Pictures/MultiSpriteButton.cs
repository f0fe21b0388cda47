using Morva.Game.Race;

namespace Morva.Game.Assets;

/// <summary>Swaps the picture of its object's button on each click, while a race is being run.</summary>
public sealed class MultiSpriteButton : Component
{
    public required Sprite originalImage;
    public required Sprite toggedImage;
    public Image? targetGraphic;

    private bool _isTogged;

    protected override void Awake()
    {
        targetGraphic ??= Owner.Get<Image>();
        targetGraphic?.Sprite = originalImage;
        Owner.Require<Button>().Clicked.Add(OnClick);
    }

    private void OnClick()
    {
        if (RacePitchManager.Instance?.m_raceState != RaceState.Playing)
            return;

        _isTogged = !_isTogged;
        targetGraphic?.Sprite = _isTogged ? toggedImage : originalImage;
    }
}
