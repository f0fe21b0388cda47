using System.Globalization;

namespace Morva.Game.Race;

/// <summary>The texts and picture names by which every race menu describes a race.</summary>
public static class RaceTexts
{
    private const int LongestOwnerName = 14;
    private const int CutOwnerName = 12;

    /// <summary>The name of a course, surface or weather, by its code.</summary>
    public static string NameOf(string code) => LocalizationManager.GetText(code + "_name");

    /// <summary>The picture of a course by its id; a record of defaults names no course (id 0), and so no picture.</summary>
    public static string CoursePicture(int racecourseId) => racecourseId > 0 ? $"story_race_{racecourseId}" : "story_race_";

    public static string TrackPicture(string surfaceCode) => "race_track_" + surfaceCode;

    public static string WithCoin(string amount, string currencyCode) =>
        $"{amount}   <sprite={CoinUtils.ConvertCoinCodeToInt(currencyCode)}>";

    public static string Fee(float fee, string currencyCode) =>
        fee == 0 ? LocalizationManager.GetText("MENU_FREE") : WithCoin(fee.ToString(CultureInfo.InvariantCulture), currencyCode);

    /// <summary>An owner's name as a table of runners shows it.</summary>
    public static string OwnerName(string name, bool isPlayer)
    {
        if (isPlayer && TutorialManager.IsShowTutorial)
            return UITopBarHandle.s_nameUser is { Length: > 0 } player ? player : HorseRaceStoryDataManager.DefaultOwnerName;
        return name.Length > LongestOwnerName ? CommonValidationText.Truncate(name, CutOwnerName) : name;
    }

    /// <summary>The selected horse's place among the race horses, as "2/3".</summary>
    public static string HorseIndex() =>
        $"{HorseStableManager.Instance.currentStableIndex + 1}/{HorsesManager.Instance.GetHorseNumberRace()}";
}

/// <summary>The coins of the three kinds of points.</summary>
public static class CoinSprites
{
    /// <summary>Puts a currency's coin on the images; an unknown currency leaves them as they are.</summary>
    public static void Show(string currencyCode, Sprite fgp, Sprite rgp, Sprite wgp, params IEnumerable<Image> images)
    {
        foreach (var image in images)
            image.Sprite = currencyCode switch { "FGP" => fgp, "RGP" => rgp, "WGP" => wgp, _ => image.Sprite };
    }
}
