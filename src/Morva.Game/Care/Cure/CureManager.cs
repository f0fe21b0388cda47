namespace Morva.Game.Care;

/// <summary>What the training menu knows of the cure: whether its horse needs one, and the keys of the trainer's words.</summary>
public sealed class CureManager
{
    public readonly string adviceInjured = "adv_injured";
    public readonly string adviceInfected = "adv_infected";
    public readonly string adviceCureTired = "adv_cure_retire";

    public const int Injured = 1;
    public const int Infected = 2;

    /// <summary>Days that a stay lasts: four weeks at the onsen, eight at the ranch.</summary>
    public const int OnsenDays = 28;
    public const int RanchDays = 56;

    public bool IsCurrentHorseNeedCure() =>
        HorsesManager.Instance.cureHorseData is { } cure
        && HorsesManager.Instance.GetCurrentHorseInfo() is { } horse
        && cure.horse_cure.Exists(entry => entry.id == horse.id);

    /// <summary>0 for the ranch (an injury), 1 for the onsen (anything else).</summary>
    public static int CureTypeOf(HorseCure horse) => horse.status == Injured ? 0 : 1;

    public static int AgeInDays(HorseCure horse) => horse.year_age * 365 + horse.month_age * 30 + horse.week_age * 7;

    /// <summary>Whether a maiden would be past its racing age by the end of the stay.</summary>
    public static bool OutlastsRacingAge(HorseCure horse, int classId) =>
        classId == 2 && horse.status is Injured or Infected
        && AgeInDays(horse) + (horse.status == Infected ? OnsenDays : RanchDays) > 1459;

    /// <summary>Makes the cure list's entry for a horse the one that the cure screens treat; nothing changes without one.</summary>
    public static bool Select(int horseId)
    {
        if (HorsesManager.Instance.cureHorseData?.horse_cure.Find(entry => entry.id == horseId) is not { } patient)
            return false;

        HorsesManager.Instance.CurrentSelectedCureHorse = patient;
        return true;
    }
}
