/*
 * Toggles a button's image between two sprites, with one flag deciding which is shown from the
 * moment Awake attaches the click handler until OnDestroy detaches it.
 */
using Morva.Game.Race;

namespace Morva.Game.Assets;

/// <summary>Swaps the picture of its object's button on each click, while a race is being run.</summary>
public sealed class MultiSpriteButton : Component
{
    public required Sprite originalImage;
    public required Sprite toggedImage;
    public Image? targetGraphic;

    private bool _isTogged;
    private Image? _image;

    protected override void Awake()
    {
        if (targetGraphic is null)
            targetGraphic = _image = Owner.Get<Image>();
        _isTogged = false;
        Owner.Require<Button>().Clicked.Add(OnClick);
        targetGraphic?.Sprite = originalImage;
    }

    protected override void OnDestroy() => Owner.Get<Button>()?.Clicked.Remove(OnClick);

    private void OnClick()
    {
        // With no race manager the left side is null, which also differs from Playing, so the
        // click is dropped and the flag keeps its value.
        if (RacePitchManager.Instance?.m_raceState != RaceState.Playing)
            return;

        _isTogged = !_isTogged;
        targetGraphic?.Sprite = _isTogged ? toggedImage : originalImage;
    }
}
