/*
 * Shows the result of a story race and decides how the player leaves it. The first opening starts
 * a routine that waits for the course's picture and for the window to be visible, then fills the
 * prize card, the colours and the texts. Next leaves the race directly, or first swaps the prize
 * card for the retirement or class panel. The texts come from the window's properties and the
 * shared record of the player's horse, so a language change can rewrite them without filling the
 * window again.
 */
using Morva.Game.Social;

namespace Morva.Game.Race;

public sealed class StoryRaceResultWindowProperties : WindowProperties
{
    public RaceStoryData raceStoryData = new();
    public int userHorsePosition;
    public RaceResultData? rewardData;
    public HorseRaceDetailData? userHorse;
}

/// <summary>What a story race earned: the place, the prize, a new class or the end of a career.</summary>
public sealed class StoryRaceResultWindowController : AWindowController<StoryRaceResultWindowProperties>
{
    // The margins of the button row with the share button and without it.
    private const float m_iMinLeft = 10;
    private const float m_iMinRight = 10;
    private const float m_iMaxLeft = 80;
    private const float m_iMaxRight = 80;
    /// <summary>
    /// Index into colorSpriteRank for a place outside that array, which therefore needs at least
    /// four entries.
    /// </summary>
    private const int OtherPlacesColour = 3;

    public required PrizeContentPanel prizeContentPanel;
    public required RaceClassUnlockContentPanel raceUnlockPanel;
    public required RetireContentPanel retireContentPanel;
    public required SceneObject waittingPopup;
    public required Button buttonNext;
    public required Button buttonRetire;
    public required Button btnShare;
    public required LinearLayout m_horizontalBtn;
    public required UIRect rectForCapture;
    public required Image imageLocation;
    public required Image[] imageLuas;
    public required Color[] colorSpriteRank;

    /// <summary>
    /// Set before the fill routine starts, so that OnPropertiesSet can run again without a second
    /// fill, which would open the class popup once more.
    /// </summary>
    private bool _isFilled;
    /// <summary>
    /// True between the first Next, which shows the retirement panel, and the second, which leaves
    /// the race.
    /// </summary>
    private bool _waitsForRetire;

    /// <summary>
    /// A result without reward data reads as a default prize. That default is a new object at each
    /// read, so a value written to it would be lost.
    /// </summary>
    private RaceRewardData Prize => Properties.rewardData?.result ?? new RaceRewardData();

    public static void OnRetireClick()
    {
        RaceStoryManager.Instance.lastSelectRaceStory = null;

        // The care menu offers the retirement; a game without one goes straight there.
        var hasCareMenu = GameSceneManager.Exists(SceneNameType.TrainingMenu);
        GameSceneManager.Instance.GoToScene(hasCareMenu ? SceneNameType.TrainingMenu : SceneNameType.RetiredMenu);
    }

    /// <summary>
    /// The order of the cases matters: a retired horse gets the retirement panel even if its last
    /// win also unlocked a class, and the next press leaves without showing the class. The class
    /// panel needs first place, a prize position other than 0 and a class description that is
    /// neither null nor empty.
    /// </summary>
    public void OnNextClick()
    {
        RaceStoryManager.Instance.lastSelectRaceStory = null;
        if (_waitsForRetire)
        {
            StoryRaceReport.LeaveRace();
        }
        else if (Properties.rewardData is { is_retired: true })
        {
            // The last race's panel offers the retirement, whose button the next scene's cover would hide before a player
            // could press it, so the ladder waits for a second Next.
            _waitsForRetire = true;
            ShowLast(retireContentPanel);
        }
        else if (Properties.userHorsePosition == 1 && Prize is { position: not 0, class_unlocked.description.Length: > 0 })
        {
            StoryRaceResultManager.Instance?.RewardData = Prize;
            ShowLast(raceUnlockPanel);
            // LeaveRace runs in this same press, so the handler is taken off to keep another press
            // from leaving twice.
            buttonNext.Clicked.Remove(OnNextClick);
            StoryRaceReport.LeaveRace();
        }
        else
        {
            if (Prize.position == 0)
                HorsePlayerHandle.Instance?.GameUI.SetActive(false);

            StoryRaceReport.LeaveRace();
        }
    }

    public void OnBtnShare() =>
        ShareManager.Instance.GetTextureFromScreen(rectForCapture, picture =>
        {
            // The picture arrives in a callback, by which time the window may be gone.
            if (!this.IsAlive())
                return;

            // The share type follows the panel that is active when the picture arrives: UpClass
            // over the class panel, otherwise RaceWin.
            ShareManager.Instance.OpenSharePopup(new SharePopupControllerProperties(
                new Sprite(picture),
                LocalizationManager.GetText(ShareVariable.txtShareURL),
                HorseRaceStoryDataManager.Required.CurrentUserHorseRecordData.storyRace.horsename,
                racecourseId: "",
                raceUnlockPanel.Owner.ActiveSelf ? ShareType.UpClass : ShareType.RaceWin));
        });

    /// <summary>
    /// A change of the game's language only rewrites texts already held, while a change of the
    /// server's language has to fetch the names again first.
    /// </summary>
    protected override void AddListeners()
    {
        buttonNext.Clicked.Add(OnNextClick);
        buttonRetire.Clicked.Add(OnRetireClick);
        btnShare.Clicked.Add(OnBtnShare);
        Listen(Signals.Get<LanguageChangeSignal>(), ShowTexts);
        Listen(Signals.Get<ServerLanguageChangeSignal>(), FetchNames);
    }

    /// <summary>
    /// The part above the _isFilled check runs at each call and restores the podium, the share
    /// button and the row's margins from the place; the part below it runs once.
    /// </summary>
    protected override void OnPropertiesSet()
    {
        HorsePlayerHandle.Instance?.GameUI.SetActive(true);
        var hasWon = Properties.userHorsePosition == 1;
        btnShare.SetActive(hasWon);
        m_horizontalBtn.Padding = hasWon
            ? m_horizontalBtn.Padding with { Left = m_iMinLeft, Right = m_iMinRight }
            : m_horizontalBtn.Padding with { Left = m_iMaxLeft, Right = m_iMaxRight };
        buttonNext.SetActive(true);
        if (_isFilled)
            return;

        _isFilled = true;

        // The window is not active yet, so the routine is the scene manager's.
        StoryRaceResultManager.Instance?.StartRoutine(Display());
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(HorseStableManager.Instance.Store);
    }

    private IEnumerator Display()
    {
        var (race, place) = (Properties.raceStoryData, Properties.userHorsePosition);
        waittingPopup.SetActive(true);
        StoryRaceResultManager.Instance?.RaceId = race.racecourse.id;

        var hasPicture = false;
        TexturesManager.SetImage(imageLocation, RaceTexts.CoursePicture(race.racecourse.id), () => hasPicture = true);
        // The routine starts before the window is active, so it waits for visibility as well as
        // the picture; the class popup that the next step may open then comes after the window is
        // shown.
        yield return Wait.Until(() => hasPicture && IsVisible);

        prizeContentPanel.SetPrizePoolWin(Prize);
        ShowTexts();

        var classId = Prize.class_unlocked.id;
        var rankTexts = HorseRaceStoryDataManager.Required.ListStoryRaceRankTypeDefault.listStoryRaceText;
        // The badge is set only for a class that the default rank texts list; for any other id it
        // stays as it was.
        if (rankTexts.Exists(text => text.storyRaceGroup == classId))
            raceUnlockPanel.SetRaceClass(classId);

        // With four colours, place 2 takes colour 1, while place 0 and place 7 both take colour 3.
        foreach (var image in imageLuas)
            image.Color = colorSpriteRank[place >= 1 && place <= colorSpriteRank.Length ? place - 1 : OtherPlacesColour];

        prizeContentPanel.SetWin(Prize.position != 0);
        // One more frame passes under the waiting popup before it uncovers the filled card.
        yield return null;
        waittingPopup.SetActive(false);
    }

    /// <summary>Every text of the result, in the language in force.</summary>
    private void ShowTexts()
    {
        var race = Properties.raceStoryData;
        prizeContentPanel.SetRaceInformation(race);
        prizeContentPanel.SetWinPosition(Properties.userHorsePosition);
        // SetPrizePoolWin writes this label too, but it isn't repeated on a language change
        // because of its popup, so the label is rewritten here.
        if (Prize.class_unlocked.id != 0)
            prizeContentPanel.textRaceClass.Text = LocalizationManager.GetText($"CLASS_UNLOCKED_{Prize.class_unlocked.id}");

        retireContentPanel.SetRaceInformation(race);
        Scenes.Find<StoryRaceResultHandle>()?.ShowNames();
    }

    // The names of the race and of the player's horse are the server's texts. The horse's record, newest run first, has both.
    private void FetchNames()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
            return;

        // A horse of defaults would blank the names shown, which the race already gave.
        ServerCall.For(this, GameCenter.Instance.GetHorseDetail(horse.id)).Silent().Send<HorseDetailData>(static detail => detail.NamesSomething, detail =>
        {
            // The new name goes into the shared record, from which both the prize card and the
            // podium's labels read it, so ShowTexts has to come after this. An empty run history
            // leaves the race's name unchanged.
            HorseRaceStoryDataManager.Required.CurrentUserHorseRecordData.storyRace.horsename = detail.horse_name;
            if (detail.race_histories.FirstOrDefault() is { } latest)
                Properties.raceStoryData.name = latest.title_race;
            ShowTexts();
        });
    }

    /// <summary>
    /// Nothing in this window brings the prize card back, so the panel shown here stays until the
    /// race is left.
    /// </summary>
    private void ShowLast(Component panel)
    {
        prizeContentPanel.SetActive(false);
        panel.SetActive(true);
    }
}
