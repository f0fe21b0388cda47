using Morva.Game.Care;

namespace Morva.Game.Shell;

/// <summary>
/// Says for a few seconds under the top bar what a week did: the energy that it took, and how each horse's health and condition
/// moved. It lets the pointer through, so nothing under it waits for it to go.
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
            var changed = kept.Join(after, then => then.id, horse => horse.id, (then, horse) => (then, horse)).ToArray();
            foreach (var (then, horse) in changed.Take(HorsesNamed))
            {
                lines.Add(LocalizationManager.Format("WEEK_SUMMARY_HORSE", horse.horse_name, then.health, horse.health,
                    ConditionName(then.Condition), ConditionName(horse.ConditionLevel)));
            }

            if (changed.Length > HorsesNamed)
                lines.Add(LocalizationManager.Format("WEEK_SUMMARY_MORE", changed.Length - HorsesNamed));
            Show(string.Join("\n", lines));
        }
    }

    private static string ConditionName(int level) => LocalizationManager.GetText($"HOME_CONDITION_{level}");

    private void Show(string summary)
    {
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
