namespace Morva.Game.Gacha;

/// <summary>A card of the reveal: hidden until it flies out of the chest, then a door to its detail.</summary>
public sealed class GachaElementCard : Component
{
    public required int _index;
    public required Label _txtName;
    public required CardRarityLabel _txtReality;
    public required Image _imgFrame;
    public required Image _cardImg;

    private Button? _BtnMain;
    private MainGachaWindowBase? _own;

    public Image CardImage => _cardImg;

    public void Init(MainGachaWindowBase own) => _own = own;

    /// <param name="spr">Null while the picture is on its way; the card then keeps the one it has.</param>
    public void SetImage(Sprite? spr, CardHorse cardHorseDto, Sprite frame)
    {
        if (spr is not null)
            _cardImg.Sprite = spr;

        // Card codes are localization keys. Player-typed names never reach here: the gacha deals issued cards only.
        _txtName.Text = LocalizationManager.GetText(cardHorseDto.code);
        _txtReality.Show((int)cardHorseDto.horseReality - 1);
        _imgFrame.Sprite = frame;
    }

    public void MainOnclick() => _own?.OnCardElementClick(_index);

    protected override void Awake()
    {
        _BtnMain = Owner.Get<Button>();
        _BtnMain?.Clicked.Add(MainOnclick);
    }

    protected override void OnDestroy() => _BtnMain?.Clicked.RemoveAll();
}
