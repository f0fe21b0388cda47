using static Morva.Game.Shell.LocalizationManager;

namespace Morva.Game.Horses;

/// <summary>The lines and names by which the horse screens describe a horse.</summary>
public static class HorseTexts
{
    private const int CoatKeyLength = 5;

    /// <summary>The horse's sex, in one word whatever its age.</summary>
    public static string Sex(bool isSire) => GetText(isSire ? "TW_INFO_SIRE" : "TW_INFO_MARE");

    /// <summary>Sex, years and months; past the age limit a mark takes the place of the months.</summary>
    public static string Age(HouseHorseData horse, bool isOverAge)
    {
        var age = YearsAndMonths(horse.year_age, horse.month_age, isOverAge);
        return isOverAge ? $"{Sex(horse.gender)}  {age}" : $"{Sex(horse.gender)}  {age} ";
    }

    /// <summary>
    /// Years and months of age, as every screen writes them. The month of age counts from 1, so the months lived are one fewer;
    /// in the first month of a year only the years are written, and past the age limit a mark takes the place of the months.
    /// </summary>
    public static string YearsAndMonths(int years, int monthAge, bool pastLimit = false)
    {
        var text = $"{years} {GetText("MENU_AGES")}";
        return pastLimit ? $"{text} {GetText("MAX_STRING")}"
            : monthAge <= 1 ? text
            : $"{text} {monthAge - 1} {GetText("MENU_MONTHS")}";
    }

    /// <summary>The weight, and how far it is from the base weight.</summary>
    public static string Weight(HouseHorseData horse)
    {
        var unit = GetText("MENU_KG");
        var change = horse.weight - horse.base_weight;
        return $"{horse.weight} {unit} {(change == 0 ? "" : $"({Signed(change)}{unit})")}";
    }

    public static void ShowWeight(Label label, HouseHorseData horse, Color gain, Color loss)
    {
        label.Text = Weight(horse);
        label.Color = horse.weight > horse.base_weight ? gain : horse.weight < horse.base_weight ? loss : Color.Black;
    }

    /// <summary>Puts each distance rank's level on its label. A label whose rank the horse lacks keeps its text.</summary>
    public static void ShowRanks(HouseHorseData horse, Label stayer, Label mile, Label sprinter)
    {
        foreach (var entry in horse.horse_ranks)
        {
            var label = entry.rank.name switch
            {
                nameof(HorseRank.Steyer) => stayer,
                nameof(HorseRank.Mile) => mile,
                nameof(HorseRank.Sprinter) => sprinter,
                _ => null,
            };
            label?.SetNumber(entry.level, "D");
        }
    }

    public static string EmptyStallMessage() => GetText(
        TimeInGameManager.Instance.GetCurrentMonthIngame() == TimeInGameManager.April ? "EMPTY_STABLE_INFO_APRIL" : "EMPTY_STABLE_INFO");

    public static string SkillName(string code) => GetText(code + "_name");

    /// <summary>The name of the portrait of a horse or card code.</summary>
    public static string AvatarName(string code) => "ava_" + PictureKey(code);

    /// <summary>The name of the picture of a horse or card code as a foal.</summary>
    public static string FoalPictureName(string code) => "foal_" + PictureKey(code);

    /// <summary>What follows "ava_", "2d_", "3d_" or "foal_" in the names of a code's pictures.</summary>
    public static string PictureKey(string code) => code[Math.Max(0, code.Length - CoatKeyLength)..];

    internal static string Signed(float change) => FormattableString.Invariant($"{(change > 0 ? "+" : "")}{change}");
}
