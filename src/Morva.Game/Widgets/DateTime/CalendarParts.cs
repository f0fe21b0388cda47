/*
 * Builds and marks the day grid of a calendar and holds its title and legend.
 * BodyManager.Initialize replaces all cells for a month and gives each day's ButtonManager the
 * click handler, which receives the day's number as text. HightLightButton then finds a day by its
 * place in the button list, so that list must hold the days in order and nothing else.
 */
using System.Collections;

namespace Morva.Game.Widgets;

/// <summary>The day cells of one month, in whole weeks from Sunday.</summary>
public sealed class BodyManager : Component
{
    private const int DaysInWeek = 7;

    public required Func<SceneObject> buttonTemplate;
    public required Func<SceneObject> placeHolderTemplate;
    public required Sprite m_hightLight;
    public required Sprite m_disable;

    /// <summary>The day that is highlighted when the grid is first shown.</summary>
    public int day;

    /// <summary>
    /// Placeholders included, so that the next rebuild can destroy them too.
    /// </summary>
    private readonly List<SceneObject> cells = [];
    /// <summary>
    /// Days only: day 1 is at index 0.
    /// </summary>
    private readonly List<ButtonManager> _listButton = [];

    public void Initialize(int year, int month, Action<(string, string)> clicked)
    {
        cells.ForEach(cell => cell.Destroy());
        cells.Clear();
        // Destroyed buttons must leave the list, or the next marking would reach for them.
        _listButton.Clear();

        var days = DateTime.DaysInMonth(year, month);
        // Sunday is 0, so this is also the number of placeholders before day 1.
        var weekday = (int)new DateTime(year, month, 1).DayOfWeek;
        // Division rounded up: 31 days from a Friday give (31 + 5 + 6) / 7 = 6 weeks.
        var weeks = (days + weekday + DaysInWeek - 1) / DaysInWeek;
        // For that month the numbers run from -4 to 37; those outside 1 to 31 become placeholders.
        foreach (var number in Enumerable.Range(1 - weekday, weeks * DaysInWeek))
        {
            var cell = Scenes.Instantiate(number >= 1 && number <= days ? buttonTemplate : placeHolderTemplate, Owner);
            cells.Add(cell);
            if (cell.Get<ButtonManager>() is not { } button)
                continue;

            button.Initialize($"{number}", clicked);
            _listButton.Add(button);
        }
    }

    /// <summary>Marks a day; one that the month does not have marks nothing.</summary>
    public void HightLightButton(bool isDay, bool isPreNext, bool isActive, int picked)
    {
        // Skipped only when isPreNext is false and isActive true, as in the start routine, which
        // adds its mark to a grid as it is.
        if (isPreNext || !isActive)
            _listButton.ForEach(button => Show(button, m_disable));
        // Turning to a month without the picked day passes isDay false and isPreNext true, which
        // only clears.
        if ((isDay || !isPreNext) && _listButton.ElementAtOrDefault(picked - 1) is { } marked)
            Show(marked, m_hightLight);
    }

    protected override void Start() => StartRoutine(HighlightFirstDay());

    private static void Show(ButtonManager button, Sprite sprite) => button.Owner.Require<Image>().Sprite = sprite;

    private IEnumerator HighlightFirstDay()
    {
        // Start may come before the first Initialize, when there is no cell to mark.
        yield return Wait.Until(() => _listButton.Count > 0);
        HightLightButton(isDay: false, isPreNext: false, isActive: true, day);
        DLog.Log(PickerValues.Now.Day);
    }
}

/// <summary>One day of the calendar.</summary>
public sealed class ButtonManager : Component
{
    public required Label label;

    /// <summary>
    /// Kept because the removal in OnDestroy needs the same delegate that was added.
    /// </summary>
    private Action? buttonAction;

    /// <summary>
    /// Meant for one call per cell: a second would add another handler and lose hold of the first.
    /// </summary>
    public void Initialize(string text, Action<(string, string)> clicked)
    {
        label.Text = text;
        buttonAction = () => clicked((text, text));
        Owner.Require<Button>().Clicked.Add(buttonAction);
    }

    protected override void OnDestroy()
    {
        if (buttonAction is not null)
            Owner.Get<Button>()?.Clicked.Remove(buttonAction);
    }
}

public sealed class HeaderManager : Component
{
    public required Label title;

    public void SetTitle(string text) => title.Text = text;
}

public sealed class TailManager : Component
{
    public required Label legend;

    public void SetLegend(string text) => legend.Text = text;
}
