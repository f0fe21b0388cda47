using System.Diagnostics.CodeAnalysis;
using Morva.Game.Race;

namespace Morva.Game.Gacha;

/// <summary>
/// The reveal of a pull: the chest opens, each card flies out to its slot with a burst in its rarity's colour, and a
/// revealed card opens its detail. Only the cards that came are dealt, however many slots the window has.
/// </summary>
public abstract class MainGachaWindowBase : AWindowController
{
    /// <summary>The cards of a pull of ten.</summary>
    internal const int TenCards = 10;

    public const float FlightSeconds = 0.3f;
    private const float EffectDelaySeconds = 0.1f;
    private const float CongratulationDelaySeconds = 0.2f;
    /// <summary>The size a card pops to as it flies out, and keeps.</summary>
    public const float PopScale = 1.1f;
    private const float PopSeconds = 0.2f;
    private const float StartTurnDegrees = -120;
    private const float OpenPulseScale = 1.5f;
    private const float PulseSeconds = 0.3f;
    private const float PanelSlideSeconds = 0.2f;
    private const float LeftPanelStart = -500;
    private const float RightPanelStart = 1000;
    private const float DetailRimSize = 2.28f;
    private static readonly Color GoldGlow = new(1, 0.92f, 0.016f, 1);

    public required UIRect[] _cardPoses;
    public required GachaElementCard[] _cardTemp;
    public required UIRect _startPos;
    public required ClipPlayer _chestSkel;
    public required Image _imgGlowEfx;
    public required SceneObject _pnlTop;
    public required SceneObject _pnlBotLeft;
    public required SceneObject _pnlBotRight;
    public required GachaCardInfo _gachaCardInfo;
    public required Sprite[] _sprFrames;
    public required Button _btnOk;
    public required Button _btnOpen;
    public required Button btnShare;
    public required Label _txtTitleTop;
    public required Label _txtTitleBot;
    public required SceneObject _objOK;
    public required SceneObject _objIntro;
    public float _sizeEfx = 1;

    private readonly Dictionary<string, Sprite> SprHorses = [];

    protected MainGachaWindowBase()
    {
    }

    [SetsRequiredMembers]
    protected MainGachaWindowBase(RevealParts parts)
    {
        (_cardPoses, _cardTemp, _startPos, _chestSkel, _imgGlowEfx) = (parts.CardPoses, parts.Cards, parts.Start, parts.Chest, parts.Glow);
        (_pnlTop, _pnlBotLeft, _pnlBotRight, _gachaCardInfo) = (parts.Top, parts.BottomLeft, parts.BottomRight, parts.Detail);
        (_sprFrames, _btnOk, _btnOpen, btnShare) = (parts.Frames, parts.Ok, parts.Open, parts.Share);
        (_txtTitleTop, _txtTitleBot, _objOK, _objIntro, _sizeEfx) =
            (parts.TitleTop, parts.TitleBottom, parts.OkGroup, parts.Intro, parts.BorderSize);
    }
    private Vector2 _originPnlLeft;
    private Vector2 _originPnlRight;
    private GachaEffect? DetailEfx;
    private bool _isLeaving;

    public static bool isMainGacha { get; set; }

    public bool IsCanOpen { get; protected set; } = true;

    public bool IsCompleteOpenCard { get; protected set; }

    public int CardIndex { get; protected set; }

    public bool IsInit { get; private set; }

    public List<CardHorse> CardHorse { get; } = [];

    public Button BtnOk => _btnOk;

    public Button BtnOpen => _btnOpen;

    public Button BtnShare => btnShare;

    public GachaElementCard _GachacardElement => _cardTemp[0];

    public GachaCardInfo _GachaInfo => _gachaCardInfo;

    /// <summary>One card for each slot.</summary>
    public GachaElementCard[] GachaElementCards => _cardTemp;

    /// <summary>The frames of the detail view, by rarity; the grid's where the layout gives none.</summary>
    public Sprite[]? _sprFramesDetail { get; set; }

    /// <summary>The avatars of the pulled cards, by picture name.</summary>
    public Dictionary<string, Sprite> SprAvaHorse { get; } = [];

    /// <summary>What holds the chest, the slots and the cards, and where the effects play.</summary>
    private SceneObject Stage => _startPos.Owner.Parent ?? Owner;

    /// <summary>The cards to deal: those that came, up to the window's slots.</summary>
    protected int Dealt => Math.Min(CardHorse.Count, _cardTemp.Length);

    public virtual void OnBtnShare()
    {
    }

    public virtual void Close() => CheckFromOpenGacha(UIManager.Instance.openGachafrom);

    public virtual void InitGachaElement()
    {
        for (var slot = 0; slot < _cardTemp.Length; slot++)
        {
            var card = CardHorse.ElementAtOrDefault(slot);
            if (card is null)
                continue;

            _cardTemp[slot].SetImage(SprHorses.GetValueOrDefault(card.imgName), card, FrameOf(card, _sprFrames));
        }
    }

    public virtual void OpenClickSetText()
    {
    }

    public virtual void CompleteOpenCard()
    {
        CongratEfx();
        _txtTitleTop.Text = $"<color=white>{LocalizationManager.GetText("GACHA_CONGRATULATION")}</color><br>"
            + $"<color=yellow>{LocalizationManager.GetText("GACHA_GOT_CARD_SUCCESS")}</color></size>";
        _txtTitleTop.Owner.SetActive(true);
        _objOK.SetActive(true);
        _btnOk.Owner.SetActive(true);
        _btnOk.Owner.Scaled(1);
        _btnOpen.Owner.SetActive(false);
        btnShare.Owner.SetActive(true);
        IsCompleteOpenCard = true;
        _chestSkel.Play("Close_loop");
    }

    public void OpenOnclick()
    {
        if (CardIndex >= Dealt || !IsCanOpen)
            return;

        _objIntro.SetActive(false);
        SoundManager.Instance?.Play("gacha_open");
        IsCanOpen = false;
        IsCompleteOpenCard = false;
        OpenClickSetText();
        _chestSkel.Play("Open_Loop", loop: true);
        OpenCard(FlightSeconds, CardIndex, () =>
        {
            IsCanOpen = true;
            CardIndex++;
            _chestSkel.Play("Standby", loop: true);
            IsCompleteOpenCard = true;
            if (CardIndex >= Dealt)
                CompleteOpenCard();
        });
    }

    /// <summary>The flight of one card from the chest to its slot. Everything of it takes its start values when it starts.</summary>
    public Tween OpenCard(float time, int id, Action? onComplete)
    {
        var card = _cardTemp[id].Owner;
        var from = _startPos.Position;
        var flight = Tween.Value(0, 1, time, progress => card.Rect.Position = Vector2.Lerp(from, _cardPoses[id].Position, progress))
            .SetEase(Ease.InQuad);
        flight.OnStart(() =>
        {
            from = _startPos.Position;
            card.Rect.Position = from;
            ShowBlossomEfx(CardHorse[id]);
            card.Scaled(0).Turned(0, 0, StartTurnDegrees);
            card.Get<KeptPicture>()?.Enabled = false;
            card.SetActive(true);
            card.TweenScale(PopScale, PopSeconds).SetEase(Ease.OutQuad);
            card.TweenRotate(Vector3.Zero, time).SetEase(Ease.InQuad);
        });
        flight.OnComplete(() =>
        {
            // Landed, it stays as it is, and is shown from one picture of it rather than drawn layer by layer.
            card.Get<KeptPicture>()?.Enabled = true;
            ShowBorder(card.Rect, CardHorse[id], _sizeEfx, isLoop: false);
            onComplete?.Invoke();
        });
        return flight;
    }

    public void OnCardElementClick(int id)
    {
        if (!IsCompleteOpenCard || CardHorse.ElementAtOrDefault(id) is not { } card)
            return;

        StopScaleBtnOK();
        // The detail's handler counts a refusal as a network error too, so the popup says the same for it.
        ServerCall.For(this, GameCenter.Instance.GetCardDetail(card.id)).WithoutReconnect()
            .OnRefused(static _ => UIManager.Instance.ShowMessagePopup(useLocalize: true, FailureKey.Network))
            .Send<CardHorseDetailData>(static detail => detail.HasCardInfo, _ => ShowDetail(card));
    }

    /// <summary>The tour's detail of its sample dam or sire, opened without a request.</summary>
    public void OpenCardForTut1(bool isDam)
    {
        if (TutorialManager.Instance?._TutData is not { } samples)
            return;

        var card = isDam ? samples.GetCardDamHorse() : samples.GetCardSireHorse();
        GameCenter.Instance.User.DetailCardHorse = isDam ? samples.GetDameCardInfo() : samples.GetSireCardInfo();
        StopScaleBtnOK();
        ShowDetail(card);
    }

    /// <summary>Opens the detail view on a card whose detail the user record holds.</summary>
    private void ShowDetail(CardHorse card)
    {
        var view = _gachaCardInfo;
        view.Show(() => ShowBorderDetail(view.BtnInfo.Owner.Rect, card, DetailRimSize, isLoop: true));
        (view.hideAction, view.rotateAction) = (null, null);
        view.SetInfo(card, SprHorses.GetValueOrDefault(card.imgName), FrameOf(card, _sprFramesDetail ?? _sprFrames), SprAvaHorse.GetValueOrDefault(card.imgName));
        view.hideAction = HideDetailEfx;
        view.rotateAction = angles => DetailEfx?.Owner.LocalRotation = Rotations.Euler(angles.X, angles.Y, angles.Z);
    }

    /// <param name="at">A rectangle of the stage.</param>
    public void ShowBorder(UIRect at, CardHorse cardHorse, float size, bool isLoop)
    {
        if (EfxManager.Instance is not { } pool)
            return;

        var effect = pool.GetObj(GachaEfxType.Border);
        Stage.AddChild(effect.Owner);
        effect.Owner.Rect.Position = at.Position;
        effect.Owner.SetActive(true);
        effect.Play(pool.BorderColor(RarityOf(cardHorse)), size, isLoop);
    }

    /// <summary>A rim that stays around the open detail, just behind its card, until the detail closes.</summary>
    public void ShowBorderDetail(UIRect at, CardHorse cardHorse, float size, bool isLoop)
    {
        if (EfxManager.Instance is not { } pool)
            return;

        HideDetailEfx();
        DetailEfx = pool.GetObj(GachaEfxType.Border);
        DetailEfx.Owner.Get<EfxAutoHide>()?.Enabled = false;
        _gachaCardInfo.Behind(DetailEfx.Owner);
        DetailEfx.Owner.SetActive(true);
        DetailEfx.Play(pool.BorderColor(RarityOf(cardHorse)), size, isLoop);
    }

    /// <summary>The burst at the chest in the card's own rarity, a moment after the card sets off.</summary>
    public void ShowBlossomEfx(CardHorse card) => this.AfterRealSeconds(EffectDelaySeconds, () =>
    {
        if (EfxManager.Instance is not { } pool)
            return;

        var effect = pool.GetObj((GachaEfxType)Math.Clamp((int)card.horseReality, 1, 4));
        Stage.AddChild(effect.Owner);
        effect.Owner.Rect.Position = _imgGlowEfx.Owner.Rect.Position;
        effect.Owner.SetActive(true);
        effect.Play();
    });

    public void CongratEfx() => this.AfterRealSeconds(CongratulationDelaySeconds, () =>
    {
        if (EfxManager.Instance?.GetObj(GachaEfxType.Openx10) is not { } effect)
            return;

        Stage.AddChild(effect.Owner);
        effect.Owner.Rect.Position = Vector2.Zero;
        DLog.Log($"congratulation at {effect.Owner.Position}, window at {Owner.Position}");
        effect.Owner.SetActive(true);
        effect.Play();
    });

    public void ScaleBtnOk() => _btnOk.Owner.Scaled(1);

    public void StopScaleBtnOK() => _btnOk.Owner.Scaled(1);

    /// <summary>
    /// Back where the pack popup was opened; the reveal leaves the history, so that no "back" replays it. The way back
    /// is taken once: a second tap while the breeding cards are asked for would take the breeding scene out of the
    /// history as well.
    /// </summary>
    public void CheckFromOpenGacha(UIManager.OpenGachaFrom openGachaFrom)
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        if (openGachaFrom == UIManager.OpenGachaFrom.TrainingBreeding)
        {
            // A server error is told by the transport, and then the way back may be taken again.
            LoadAllHorse(1, () => GameSceneManager.Instance.ReturnTo(SceneNameType.TrainingBreeding), () => _isLeaving = false);
            return;
        }

        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        isMainGacha = true;
    }

    /// <summary>Asks for the breeding cards' ids, and goes on whatever the answer that reaches it.</summary>
    public void LoadAllHorse(int gender, Action callback, Action? undo = null) =>
        MenuRoutes.LoadBreedingCardIds(this, gender, callback, undo);

    protected static int RarityOf(CardHorse card) => card.create_by == 1 ? 0 : (int)card.horseReality;

    protected static Sprite FrameOf(CardHorse card, Sprite[] frames) =>
        frames[card.create_by == 1 ? frames.Length - 1 : Math.Clamp((int)card.horseReality - 1, 0, frames.Length - 1)];

    protected override void Awake()
    {
        base.Awake();
        isMainGacha = false;
        _originPnlLeft = _pnlBotLeft.Rect.Position;
        _originPnlRight = _pnlBotRight.Rect.Position;
        _objOK.SetActive(false);
        _btnOk.Owner.SetActive(false);
        btnShare.Owner.SetActive(false);
        // Shrunk to nothing until it flies, rather than put away: its pictures are then built while the chest waits, and not
        // in the frames of the flight.
        foreach (var card in _cardTemp)
        {
            card.Init(this);
            card.Owner.Scaled(0);
        }

        InTransitionFinished += _ => StartRoutine(Opening());
    }

    protected override void AddListeners()
    {
        _btnOk.Clicked.Add(Close);
        _btnOpen.Clicked.Add(OpenOnclick);
        btnShare.Clicked.Add(OnBtnShare);
    }

    protected override void Start()
    {
        var pack = GameCenter.Instance.User.SelectGachaDto;
        var silver = pack?.id is 1 or 2;
        _chestSkel.Skin = silver ? "Silver" : "Gold";
        _imgGlowEfx.Color = silver ? Color.White : GoldGlow;
        _chestSkel.Play("Standby", loop: true);
        _btnOpen.Owner.TweenScale(OpenPulseScale, PulseSeconds).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    /// <summary>Forgets the pictures of both maps; the texture provider owns the sprites themselves.</summary>
    public void DestroySprite()
    {
        SprHorses.Clear();
        SprAvaHorse.Clear();
    }

    protected override void OnDestroy()
    {
        DestroySprite();
        base.OnDestroy();
    }

    private IEnumerator Opening()
    {
        if (IsInit)
            yield break;

        IsInit = true;
        CardHorse.Clear();
        CardHorse.AddRange(GameCenter.Instance.User.CardHorseOpenGacha.Take(_cardTemp.Length));
        DestroySprite();
        var arrived = 0;
        foreach (var card in CardHorse)
        {
            TexturesManager.GetSprite($"2d_{card.imgName}", sprite =>
            {
                SprHorses.TryAdd(card.imgName, sprite);
                arrived++;
            });
            TexturesManager.GetSprite($"ava_{card.imgName}", sprite => SprAvaHorse.TryAdd(card.imgName, sprite));
        }

        yield return Wait.Until(() => arrived >= CardHorse.Count);
        _pnlTop.Scaled(0);
        _pnlBotLeft.Rect.Position = _originPnlLeft with { X = LeftPanelStart };
        _pnlBotRight.Rect.Position = _originPnlRight with { X = RightPanelStart };
        Tween.Sequence()
            .Append(_pnlTop.TweenScale(1, PanelSlideSeconds))
            .Join(_pnlBotLeft.Rect.TweenPosition(_originPnlLeft, PanelSlideSeconds))
            .Append(_pnlBotRight.Rect.TweenPosition(_originPnlRight, PanelSlideSeconds));
        InitGachaElement();
        if (CardHorse.Count == 0)
            CompleteOpenCard();

        // Each card is kept for a frame as it waits, so that what its picture needs is made then, and not as it lands; a card
        // shrunk to nothing would otherwise be painted again and again.
        yield return null;
        foreach (var card in _cardTemp)
            card.Owner.Get<KeptPicture>()?.Enabled = false;
    }

    private void HideDetailEfx()
    {
        if (DetailEfx is null)
            return;

        DetailEfx.Owner.Get<EfxAutoHide>()?.Enabled = true;
        EfxManager.Instance?.Reclaim(DetailEfx);
        DetailEfx = null;
        ScaleBtnOk();
    }
}

/// <summary>What a layout hands either reveal window, in the order of its fields.</summary>
public sealed record RevealParts(
    UIRect[] CardPoses,
    GachaElementCard[] Cards,
    UIRect Start,
    ClipPlayer Chest,
    Image Glow,
    SceneObject Top,
    SceneObject BottomLeft,
    SceneObject BottomRight,
    GachaCardInfo Detail,
    Sprite[] Frames,
    Button Ok,
    Button Open,
    Button Share,
    Label TitleTop,
    Label TitleBottom,
    SceneObject OkGroup,
    SceneObject Intro,
    float BorderSize);
