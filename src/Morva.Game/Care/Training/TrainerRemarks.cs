namespace Morva.Game.Care;

/// <summary>How a trainer chooses what to say: from the horse's age and class, its maxed stats, or its weakest stat.</summary>
public static class TrainerRemarks
{
    private const string PowerName = "Power";
    private static readonly string[] StatNameKeys = ["MENU_SPEED", "MENU_STAMINA", "MENU_ACCURACY", "MENU_MUSCLE", "MENU_IQ", "MENU_SPIRIT"];

    /// <summary>The training advice numbered from 1: the first of the group and every one after it.</summary>
    public static Dictionary<int, string> AdviceTable(TrainerAdviceData[] advices)
    {
        var first = Array.FindIndex(advices, advice => advice.group == TrainerAdviceData.GROUP_TRAINING);
        return first < 0 ? [] : advices[first..].Select((advice, index) => (index + 1, advice.code)).ToDictionary();
    }

    /// <summary>The stat master id of the horse's weakest stat, power aside; of two equal stats the later record.</summary>
    public static int WeakestStat(HouseHorseData? horse, Label? listing = null)
    {
        if (horse is null)
        {
            DLog.Log("Horse is null");
            return -1;
        }

        var stats = new List<HorseStat>(horse.horse_stats);
        var power = stats.FindIndex(stat => stat.statMasters.name == PowerName);
        if (power >= 0)
            stats.RemoveAt(power);
        var sorted = stats.OrderBy(stat => stat.point).ThenByDescending(stat => stat.id).ToList();
        if (sorted.Count == 0)
            return -1;

        listing?.Text = string.Concat(sorted.Select(stat => $"{stat.statMasters.name}: {stat.point}\n"));
        DLog.Log("trainer advices '" + sorted[0].statMasters.name + "'");
        return sorted[0].statMasters.id;
    }

    /// <summary>What the trainer says of the maxed stats, or the advice for the weakest stat when none is maxed.</summary>
    public static string? MaxRemark(MaxStatData flags, Dictionary<int, string> table, HouseHorseData horse)
    {
        var maxed = Enumerable.Range(1, StatNameKeys.Length).Where(flags.GetMaxStatForward).ToList();
        if (maxed.Count == StatNameKeys.Length)
            return LocalizationManager.GetText("TRAINING_MAX_BEFORE");

        if (maxed.Count == 0)
            return table.TryGetValue(WeakestStat(horse), out var code) ? LocalizationManager.GetText(code) : null;

        var names = string.Join(", ", maxed.Select(id => LocalizationManager.GetText(StatNameKeys[id - 1])));
        return string.Format(LocalizationManager.GetText("adv_024"), names);
    }

    public static string WithName(string key, HouseHorseData horse) =>
        string.Format(LocalizationManager.GetText(key), Markup.Escape(horse.horse_name));

    /// <summary>Puts the trainer's avatar on the image and fades it in.</summary>
    public static void ShowAvatar(Image image, string trainerCode)
    {
        TexturesManager.GetSprite(trainerCode + "_avatar", sprite =>
        {
            if (!image.IsAlive())
                return;

            image.Sprite = sprite;
            image.Alpha = 0;
            Tween.To(() => image.Alpha, alpha => image.Alpha = alpha, 1, 0.3f).SetTarget(image);
        });
    }

    /// <summary>
    /// Asks for the advice once, and afterwards hands over what was kept. A failure says nothing, unless the screen hears of
    /// it: then a refusal goes to its handler and a lost connection shows in the message popup.
    /// </summary>
    public static void WithAdvice(Component screen, Action<Dictionary<int, string>> use, Action<BaseServerResultDataModel>? refused = null)
    {
        if (TrainerAPIHelper.Instance.TrainerAdvices is { } kept)
        {
            use(AdviceTable(kept));
            return;
        }

        var call = ServerCall.For(screen, TrainerAPIHelper.Instance.GetTrainerAdvices).Uncovered();
        call = refused is null ? call.Silent() : call.WithoutReconnect().OnRefused(refused);
        call.Send<TrainerAdviceData[]>(advices => use(AdviceTable(advices)));
    }
}
