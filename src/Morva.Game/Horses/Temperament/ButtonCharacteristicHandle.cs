namespace Morva.Game.Horses;

/// <summary>One temperament: locked, unlocked, or glowing while it is in force.</summary>
public sealed class ButtonCharacteristicHandle : Component, IHoverHandler
{
    private const float GlowSeconds = 0.3f;

    private static readonly Color _colorTextTitleActive = Color.Hex("#39930C");
    private static readonly Color _colorTextActive = Color.Hex("#652200");
    private static readonly Color _colorTextNoActive = Color.Hex("#FFFFAA");

    public required Label m_txtChar;
    public required Label m_txtDescription;
    public required Image _btnImage;
    public required Sprite _background;
    public required Sprite _backgroundActive;
    public required Sprite _backgroundLock;
    public required SceneObject _iconLock;
    public required SceneObject activeMark;
    public Image? m_imageGlow;

    private Tween? loopTw;
    private CharacteristicSwitchHandle? _characteristicSwitchHandle;

    private int m_id;
    public required int Id { get => m_id; init => m_id = value; }

    /// <summary>The temperament has been unlocked for the horse shown.</summary>
    private bool _isUsed;

    private bool _filled;

    private string _description = "";
    public string Description { get => _description; private set => _description = value; }

    /// <summary>Remembers the view that shows this button.</summary>
    public void Init(CharacteristicSwitchHandle characteristicSwitchHandle) =>
        _characteristicSwitchHandle = characteristicSwitchHandle;

    // A button has no selected look of its own: the glow shows the temperament in force.
    public void DefaultSelect(ButtonCharacteristicHandle button, bool isSelect) { }

    public void EnableSelect(bool isEnable) { }

    public void ButtonSelected() { }

    public void OnPointerEnter(PointerEvent pointer) => _characteristicSwitchHandle?.HoverButton(Id, this);

    public void OnPointerExit(PointerEvent pointer) { }

    public void SetCharInfo(CharacteristicPoolModel entry, bool active)
    {
        _isUsed = entry.is_used;
        _filled = true;
        Description = entry.description;
        m_txtChar.Text = LocalizationManager.GetText(entry.code + "_name");
        m_txtDescription.Text = LocalizationManager.GetText(entry.code + "_description");
        m_txtChar.Color = _isUsed ? _colorTextTitleActive : _colorTextNoActive;
        m_txtDescription.Color = _isUsed ? _colorTextActive : _colorTextNoActive;
        _btnImage.Sprite = active ? _backgroundActive : _isUsed ? _background : _backgroundLock;
        _iconLock.SetActive(!_isUsed && !active);
        activeMark.SetActive(active);
        SetGlowing(active);
    }

    // A showing starts on the plain plate, unless the page already filled this button in the same showing (the tutorial's
    // sample is filled by the page before its buttons wake).
    protected override void OnEnable()
    {
        if (!_filled)
            _btnImage.Sprite = _background;
    }

    protected override void OnDisable()
    {
        _filled = false;
        SetGlowing(false);
    }

    private void SetGlowing(bool glows)
    {
        loopTw?.Kill();
        m_imageGlow?.SetActive(glows);
        m_imageGlow?.Color = Color.Yellow;
        if (glows)
            loopTw = m_imageGlow?.TweenAlpha(0, GlowSeconds).SetLoops(Tween.Endless, LoopType.Yoyo);
    }
}
