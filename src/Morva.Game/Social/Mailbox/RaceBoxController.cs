using System.Globalization;
using Morva.Game.Care;
using Morva.Game.Race;

namespace Morva.Game.Social;

/// <summary>
/// The race box. A result reads its mail, which pays a story race's prize, and tells how the horse did; public and private
/// race mails lead to those races' screens, and their rows stay shut while the game has none.
/// </summary>
public sealed class RaceBoxController(MailBoxPopup popup, Func<AListViewItem> raceBoxTemplate, ListView list)
    : MailBoxController(popup, MailBoxType.RaceBox, raceBoxTemplate, list)
{
    // The server mails a story race's result too, with the story race's id and its run's id: read as a public race's result,
    // it would claim the public record that has the run's number and open another race's result.
    private const string StoryRace = "0";
    private const string PrivateRace = "2";
    private const int MostClaims = 3;

    /// <summary>The records whose claim is still on its way: a second tap on the mail then claims nothing more.</summary>
    private readonly HashSet<int> claiming = [];

    /// <summary>Whether a tap on the unread mail would lead anywhere in this game.</summary>
    public static bool CanOpen(MailBoxData mail)
    {
        var raceType = mail.GetParamByKey("race_type")?.value;
        var menu = raceType == PrivateRace ? SceneNameType.PrivateRaceMenu : SceneNameType.PublicRaceMenu;
        return mail.code switch
        {
            "mbox_005" or "mbox_006" or "mbox_008" or "mbox_009" or "mbox_010" or "mbox_011" => true,
            "mbox_007" => GameSceneManager.Exists(SceneNameType.PrivateRaceMenu),
            "mbox_001" or "mbox_002" when raceType == StoryRace => true,
            "mbox_001" or "mbox_002" or "mbox_003" or "mbox_004" => mail.GetParamByKey("horse_id_key") is not null && GameSceneManager.Exists(menu),
            _ => false,
        };
    }

    /// <summary>Tells how a horse did: why it could not go on, where it finished, and what it won.</summary>
    public static string ResultNotice(MailBoxData mail, bool isPrivate)
    {
        string Shown(string key) => mail.GetParamByKey(key)?.Value ?? "";
        var horse = Shown("horse_name_key");
        var head = HorseState(mail) switch
        {
            HorseCondition.Gone => LocalizationManager.Format("MB_HORSE_RETIRE", horse),
            HorseCondition.Curing => LocalizationManager.Format("MB_HORSE_CURE", horse),
            _ => "",
        };
        var placeText = Shown("horse_place_key");
        var place = isPrivate ? placeText : Places.Ordinal(placeText);
        var body = LocalizationManager.Format("MB_HORSE_NOTICE", horse, Gold(Shown("race_title_key")), Gold(place));
        var reward = mail.GetParamByKey("horse_reward_key")?.value is { } amount && amount != "0"
            ? LocalizationManager.Format("MB_CLAIM_REWARD", Gold(Markup.Escape(amount)),
                $"<sprite={CoinUtils.ConvertCoinCodeToInt(RaceNotificationRaceType1.PrizeCoin(mail))}>")
            : "";
        return $"{head}\n{body}\n{reward}";
    }

    protected override void Open(AMailRow row, MailBoxData mail)
    {
        if (!CanOpen(mail))
            return;

        var raceType = mail.GetParamByKey("race_type")?.value;
        switch (mail.code)
        {
            case "mbox_001" or "mbox_002" when raceType == StoryRace:
                MarkRead(mail, () => ShowResult(mail, isPrivate: false));
                break;
            case "mbox_001" or "mbox_002" when raceType == PrivateRace:
                OpenPrivateResult(mail);
                break;
            case "mbox_001" or "mbox_002":
                OpenPublicResult(mail);
                break;
            case "mbox_003" or "mbox_004" when raceType == PrivateRace:
                DLog.Log("Mail box---22222");
                if (HorseState(mail) != HorseCondition.Available)
                {
                    MarkRead(mail, null);
                    break;
                }

                SelectHorseStable(mail);
                DLog.Log($"CheckHorseAvailable: {true}");
                MarkRead(mail, () => Leave(SceneNameType.PrivateRaceMenu));
                break;
            case "mbox_003" or "mbox_004":
                MarkRead(mail, () =>
                {
                    if (HorseState(mail) != HorseCondition.Available)
                        DLog.LogError("wtfff");
                    else if (Number(mail, "race_id_key") is not { } race)
                        DLog.LogError("heyhey");
                    else
                        OpenPublicRaceInfo(race, SelectHorseStable(mail));
                });
                break;
            case "mbox_007":
                MarkRead(mail, null);
                Leave(SceneNameType.PrivateRaceMenu);
                break;
            default:
                MarkRead(mail, null);
                break;
        }
    }

    // A horse that can still race goes to its result on the race tab; for one that cannot, the mail tells how it did while its
    // prize is claimed.
    private void OpenPublicResult(MailBoxData mail)
    {
        if (Number(mail, "race_id_key") is not { } race || Number(mail, "horse_record_id_key") is not { } record)
            return;

        if (HorseState(mail) == HorseCondition.Available)
        {
            var horse = SelectHorseStable(mail);
            OnStartClaimReward(record, race, () => MarkRead(mail, () => OpenPublicRaceResult(race, horse)));
        }
        else
        {
            var notice = ResultNotice(mail, isPrivate: false);
            RaceTab?.RefreshHorses();
            OnStartClaimReward(record, race, () => MarkRead(mail, null), () => Withdraw(mail, "PRI_CONFIRMATIONS"));
            ShowNotice(mail, notice, "PRI_CONFIRMATIONS");
        }
    }

    // A private race's prize is claimed here only for a horse that cannot race any more; one that can goes to the private
    // race menu, where its records are.
    private void OpenPrivateResult(MailBoxData mail)
    {
        if (Number(mail, "race_id_key") is not { } race || Number(mail, "horse_record_id_key") is not { } record)
            return;

        if (HorseState(mail) == HorseCondition.Available)
        {
            SelectHorseStable(mail);
            DLog.Log("Mail box---22222");
            DLog.Log($"CheckHorseAvailable: {true}");
            MarkRead(mail, () => Leave(SceneNameType.PrivateRaceMenu));
            return;
        }

        var notice = ResultNotice(mail, isPrivate: true);
        RaceTab?.RefreshHorses();
        OnStartClaimReward(record, race, () => MarkRead(mail, null), () => Withdraw(mail, okTitle: null));
        ShowNotice(mail, notice, okTitle: null);
    }

    /// <summary>The public race tab, when the scene shows one.</summary>
    private static TabListRace? RaceTab => TabListRace.Instance;

    /// <summary>
    /// Makes the mail's horse the race menu's current horse, and returns its id. The lobbies open on the chosen grown horse,
    /// so it is chosen as well as put on show.
    /// </summary>
    public static int SelectHorseStable(MailBoxData mail)
    {
        var horses = HorsesManager.Instance;
        var id = Number(mail, "horse_id_key") ?? -1;
        horses.LastSelectHorseID = id;
        var index = Array.FindIndex(horses.GetListHorseTraining(), horse => horse.id == id);
        if (index >= 0)
        {
            HorseStableManager.Instance.currentStableIndex = horses.HorseTrainingIndex = index;
            horses.CurrentTrainingHorse = horses.GetListHorseTraining()[index];
            DLog.Log($"select horse: {index}");
        }

        return id;
    }

    private void OpenPublicRaceInfo(int race, int horse)
    {
        NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TabListPublicRace;
        (TabListRace.lastSelectRaceID, TabListRace.lastSelectHorseID, TabListRace.currentTab) = (race, horse, 0);
        if (RaceTab is { } tab)
        {
            // A tab that was never woken has no list controllers yet.
            if (tab.RaceListController is null)
                tab.Initialize();
            Scenes.Find<ChangeHorsePanelHandle>()?.PrepareShowTableSilent();
            boxPopup.UI_Close();
            tab.RaceListController!.GetPublicRaceDetail(race);
            return;
        }

        TabListRace.isBackToRaceInfo = true;
        GoToPublicRaces(horse);
    }

    // The race tab asks the result by the race and the horse, so its Next goes on to the claim step as after a watched race;
    // the mail has claimed already, and the server pays a record only once.
    private void OpenPublicRaceResult(int race, int horse)
    {
        NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TabListPublicRace;
        (TabListRace.lastSelectReplayId, TabListRace.lastSelectHorseID, TabListRace.currentTab) = (race, horse, 0);
        TabListRace.isbackToReplayResulWithID = true;
        if (RaceTab is not null)
        {
            boxPopup.UI_Close();
            GameSceneManager.Instance.ReloadScene();
            return;
        }

        GoToPublicRaces(horse);
    }

    // The public race menu races the horse that the story race menu would. A failure is told by its key, with no reconnect.
    private void GoToPublicRaces(int horse) =>
        ServerCall.For(boxPopup, RaceStoryAPIHelper.Instance.GetUserRaceHorse(horse)
                .HeardFirstBy((_, _, text) => DLog.Log("OnReceiveCurrentUserHorse " + text))).WithoutReconnect()
            .Send<HorseRaceDetailData>(details =>
            {
                HorseRaceStoryDataManager.Required.selectUserRaceHorse = details;
                Leave(SceneNameType.PublicRaceMenu);
            });

    private enum HorseCondition { Available, Gone, Curing }

    private static HorseCondition HorseState(MailBoxData mail)
    {
        var id = int.TryParse(mail.GetParamByKey("horse_id_key")?.value, CultureInfo.InvariantCulture, out var number) ? number : -1;
        var manager = HorsesManager.Instance;
        if (manager.GetHorseDataByID(id) is not { } horse || horse.IsRetired || horse.IsMaxAge)
            return HorseCondition.Gone;

        return manager.cureHorseData?.horse_cure.Any(cure => cure.id == id) == true ? HorseCondition.Curing : HorseCondition.Available;
    }

    private static string Gold(string text) => $"<color=#FFCF00>{text}</color>";

    // A story race's result has its own title; a private race's notice is a plain message.
    private static void ShowResult(MailBoxData mail, bool isPrivate) => ShowNotice(mail, ResultNotice(mail, isPrivate), "MB_RACE_RESULT");

    private static void ShowNotice(MailBoxData mail, string notice, string? okTitle)
    {
        if (NoticeWindow(mail, okTitle) == ScreenIds.MessageOkPopup)
            UIManager.Instance.ShowMessageOkPopup(LocalizationManager.GetText(okTitle!), notice + "\n<size=200%><sprite=9></size>");
        else
            UIManager.Instance.ShowMessagePopup(notice);
    }

    private static ScreenIds NoticeWindow(MailBoxData mail, string? okTitle) =>
        mail.code == "mbox_001" && okTitle is not null ? ScreenIds.MessageOkPopup : ScreenIds.MessagePopup;

    // A notice tells what the claim pays: once the server refuses the claim it would tell of a prize that never came.
    private static void Withdraw(MailBoxData mail, string? okTitle) => UIManager.Instance.UIFrame.CloseWindow(NoticeWindow(mail, okTitle));

    private static int? Number(MailBoxData mail, string key) =>
        int.TryParse(mail.GetParamByKey(key)?.value, CultureInfo.InvariantCulture, out var number) ? number : null;

    private void Leave(SceneNameType scene)
    {
        boxPopup.UI_Close();
        GameSceneManager.Instance.GoToScene(scene);
    }

    private void MarkRead(MailBoxData mail, Action? then) => boxPopup.SetMailRead(mail.id, () =>
    {
        ShowRead(mail);
        boxPopup.UpdateUnreadMailbox();
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        then?.Invoke();
    });

    /// <summary>
    /// Claims the record's prize. A claim whose answer is lost, or cannot be read, is sent again at once a few times, and then
    /// once the player has reconnected; only the first claim runs <paramref name="claimed"/>, so a repeat that goes through
    /// refreshes the balances and the lists but leaves the mail as it was. A server error counts as a lost answer. A refusal,
    /// from any attempt, runs <paramref name="refused"/> before it is told.
    /// </summary>
    public void OnStartClaimReward(int record, int race, Action claimed, Action? refused = null)
    {
        if (claiming.Add(record))
            Claim(record, claimed, refused, 1);
    }

    private void Claim(int record, Action? claimed, Action? refused, int attempt) =>
        ServerCall.For(boxPopup, PublicRaceAPIHelper.Instance.PostUpdateRecord(record, false, true))
            .HearingServerErrors()
            .OnRefused(reply =>
            {
                claiming.Remove(record);
                refused?.Invoke();
                UIManager.Instance.ShowMessagePopup(true, reply.message);
            })
            .OnFailureKey(_ =>
            {
                if (attempt < MostClaims)
                {
                    Claim(record, null, refused, attempt + 1);
                    return;
                }

                claiming.Remove(record);
                UIManager.Instance.ShowReconnectPopup(() => Claim(record, null, refused, 1));
            })
            .Send(() =>
            {
                claiming.Remove(record);
                claimed?.Invoke();
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
                if (RaceTab is { } tab)
                {
                    tab.FetchReplayNotificationCount();
                    tab.OnSelectReplayList();
                }

                Signals.Get<FetchRecordNotification>().Dispatch();
            });
}
