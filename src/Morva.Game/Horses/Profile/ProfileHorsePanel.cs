/*
 * Fills in the horse details that the player's own profile and a friend's have in common. The base
 * class reads its widgets from one ProfileHorseParts, and ShowHorse writes the texts, swaps the
 * class badge and hands the horse to the 3D view. Each derived panel decides what to show without
 * a horse, calls ShowHorse only when there is one, and passes its own badge scale to the base
 * constructor.
 */
namespace Morva.Game.Horses;

/// <summary>The parts with which both profile panels show a horse.</summary>
public sealed class ProfileHorseParts
{
    public required Label age;
    public required Label weight;
    public required Label prize;
    /// <summary>
    /// One factory for each class, with class id 1 at index 0.
    /// </summary>
    public required Func<SceneObject>[] badges;
    public required SceneObject badgeHolder;
    public required UI3DUserProfileHorseHandle horse;
    public required SceneObject empty;
}

/// <summary>What the player's own profile and a friend's both show of their representative horse.</summary>
public abstract class ProfileHorsePanel(float badgeScale)
{
    public required ProfileHorseParts parts;

    public Label txtAge => parts.age;

    public Label txtWeight => parts.weight;

    public Label txtRewardAmound => parts.prize;

    public Func<SceneObject>[] raceGroupClasses => parts.badges;

    public SceneObject raceGroupHolder => parts.badgeHolder;

    public UI3DUserProfileHorseHandle uI3DUserProfileHorseHandle => parts.horse;

    public SceneObject goHorseEmptyHolder => parts.empty;

    /// <summary>
    /// The badge now on show. Replace destroys it and returns its successor, so the result must be
    /// stored here or the next swap could not remove it.
    /// </summary>
    private SceneObject? classGroupGO;

    public void UpdateRaceGroupInfo(UserHorseInfoModel horse) =>
        classGroupGO = ClassBadge.Replace(classGroupGO, raceGroupClasses, raceGroupHolder, horse.horse_class.id, badgeScale);

    protected void ShowHorse(UserHorseInfoModel horse)
    {
        // Written as the stable and the horse switcher write it, so that one horse has one age wherever it shows.
        txtAge.Text = HorseTexts.YearsAndMonths(horse.year_age, horse.month_age);
        txtWeight.Text = $"{horse.weight} Kg";
        txtRewardAmound.SetNumber(horse.reward_amount, "D");
        UpdateRaceGroupInfo(horse);
        uI3DUserProfileHorseHandle.ActiveHorse(true);
        // Clears the previous horse before the new one is loaded; after UpdateUI it would clear
        // the new one.
        uI3DUserProfileHorseHandle.Clean();
        uI3DUserProfileHorseHandle.UpdateUI(horse);
    }
}

public sealed class MyUserFriendHorseInfoUIHandler() : ProfileHorsePanel(BadgeScale)
{
    public const float BadgeScale = 1.5f;

    private const int NameLength = 12;

    public required Label txtHorseName;
    public required SceneObject goHorseInfoHolder;
    public required SceneObject Horse_Display;
    public required Image m_bg;
    public required Sprite m_sprEmpty;
    public required Sprite m_sprExits;

    public void SetData(UserHorseInfoModel horse)
    {
        var hasHorse = horse.horse_id != 0;
        m_bg.Sprite = hasHorse ? m_sprExits : m_sprEmpty;
        Horse_Display.SetActive(hasHorse);
        goHorseInfoHolder.SetActive(hasHorse);
        goHorseEmptyHolder.SetActive(!hasHorse);
        uI3DUserProfileHorseHandle.ActiveHorse(hasHorse);
        // Leaves early for id 0, so the labels and the badge keep the values of the horse shown
        // before.
        if (!hasHorse)
            return;

        txtHorseName.Text = CommonValidationText.Truncate(horse.horse_name, NameLength);
        ShowHorse(horse);
    }
}
