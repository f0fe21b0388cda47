using Morva.Game.Care;

namespace Morva.Game.Shell;

/// <summary>
/// Says for a few seconds at the foot of the screen what a week did: the energy that it took, and how each horse's health and condition
/// moved, where it did. It lets the pointer through, so nothing under it waits for it to go.
/// </summary>
public sealed class WeekSummary : Component
{
    private const float ShownSeconds = 5;
    private const int HorsesNamed = 3;

    public required SceneObject panel;
    public required Label text;

    private Routine? _hiding;
    private bool _isShown;

    // A popup's title stands where the summary does, so the summary makes way for it.
    private static bool IsPopupOpen => UIManager.Instance.UIFrame.GetCurrentWindow() is { IsPopup: true };

    /// <summary>Compares the energy and the horses before the week with what the server has after it.</summary>
    public void Report(int energyBefore, IReadOnlyList<HouseHorseData> before)
    {
        var kept = before.Select(horse => (horse.id, horse.horse_name, horse.health, Condition: horse.ConditionLevel)).ToArray();
        (int? energy, HouseHorseData[]? after) = (null, null);
        ServerCall.For(this, GameCenter.Instance.NewGetUpdateEnergy).Silent().Send<UpdateEnergyData>(reply =>
        {
            energy = reply.current_energy;
            ShowWhenBoth();
        });
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(stable =>
        {
            after = stable.horses;
            ShowWhenBoth();
        });

        void ShowWhenBoth()
        {
            if (energy is not { } now || after is null)
                return;

            List<string> lines = [LocalizationManager.Format("WEEK_SUMMARY_ENERGY", Math.Max(0, energyBefore - now))];
            var changed = kept.Join(after, then => then.id, horse => horse.id,
                    (then, horse) => HorseLine(horse.horse_name, (then.health, horse.health), (then.Condition, horse.ConditionLevel)))
                .OfType<string>().ToArray();
            lines.AddRange(changed.Take(HorsesNamed));
            if (changed.Length > HorsesNamed)
                lines.Add(LocalizationManager.Format("WEEK_SUMMARY_MORE", changed.Length - HorsesNamed));
            Show(string.Join("\n", lines));
        }
    }

    /// <summary>What a week did to one horse, naming only what moved; none when neither its health nor its condition did.</summary>
    public static string? HorseLine(string name, (int Before, int After) health, (int Before, int After) condition) =>
        (health.Before != health.After, condition.Before != condition.After) switch
        {
            (true, true) => LocalizationManager.Format("WEEK_SUMMARY_HORSE", name, health.Before, health.After,
                ConditionName(condition.Before), ConditionName(condition.After)),
            (true, false) => LocalizationManager.Format("WEEK_SUMMARY_HEALTH", name, health.Before, health.After),
            (false, true) => LocalizationManager.Format("WEEK_SUMMARY_CONDITION", name,
                ConditionName(condition.Before), ConditionName(condition.After)),
            _ => null,
        };

    private static string ConditionName(int level) => LocalizationManager.GetText($"HOME_CONDITION_{level}");

    private void Show(string summary)
    {
        // The panel is placed on the screen that holds the bar, as the bar covers only the top of it.
        if (Owner.Parent is { } screen && panel.Parent != screen)
            panel.SetParent(screen);
        text.Text = summary;
        _isShown = true;
        panel.SetActive(!IsPopupOpen);
        SoundManager.Instance?.Play("skill_shine");
        _hiding?.Stop();
        _hiding = StartRoutine(HideSoon());
    }

    private IEnumerator HideSoon()
    {
        yield return Wait.Seconds(ShownSeconds);
        _isShown = false;
        panel.SetActive(false);
    }

    protected override void Awake() => panel.SetActive(false);

    protected override void Update()
    {
        if (_isShown && panel.ActiveSelf == IsPopupOpen)
            panel.SetActive(!IsPopupOpen);
    }
}
