/*
 * Fills the two cards that a story race's result can show. The prize card is filled in separate
 * steps: the race's facts, the prize with its coins, item and unlocked class, the player's place,
 * and the choice between the win and lose contents. StoryRaceResultWindowController calls these
 * steps and repeats those for the race and the place when the language changes, but the prize step
 * opens a popup and so runs once per window. The class card shows a badge and a description.
 */
namespace Morva.Game.Race;

/// <summary>The result's card: the race, the place and what it paid.</summary>
public sealed class PrizeContentPanel : Component
{
    private const int LastPodiumPlace = 3;

    public required SceneObject winContent;
    public required SceneObject loseContent;
    public required Label textHorseName;
    public required Label m_txtWin;
    public required Label m_txtLose;
    public required Label m_txtPosition;
    public required Image m_imgLabel;

    /// <summary>For first, second, third and any other place.</summary>
    public required Sprite[] m_spritesLabel;
    public required Label textCoinReward;
    public required Image imageCoinReward;
    public required Sprite iconRCoin;
    public required Sprite iconFCoin;
    public required Sprite iconWCoin;
    public required SceneObject itemHolderObject;
    public required Label textItemReward;
    public required Image imageItemReward;
    public required SceneObject m_classHorseParent;
    public required Image imageCupReward;

    /// <summary>By class id, from 1.</summary>
    public required Color[] colorCups;
    public required Label textRaceClass;
    public required Label textRaceName;
    public required Label textLocation;
    public required Label textDistance;
    public required Label textRacecourseType;
    public required Label textWeather;
    public required Image imageWeather;
    public required Image imageRaceTrack;
    public required Button buttonNext;
    public required Button buttonRetire;

    public void SetRaceInformation(RaceStoryData race)
    {
        textRaceName.Text = race.name;
        textLocation.Text = RaceTexts.NameOf(race.racecourse.code);
        textDistance.Text = $"{race.distance} m";
        textRacecourseType.Text = RaceTexts.NameOf(race.racecourse_type.code);
        textWeather.Text = RaceTexts.NameOf(race.weather.code);
        TexturesManager.SetImage(imageWeather, race.weather.code);
        TexturesManager.SetImage(imageRaceTrack, RaceTexts.TrackPicture(race.racecourse_type.code));
    }

    /// <summary>
    /// Class id 0 means that no class was unlocked and hides the cup block. Any other id also opens
    /// a message popup, so a second call would show it again. Class 3, for example, reads
    /// race_rank_03, passes 2 to the popup, takes colorCups[2] and shows CLASS_UNLOCKED_3.
    /// </summary>
    public void SetPrizePoolWin(RaceRewardData reward)
    {
        var classId = reward.class_unlocked.id;
        m_classHorseParent.SetActive(classId != 0);
        if (classId != 0)
        {
            UIManager.Instance.ShowMessagePopup(LocalizationManager.GetText($"race_rank_0{classId}"), classId - 1, isHorse: true);
            // An id past the end of colorCups gives the default colour instead of an exception.
            imageCupReward.Color = colorCups.ElementAtOrDefault(classId - 1);
            textRaceClass.Text = LocalizationManager.GetText($"CLASS_UNLOCKED_{classId}");
        }

        textCoinReward.Text = $"{reward.point}";
        CoinSprites.Show(reward.currency.code, iconFCoin, iconRCoin, iconWCoin, imageCoinReward);

        var hasItem = !string.IsNullOrEmpty(reward.item.name);
        itemHolderObject.SetActive(hasItem);
        if (hasItem)
        {
            textItemReward.Text = $"{reward.quantity}";
            TexturesManager.SetImage(imageItemReward, reward.item.code);
        }
    }

    /// <summary>
    /// Place 2 takes sprite 1 and leaves the position text empty; place 5 takes sprite 3 and shows
    /// 5. Place 0 counts as unplaced too.
    /// </summary>
    public void SetWinPosition(int position)
    {
        var isPlaced = position is >= 1 and <= LastPodiumPlace;
        m_txtWin.SetActive(isPlaced);
        m_txtLose.SetActive(!isPlaced);
        // Both names come from the shared record of the player's horse, so after a change to that
        // record this must run again to show it.
        var runner = HorseRaceStoryDataManager.Required.CurrentUserHorseRecordData;
        textHorseName.Text = runner.storyRace.horsename;
        m_txtWin.Text = runner.userName.userName;
        m_imgLabel.Sprite = m_spritesLabel[isPlaced ? position - 1 : LastPodiumPlace];
        m_txtPosition.Text = isPlaced ? "" : $"{position}";
    }

    /// <summary>
    /// Leaves exactly one of the two contents visible. The window passes whether the prize has a
    /// position, which is separate from the place given to SetWinPosition.
    /// </summary>
    public void SetWin(bool isWonRace)
    {
        winContent.SetActive(isWonRace);
        loseContent.SetActive(!isWonRace);
    }

    protected override void Start()
    {
        buttonNext.SetActive(true);
        buttonRetire.SetActive(false);
    }
}

/// <summary>The result's card for the class that a win has unlocked.</summary>
public sealed class RaceClassUnlockContentPanel : Component
{
    public required ClassBadgeSlot raceClassHolder;
    public required Label texDescription;
    public required Button buttonNext;
    public required Button buttonRetire;
    public Button? buttonShareSNS;

    public void SetRaceClass(int classID) => raceClassHolder.Show(classID);

    public void SetTextDescription(string textID) => texDescription.Text = LocalizationManager.GetText(textID);

    protected override void Start()
    {
        buttonNext.SetActive(true);
        buttonShareSNS?.SetActive(false);
        buttonRetire.SetActive(false);
    }
}
