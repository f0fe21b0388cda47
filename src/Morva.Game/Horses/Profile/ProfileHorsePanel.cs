using static Morva.Game.Shell.LocalizationManager;

namespace Morva.Game.Horses;

/// <summary>What the player's own profile and a friend's both show of their representative horse.</summary>
public abstract class ProfileHorsePanel(float badgeScale)
{
    public required Label txtAge;
    public required Label txtWeight;
    public required Label txtRewardAmound;
    public required Func<SceneObject>[] raceGroupClasses;
    public required SceneObject raceGroupHolder;
    public required UI3DUserProfileHorseHandle uI3DUserProfileHorseHandle;
    public required SceneObject goHorseEmptyHolder;

    private SceneObject? classGroupGO;

    public void UpdateRaceGroupInfo(UserHorseInfoModel horse) =>
        classGroupGO = ClassBadge.Replace(classGroupGO, raceGroupClasses, raceGroupHolder, horse.horse_class.id, badgeScale);

    protected void ShowHorse(UserHorseInfoModel horse)
    {
        txtAge.Text = $"{horse.year_age} {GetText("MENU_YEAR")} {horse.month_age} {GetText("MENU_MONTH")}";
        txtWeight.Text = $"{horse.weight} Kg";
        txtRewardAmound.SetNumber(horse.reward_amount, "D");
        UpdateRaceGroupInfo(horse);
        uI3DUserProfileHorseHandle.ActiveHorse(true);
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
        if (!hasHorse)
            return;

        txtHorseName.Text = CommonValidationText.Truncate(horse.horse_name, NameLength);
        ShowHorse(horse);
    }
}
