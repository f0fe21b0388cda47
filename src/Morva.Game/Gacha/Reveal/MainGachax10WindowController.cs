/*
 * Lets a pull be revealed card by card or dealt in one run. The open button goes through the
 * base's OpenOnclick, which brings up the skip button through OpenClickSetText and flies one card.
 * Openx10 and Skip both end in DealTheRest and differ in pace and in the buttons they hide.
 * CardIndex, the next slot to deal, and IsCanOpen, false during a flight, are shared with the base
 * and keep two runs from overlapping.
 */
using System.Diagnostics.CodeAnalysis;
using Morva.Game.Social;

namespace Morva.Game.Gacha;

/// <summary>The reveal of ten cards: one at a time, all in a row, or the rest at once.</summary>
public sealed class MainGachax10WindowController : MainGachaWindowBase
{
    private const float SkipSecondsPerCard = 0.15f;
    private const float OpenAllPulseScale = 1.3f;
    private const float PulseSeconds = 0.3f;

    public required Button _btnSkip;
    public required Button _btnOpenx10;

    /// <summary>Seconds of flight for each card when all open in a row.</summary>
    public float _timeAnimOpenX10 = 0.35f;

    public MainGachax10WindowController()
    {
    }

    [SetsRequiredMembers]
    public MainGachax10WindowController(RevealParts parts, Button skip, Button openAll)
        : base(parts) => (_btnSkip, _btnOpenx10) = (skip, openAll);

    public override void InitGachaElement()
    {
        _txtTitleTop.Text = LocalizationManager.GetText("GACHA_OPEN10");
        _txtTitleBot.Text = LocalizationManager.GetText("GACHA_OPEN10_BY1");
        base.InitGachaElement();
    }

    public override void OpenClickSetText()
    {
        // The open button stays for further single taps, and skipping now takes the place of
        // opening all.
        _btnSkip.Owner.SetActive(true);
        _btnOpenx10.Owner.SetActive(false);
        _txtTitleTop.Owner.SetActive(false);
        _txtTitleBot.Owner.SetActive(true);
    }

    public override void CompleteOpenCard()
    {
        base.CompleteOpenCard();
        SoundManager.Instance?.Play("gacha_open");
        _txtTitleBot.Owner.SetActive(false);
        _btnSkip.Owner.SetActive(false);
    }

    /// <summary>
    /// Take(Dealt) keeps out slots that got no card: four cards in ten slots give four images.
    /// </summary>
    public override void OnBtnShare() => ShareManager.Instance.OpenSharePopup(
        new SharePopupControllerProperties(
            null,
            LocalizationManager.GetText("SHARE_BODY_GACHA_BUNDLE"),
            LocalizationManager.GetText("SHARE_URL_GACHA_SINGLE"),
            ShareType.GachaBundle,
            null)
        { gachaElementCards = [.. _cardTemp.Take(Dealt).Select(card => card.CardImage)] });

    public void Openx10()
    {
        if (CardIndex >= Dealt || !IsCanOpen)
            return;

        _objIntro.SetActive(false);
        _btnOpen.Owner.SetActive(false);
        _btnOpenx10.Owner.SetActive(false);
        HideTitles();
        DealTheRest(_timeAnimOpenX10);
    }

    public void Skip()
    {
        // Skipping works between flights: while a card is in the air IsCanOpen is false and the
        // tap does nothing.
        if (CardIndex >= Dealt || !IsCanOpen)
            return;

        _btnOk.Owner.SetActive(false);
        _btnOpen.Owner.SetActive(false);
        _btnSkip.Owner.SetActive(false);
        HideTitles();
        DealTheRest(SkipSecondsPerCard);
    }

    protected override void Awake()
    {
        base.Awake();
        _btnSkip.Owner.SetActive(false);
        _btnOpenx10.Owner.TweenScale(OpenAllPulseScale, PulseSeconds).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        _btnSkip.Clicked.Add(Skip);
        _btnOpenx10.Clicked.Add(Openx10);
    }

    private void HideTitles()
    {
        _txtTitleTop.Owner.SetActive(false);
        _txtTitleBot.Owner.SetActive(false);
    }

    private void DealTheRest(float secondsPerCard)
    {
        SoundManager.Instance?.Play("gacha_open");
        IsCompleteOpenCard = false;
        _chestSkel.Play("Open_Loop", loop: true);
        IsCanOpen = false;
        var flights = Tween.Sequence();
        // The flights are only queued here, so CardIndex reaches Dealt before the first one lands.
        // With three of ten cards already open, slots 3 to 9 are queued: seven flights, 1.05
        // seconds at the skip's 0.15 each.
        for (; CardIndex < Dealt; CardIndex++)
            flights.Append(OpenCard(secondsPerCard, CardIndex, null));

        flights.OnComplete(() =>
        {
            CardIndex = Dealt;
            // Dealt is at least 1 here, as both callers return once CardIndex has reached it.
            ShowBorder(_cardTemp[Dealt - 1].Owner.Rect, CardHorse[Dealt - 1], _sizeEfx, isLoop: false);
            IsCanOpen = true;
            CompleteOpenCard();
        });
    }
}
