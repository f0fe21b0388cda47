using Morva.Game.Breeding;
using Morva.Game.Race;

namespace Morva.Game.Gacha;

/// <summary>
/// The detail of a card that has just come from a pack, or that the older item box shows: the card itself on the front, and on
/// the back the record that the card-detail request left in <see cref="GameUser.DetailCardHorse"/>. The caller requests the
/// detail, then shows and fills the view, and hears through <see cref="hideAction"/> and <see cref="rotateAction"/> when it goes
/// and while it turns, so that an effect around it can follow.
/// </summary>
public sealed class GachaCardInfo : ADetailCard
{
    private const int PlayerBred = 1;
    private const float OpenSeconds = 0.2f;
    private const float TurnSeconds = 0.2f;
    private const float HideSeconds = 0.2f;
    private const float DimAlpha = 0.6f;

    public required Image _imgCardHorse;
    public required Image _imgFrame;
    public required Image _imgBehindFrame;
    public required Image _imgGenderHorse;
    public required Label _txtName;
    public required Label _txtHorseName;
    public required CardRarityLabel _txtReality;

    /// <summary>The card; a tap turns it over.</summary>
    public required Button _btnInfo;

    public required Button _closeBtn;
    public required CanvasGroup _infoCanvas;
    public required CanvasGroup _detailCanvas;

    /// <summary>The dimmed backdrop behind the card.</summary>
    public required Image _ImgMain;

    public required Func<RaceHistoryElement> _raceHistoryElement;
    public required SceneObject _contenRaceHistory;

    /// <summary>The back's frame by rarity; the last entry is that of a card which a player bred.</summary>
    public required Sprite[] _sprBehindFrames;

    /// <summary>By rarity, as <see cref="_sprBehindFrames"/>.</summary>
    public required Sprite[] _sprTitleFrames;

    /// <summary>The plates behind the card's names.</summary>
    public required Image[] _imgTitleFrames;

    /// <summary>The medals of the first three places.</summary>
    public required Sprite[] _sprPositions;

    /// <summary>The last is shown for <see cref="HorseGende.Sire"/>, the one before it for any other.</summary>
    public required Sprite[] _sprHorseGender;

    /// <summary>Called as the view starts to hide.</summary>
    public Action? hideAction;

    /// <summary>Called with the card's angles on every step of a turn.</summary>
    public Action<Vector3>? rotateAction;

    private Tween? _cardRotate;
    private float _angle;

    public bool _canClick { get; private set; }

    public CardHorse? _CardHorseDto { get; private set; }

    /// <summary>The view's own, which fades it out.</summary>
    public CanvasGroup _CanvasGroup => field ??= Owner.Get<CanvasGroup>() ?? Owner.Add(new CanvasGroup());

    /// <summary>The race rows of the last fill.</summary>
    public List<RaceHistoryElement> RaceHistoryElements { get; } = [];

    public Button BtnInfo => _btnInfo;

    /// <summary>The horse's portrait behind the card's art.</summary>
    public Image _imgBehindAva => imageHorseAvatar;

    /// <summary>The points that the horse won.</summary>
    public Label _txtAchivement => textCardValue;

    public Label[] _txtSkills => [.. skills.rows.Select(row => row.title)];

    public Label[] _txtAbilites => [.. abilities.rows.Select(row => row.title)];

    /// <summary>The badge of each rank letter.</summary>
    public IReadOnlyDictionary<string, Sprite> DicRanks =>
        HouseHorseData.StatRanks.Zip(_sprRanks).ToDictionary(pair => pair.First, pair => pair.Second);

    public Button CloseBtn => _closeBtn;

    private SceneObject Card => _btnInfo.Owner;

    private bool ShowsFront => _infoCanvas.Interactable;

    public void Show(Action? onComplete)
    {
        SetActive(true);
        StopMoving();
        SetAngle(0);
        (_CanvasGroup.Interactable, _CanvasGroup.Alpha) = (true, 1);
        _ImgMain.Alpha = 0;
        Card.Scaled(0);
        ShowSide(front: true);
        _ImgMain.TweenAlpha(DimAlpha, OpenSeconds);
        Card.TweenScale(1, OpenSeconds).OnComplete(() =>
        {
            _canClick = true;
            onComplete?.Invoke();
        });
    }

    /// <param name="cardSprite">The card's picture, or null to fetch it.</param>
    /// <param name="avaSpr">The horse's portrait, or null to fetch it.</param>
    public void SetInfo(CardHorse dto, Sprite? cardSprite, Sprite frame, Sprite? avaSpr)
    {
        _CardHorseDto = dto;
        var isBred = dto.create_by == PlayerBred;
        var name = isBred ? dto.horseName : LocalizationManager.GetText(dto.code);
        _txtName.Text = name;
        _txtHorseName.Text = name;
        _imgGenderHorse.Sprite = _sprHorseGender[dto.horseGende == HorseGende.Sire ? ^1 : ^2];
        _imgFrame.Sprite = frame;

        // A picture that the caller does not hold yet is fetched, so that nothing of the card shown before stays.
        if (cardSprite is null)
            TexturesManager.SetImage(_imgCardHorse, $"2d_{dto.imgName}");
        else
            _imgCardHorse.Sprite = cardSprite;
        if (avaSpr is null)
            TexturesManager.SetImage(imageHorseAvatar, $"ava_{dto.imgName}");
        else
            imageHorseAvatar.Sprite = avaSpr;

        var last = _sprBehindFrames.Length - 1;
        var rarity = isBred ? last : Math.Clamp((int)dto.horseReality - 1, 0, last);
        _imgBehindFrame.Sprite = _sprBehindFrames[rarity];
        foreach (var title in _imgTitleFrames)
            title.Sprite = _sprTitleFrames[rarity];
        SetColorFrame(rarity);
        _txtReality.Show(rarity);
        textHorseName.Text = LocalizationManager.IsJapanese ? dto.name : dto.name_latin;

        var detail = GameCenter.Instance.User.DetailCardHorse ?? new CardInfoDto();
        m_runningStyle.SetDataRunning(detail.run_type);
        ShowRaces(detail.raceHistoryDtos);
        textCardValue.Text = $"{detail.achivementPoint:N0}{LocalizationManager.GetText("MENU_POINTS")}";
        skills.Show(detail.skills);
        ShowAbilities(detail.cardAbilities);
        pedigree.Show(detail);
        RankBadges.ShowInOrder(detail.horseStatDtos.Select(stat => (stat.name, stat.rank)));
    }

    /// <summary>Puts an effect between the dimmed backdrop and the card, centred on the card.</summary>
    public void Behind(SceneObject effect)
    {
        var holder = Card.Parent ?? Owner;
        holder.Parent?.AddChild(effect);
        effect.SiblingIndex = holder.SiblingIndex;
        effect.Rect.Position = holder.Rect.Position;
    }

    public void InfoOnclick()
    {
        if (!_canClick)
            return;

        SoundManager.Instance?.Play("single_gacha_card_poping_out");
        _canClick = false;
        _cardRotate?.Kill();
        var toBack = ShowsFront;
        _cardRotate = Tween.Value(_angle, toBack ? 180 : 0, TurnSeconds, degrees =>
            {
                SetAngle(degrees);
                rotateAction?.Invoke(new Vector3(0, degrees, 0));
                if (toBack ? degrees >= 90 : degrees <= 90)
                    ShowSide(front: !toBack);
            })
            .SetTarget(Card)
            .OnComplete(() => _canClick = true);
    }

    public void Hide()
    {
        // A card closed before it has finished opening must not finish opening behind the fade: its completion would turn taps
        // on again and put the caller's looping rim back around a view that is gone.
        Tween.KillAll(Card);
        Tween.KillAll(_ImgMain);
        _CanvasGroup.Interactable = false;
        _canClick = false;
        hideAction?.Invoke();
        _CanvasGroup.TweenAlpha(0, HideSeconds).OnComplete(() => SetActive(false));
    }

    protected override void Awake()
    {
        _closeBtn.Clicked.Add(Hide);
        _btnInfo.Clicked.RemoveAll();
        _btnInfo.Clicked.Add(InfoOnclick);
        _canClick = false;
    }

    protected override void OnDestroy()
    {
        hideAction = null;
        rotateAction = null;
        _btnInfo.Clicked.RemoveAll();
        _closeBtn.Clicked.RemoveAll();
    }

    private void ShowRaces(List<RaceHistoryDto> races)
    {
        RaceHistoryElements.ForEach(row => row.Owner.Destroy());
        RaceHistoryElements.Clear();
        foreach (var race in races)
        {
            var row = _raceHistoryElement();
            _contenRaceHistory.AddChild(row.Owner);
            row.SetInfo(race, _sprPositions);
            row.Owner.SetActive(true);
            RaceHistoryElements.Add(row);
        }

        NoRaceHistory.SetActive(races.Count == 0);
    }

    // The card's own abilities in the order they came, as many as there are rows.
    private void ShowAbilities(List<CardAbilitiesData> own)
    {
        foreach (var (index, row) in abilities.rows.Index())
        {
            if (own.ElementAtOrDefault(index) is { } ability)
                row.Show(ability.code, LocalizationManager.GetText(ability.code), ability.level, ability.level != 0);
            else
                row.Clear();
        }
    }

    private void SetAngle(float degrees)
    {
        _angle = degrees;
        Card.LocalRotation = Rotations.Euler(0, degrees, 0);
    }

    private void ShowSide(bool front)
    {
        _infoCanvas.Owner.SetActive(front);
        _detailCanvas.Owner.SetActive(!front);
        (_infoCanvas.Alpha, _infoCanvas.Interactable) = (front ? 1 : 0, front);
        (_detailCanvas.Alpha, _detailCanvas.Interactable) = (front ? 0 : 1, !front);
    }

    private void StopMoving()
    {
        _cardRotate?.Kill();
        Tween.KillAll(Card);
        Tween.KillAll(_ImgMain);
        Tween.KillAll(_CanvasGroup);
    }
}
