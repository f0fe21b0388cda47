/*
 * Lets the player pick story, public or private races and badges the public choice with the
 * current horse's unseen results. Start wires the buttons and three signals. Enabling the
 * component, a record change or a horse change leads to FetchNotificationCount, which asks the
 * server for the replay list and fills the badge. The isOutOfHorse flag, set by one signal and
 * read when the horse changes, decides whether to count or to hide the badge. The requests share
 * countRequests, so a late reply cannot overwrite a newer state.
 */
namespace Morva.Game.Race;

/// <summary>The choice between story, public and private races, with the count of the horse's unseen public results.</summary>
public sealed class TabStoryRaceUIHandel : Component
{
    public required Button buttonSelectStoryrace;
    public required Button buttonSelectPublicRace;
    public required Button buttonSelectPrivateRace;
    public required SceneObject publicRaceNotificationHolder;
    public required Label textNotification;
    public int lastHorseID = -1;

    public readonly UIEvent OnStoryRaceChoseEvent = new();
    public readonly UIEvent OnPublicRaceChoseEvent = new();
    public readonly UIEvent OnPrivateRaceChoseEvent = new();

    private bool isOutOfHorse;
    private readonly LatestRequest countRequests = new();

    public static bool isActive => Scenes.Find<TabStoryRaceUIHandel>() is not null;

    /// <summary>
    /// The chooser hides itself before it raises the event, so listeners run with it already
    /// inactive.
    /// </summary>
    public void OnStoryRaceChose()
    {
        SetActive(false);
        OnStoryRaceChoseEvent.Invoke();
    }

    public void OnPublicRaceChose()
    {
        SetActive(false);
        OnPublicRaceChoseEvent.Invoke();
    }

    /// <summary>
    /// Unlike the other two choices this one leaves the chooser active. It stores the race type
    /// before the event, because RaceRegisterManager reads CurrentRaceType to pick which register
    /// window to open.
    /// </summary>
    public void OnPrivateRaceChose()
    {
        RacesListManager.Instance.CurrentRaceType = RaceType.Private;
        OnPrivateRaceChoseEvent.Invoke();
    }

    public void FetchNotificationCount()
    {
        // The race menus' current index counts race horses only; the stable's horse at that index may be a pony.
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not { IsMaxAge: false, IsRetired: false } horse)
        {
            // Without the drop, a reply still on its way for the previous horse would switch the
            // badge back on after it is hidden here.
            countRequests.Drop();
            publicRaceNotificationHolder.SetActive(false);
            return;
        }

        lastHorseID = horse.id;
        // A count for a horse that the player has left since is dropped.
        ServerCall.For(this, PublicRaceAPIHelper.Instance.GetPublicReplayList(horse.id)).Silent()
            .Latest(countRequests)
            .Send<RecordFlags[]>(records =>
            {
                // Three records of which two are new show the badge with "2". With none new the
                // text becomes "0", but the badge holding it is off.
                var unseen = records.Count(record => record.is_new_record);
                publicRaceNotificationHolder.SetActive(unseen > 0);
                textNotification.Text = $"{unseen}";
            });
    }

    public void OnChangeHorse()
    {
        // Only an active chooser fetches here; an inactive one skips the call, since OnEnable
        // counts afresh when it shows.
        if (isOutOfHorse)
        {
            countRequests.Drop();
            publicRaceNotificationHolder.SetActive(false);
        }
        else if (Owner.ActiveInHierarchy)
            FetchNotificationCount();
    }

    /// <summary>
    /// Only stores the flag. The badge follows at the next OnChangeHorse, so the flag has to arrive
    /// before that signal to count for it.
    /// </summary>
    public void OnOutOfHorse(bool value) => isOutOfHorse = value;

    /// <summary>A hidden chooser counts again as it shows.</summary>
    private void OnRecordsChanged()
    {
        if (Owner.ActiveInHierarchy)
            FetchNotificationCount();
    }

    protected override void OnEnable() => FetchNotificationCount();

    protected override void Start()
    {
        buttonSelectStoryrace.Clicked.Add(OnStoryRaceChose);
        buttonSelectPublicRace.Clicked.Add(OnPublicRaceChose);
        buttonSelectPrivateRace.Clicked.Add(OnPrivateRaceChose);
        Signals.Get<FetchRecordNotification>().AddListener(OnRecordsChanged);
        Signals.Get<ChangeHorseSignal>().AddListener(OnChangeHorse);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnOutOfHorse);
    }

    /// <summary>
    /// The signals live outside this component, so each listener added in Start is removed here;
    /// otherwise a signal would call into a destroyed chooser.
    /// </summary>
    protected override void OnDestroy()
    {
        Signals.Get<FetchRecordNotification>().RemoveListener(OnRecordsChanged);
        Signals.Get<ChangeHorseSignal>().RemoveListener(OnChangeHorse);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnOutOfHorse);
    }

    private sealed class RecordFlags
    {
        public bool is_new_record = false;
    }
}
