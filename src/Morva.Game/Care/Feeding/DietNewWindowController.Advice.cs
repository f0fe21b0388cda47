using System.Collections;

namespace Morva.Game.Care;

// What the trainer says about the horse's weight or health, or that the week's feed has been given.
public sealed partial class DietNewWindowController
{
    private const string OutOfTurnsAdvice = "adv_023";

    /// <summary>Under its base weight by 1 to 3 kg is the first band; each band below is 4 kg wide, the last 5.</summary>
    public static string GetTrainerWeightAdviceCode(HouseHorseData? horse)
    {
        if (horse is null)
        {
            DLog.Log("Horse is null");
            return "";
        }

        var (w, b) = (horse.weight, horse.base_weight);
        return w switch
        {
            _ when w > b => "adv_001",
            _ when w > b - 4 && w <= b - 1 => "adv_002",
            _ when w > b - 8 && w <= b - 4 => "adv_003",
            _ when w > b - 12 && w <= b - 8 => "adv_004",
            _ when w > b - 16 && w <= b - 12 => "adv_005",
            _ when w >= b - 20 && w <= b - 16 => "adv_007",
            _ => "",
        };
    }

    public static string GetTrainerStatusAdviceCode(HouseHorseData? horse)
    {
        if (horse is null)
        {
            DLog.Log("Horse is null");
            return "";
        }

        return horse.health switch
        {
            100 => "adv_008",
            >= 80 and <= 99 => "adv_009",
            >= 50 and <= 79 => "adv_010",
            >= 20 and <= 49 => "adv_011",
            < 20 => "adv_012",
            _ => "",
        };
    }

    /// <summary>The advice of the server's list with this key in this group, its text now the localized one.</summary>
    public TrainerAdviceData? GetTrainerAdvice(string? code, string group)
    {
        if (string.IsNullOrEmpty(code))
        {
            adviceText.Text = "";
            return null;
        }

        var advice = Array.Find(TrainerAPIHelper.Instance.TrainerAdvices ?? [], entry => entry.code == code && entry.group == group);
        advice?.description = LocalizationManager.GetText(code);
        return advice;
    }

    /// <summary>Which advice to show, by the rules of the screen; null to hide the dialog.</summary>
    public static TrainerAdviceData? PickAdvice(TrainerAdviceData? weight, TrainerAdviceData? health, HouseHorseData horse) =>
        (weight, health) switch
        {
            (null, null) => null,
            _ when horse.health == 100 && horse.weight == horse.base_weight => health,
            (not null, null) => weight,
            (null, not null) => health,
            _ => health!.priority < weight!.priority ? health : weight,
        };

    public void ShowTrainerAdvices()
    {
        adviceRoutine?.Stop();
        adviceRoutine = StartRoutine(ShowWhenLoaded());
    }

    private IEnumerator ShowWhenLoaded()
    {
        // A lost list says nothing of the horse's turns: the advice is for the list that reconnecting brings.
        yield return Wait.Until(() => isFeedingItemDataLoaded && !areFeedingItemsLost);
        if (!Owner.ActiveInHierarchy)
            yield break;

        if (isStallWithoutHorse)
        {
            HideAdvice();
            yield break;
        }

        if (horseInfo is null)
        {
            DLog.LogError("HORSE is null");
            HideAdvice();
            yield break;
        }

        trainerAdviceDialog.Alpha = 1;
        if (!feedingItems.Any(item => !item.locked))
        {
            if (GetTrainerAdvice(OutOfTurnsAdvice, TrainerAdviceData.GROUP_FEEDING) is { } outOfTurns)
                adviceText.Text = outOfTurns.description;
            yield break;
        }

        // The advice is for the horse that the screen feeds, which opened from training is not the horse at the stall.
        var current = HorseStableManager.Instance.FeedingHorse;
        var weight = GetTrainerAdvice(GetTrainerWeightAdviceCode(current), TrainerAdviceData.GROUP_FEEDING);
        var health = GetTrainerAdvice(GetTrainerStatusAdviceCode(current), TrainerAdviceData.GROUP_FEEDING);
        if (PickAdvice(weight, health, horseInfo) is { } shown)
        {
            adviceText.Text = shown.description;
            yield break;
        }

        HideAdvice();
    }

    private void HideAdvice()
    {
        adviceText.Text = "";
        trainerAdviceDialog.Alpha = 0;
    }
}
