using System.Text.Json.Nodes;

namespace Morva.Game.Breeding;

// Loading the two sides and the preview. Every answer is checked against what is on show when it comes, so a late answer
// for a card or a pair that the player has stepped past changes nothing.
public sealed partial class MainBreedingWindowController
{
    private CardBreedingIdData? Ids => Center.GameData.CardHorseIds.data;

    /// <summary>
    /// Asks for the ids of the cards that can breed. A refusal leaves the window with the list that it brought, none, and is
    /// told when the positions are shown; a lost list goes on with the last reply that came, a refusal's too. Before any
    /// reply has come there is nothing to go on with, so a lost one is offered again.
    /// </summary>
    public void LoadAllHorse()
    {
        _idsRefusal = null;
        var call = ServerCall.For(this, Center.GetAllBreedCardId(CardHorseBreedingWindowController.SireTab)).Uncovered()
            .OnRefused(reply =>
            {
                Center.GameData.CardHorseIds = new CardBreedingIds { status = reply.status, message = reply.message };
                _idsRefusal = reply.message;
                waitLoad();
            });
        (HasIds ? call.OnFailureKey(_ => waitLoad()) : call.UnreadableAsLost()).Send(waitLoad);
    }

    public void waitLoad()
    {
        var ids = Ids ?? new CardBreedingIdData();
        _hasIds = true;
        if (ids.total_mare < 1 || ids.mare_cards.Length == 0)
        {
            PannelNullMare.SetActive(true);
            DisableInfoBreeding(true);
        }
        else
        {
            mareId = ChosenMare is { } mare ? mare.id : (ChosenMare = new CardBreeding { id = ids.mare_cards[0] }).id;
        }

        if (ids.total_sire < 1 || ids.sire_cards.Length == 0)
        {
            PannelNullSire.SetActive(true);
            DisableInfoBreeding(true);
        }
        else
        {
            sireId = ChosenSire is { } sire ? sire.id : (ChosenSire = new CardBreeding { id = ids.sire_cards[0] }).id;
        }

        LoadBreedingComputeResult(mareId, sireId);
        LoadMainBreed();
        isDoBreed = false;
        RefreshBreedButton();
    }

    public void LoadMainBreed()
    {
        var ids = Ids ?? new CardBreedingIdData();
        if (ids.total_mare >= 1)
            LoadHorseInfo(mareId, isSire: false);
        if (ids.total_sire >= 1)
            LoadHorseInfo(sireId, isSire: true);

        OnGetHorseIds();
        if (Properties.isTutorial)
            TutorialManager.Instance?.StartTutorial();
    }

    public void OnGetHorseIds()
    {
        if (Properties.isTutorial)
        {
            sireInfoPanel.SetCardIndex(1, 1);
            mareInfoPanel.SetCardIndex(1, 1);
            return;
        }

        if (_idsRefusal is { } refusal)
            UI.ShowMessagePopup(refusal, null, useLocalize: true);

        var ids = Ids ?? new CardBreedingIdData();
        sireIds = ids.sire_cards;
        mareIds = ids.mare_cards;
        currentMareIndex = Array.IndexOf(mareIds, mareId);
        currentSireIndex = Array.IndexOf(sireIds, sireId);
        sireInfoPanel.SetCardIndex(currentSireIndex + 1, ids.total_sire);
        mareInfoPanel.SetCardIndex(currentMareIndex + 1, ids.total_mare);
    }

    /// <summary>
    /// Asks for one side's card, with nothing covering the window. Only the latest request of a side lands, so a card that the
    /// player has stepped past is never shown over the one on show. A lost or unreadable answer offers to load both sides again.
    /// </summary>
    public void LoadHorseInfo(int cardId, bool isSire)
    {
        // The side's detail was of the card before; until this card's lands, Breed would name the one before.
        if (isSire)
            _sireCardBreedingDetail = null;
        else
            _mareCardBreedingDetail = null;
        RefreshBreedButton();
        // However the side came to ask for another card, by a step or from the picker, the card before must not stand under
        // this one's place beside this pair's foal while its detail is on its way. The card on show is kept as it is.
        if ((isSire ? _sireOnShow : _mareOnShow) != cardId)
            ShowUnknown(isSire);

        Action<CardBreedingDetailModel> loaded = isSire ? OnLoadedSireHorseInfo : OnLoadedMareHorseInfo;
        void Shown(CardBreedingDetailModel reply)
        {
            loaded(reply);
            (isSire ? ref _sireOnShow : ref _mareOnShow) = CardOnShow(reply) is null ? -1 : cardId;
        }

        var detail = Center.GetCardBreedingDetail(cardId).HeardFirstBy((_, code, _) => DLog.Log($"breeding card detail {code}"));
        ServerCall.For(this, detail).Uncovered().Latest(isSire ? _sireDetails : _mareDetails)
            .OnRefused(reply => Shown(new CardBreedingDetailModel { status = reply.status, message = reply.message }))
            .ReconnectAndRepeat(LoadMainBreed)
            .Send<CardBreedingDetail>(card => Shown(new CardBreedingDetailModel { status = ReplyStatus.Success, data = card }));
    }

    public void OnLoadedSireHorseInfo(CardBreedingDetailModel reply) => OnLoadedHorseInfo(isSire: true, reply);

    public void OnLoadedMareHorseInfo(CardBreedingDetailModel reply) => OnLoadedHorseInfo(isSire: false, reply);

    private void OnLoadedHorseInfo(bool isSire, CardBreedingDetailModel reply)
    {
        if (isSire)
            _sireCardBreedingDetail = reply;
        else
            _mareCardBreedingDetail = reply;

        if (reply.status == ReplyStatus.Success)
        {
            ShowDetail(isSire);
        }
        else
        {
            // The panel would otherwise keep the card before, beside this card's place and this pair's foal.
            ShowUnknown(isSire);
            DLog.LogError($"breeding card detail refused: {reply.message}");
            UI.ShowMessagePopup(reply.message, isSire ? OnCloseBreedingPopup : null, useLocalize: true);
        }

        RefreshBreedButton();
    }

    /// <summary>
    /// Asks for the foal of a pair. Until its preview comes the panel shows the pair's foal as not known, never the foal of the
    /// pair before. A refused preview says nothing; a lost one offers to reconnect and then asks for the pair on show again.
    /// </summary>
    public void LoadBreedingComputeResult(int damCardId, int sireCardId)
    {
        _previewAsked = (damCardId, sireCardId);
        if (_previewShown != _previewAsked)
        {
            _previewShown = null;
            m_perfectTypePanelHandle.ShowUnknown();
        }

        RefreshBreedButton();
        // The one request keeps the preview and its token for the registration, and the panel shows what it kept; a failure
        // leaves the token of the last preview that came.
        ServerCall.For(this, Center.GetComputeBreeding(damCardId, sireCardId)).Silent()
            .OnFailure(() => OnPreviewKept(damCardId, sireCardId))
            .OnLost(() =>
            {
                if (_previewAsked == (damCardId, sireCardId))
                    UI.ShowReconnectPopup(() =>
                    {
                        if (this.IsAlive())
                            LoadBreedingComputeResult(mareId, sireId);
                    });
            })
            .Send(() =>
            {
                if (_previewAsked == (damCardId, sireCardId) && Center.User.ComputedPair == _previewAsked
                    && Center.User.ComputeDetailCard.data is { } preview)
                {
                    ShowPreview(preview);
                    _previewShown = _previewAsked;
                }

                OnPreviewKept(damCardId, sireCardId);
            });
    }

    private void OnPreviewKept(int damCardId, int sireCardId)
    {
        if (_previewAsked != (damCardId, sireCardId))
        {
            // A late answer may have put another pair's preview in the cache; ask again for the pair on show.
            if (Center.User.ComputedPair != _previewAsked && _previewAsked == (mareId, sireId))
                LoadBreedingComputeResult(mareId, sireId);
            return;
        }

        RefreshBreedButton();
    }

    private void ShowPreview(CardComputeData preview)
    {
        m_perfectTypePanelHandle.SetPedigreeAbility(preview.card_pedigrees);
        m_perfectTypePanelHandle.SetCardStatRanks(preview.card_stats);
        m_perfectTypePanelHandle.SetBreedType(preview.breeding_type);
        m_perfectTypePanelHandle.SetName(preview.card_pedigrees.sire_card.card_info);
    }

    private void ShowDetail(bool isSire)
    {
        var (panel, detail) = isSire ? (sireInfoPanel, _sireCardBreedingDetail) : (mareInfoPanel, _mareCardBreedingDetail);
        if (detail is not { status: ReplyStatus.Success, data: { } card })
            return;

        panel.SetHorseInfo(card, BreedCardInfoPanelHandle.Pick(_realityColors, card.type_id));
        if (BreedCardInfoPanelHandle.IsCard(card))
            panel.SetHorseGeneralInfo(card.stats);
    }

    private void ShowUnknown(bool isSire)
    {
        (isSire ? sireInfoPanel : mareInfoPanel).ShowUnknown();
        (isSire ? ref _sireOnShow : ref _mareOnShow) = -1;
    }

    private void ShowDetails()
    {
        ShowDetail(isSire: true);
        ShowDetail(isSire: false);
    }

    private bool CanBreed() =>
        _hasIds && !isDoBreed && mareIds.Contains(mareId) && sireIds.Contains(sireId)
        && CardOnShow(_sireCardBreedingDetail) is not null && CardOnShow(_mareCardBreedingDetail) is not null
        && HasPreviewOfPair;

    /// <summary>The card that a side shows, if it shows one: a detail that came and names a card.</summary>
    private static CardBreedingDetail? CardOnShow(CardBreedingDetailModel? reply) =>
        reply is { status: ReplyStatus.Success, data: { } card } && BreedCardInfoPanelHandle.IsCard(card) ? card : null;

    private void RefreshBreedButton() => breedBtn.Interactable = CanBreed();

    // The window is hidden by now, so every failure must come back here too, or nothing would lead on from it.
    private void Register() =>
        ServerCall.For(this, Center.PostCardBreeding(mareId, sireId))
            .OnFailure(() => Center.User.NewBreedingInterruptHorseData = null)
            .HearingServerErrors()
            .OnFailureAsReplied(key => UI.ShowMessagePopup(key, () => GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu), useLocalize: true))
            .Send<JsonObject>(FoalNaming.NamesFoal, _ =>
            {
                Center.User.NewBreedingInterruptHorseData = null;
                UI.UIFrame.OpenWindow(WindowKeys.BreedingNewMemberWindow);
            });
}
