namespace Morva.Game.Race;

/// <summary>The face that shows a horse's condition in this week.</summary>
public sealed class IconHorseChangingRace : Component
{
    private const int LastRacingAge = 6;

    private static readonly float[] Points = [0.8f, 0.9f, 1.0f, 1.1f, 1.2f];

    public required SceneObject imageCure;

    /// <summary>One for each condition, from the worst up.</summary>
    public required SceneObject[] imageStatus;

    public required SceneObject circleEFeffect;

    /// <summary>Hides the faces; the circle of the best condition is left as it is.</summary>
    public void HideIcon() => Show(point: 0, isCure: false);

    public void ShowStatus(HouseHorseData? horse)
    {
        var isCure = horse is not null && (horse.weekly_status_point.is_cure || horse.IsRetired || horse.year_age > LastRacingAge);
        circleEFeffect.SetActive(false);
        Show(isCure ? 0 : horse?.weekly_status_point.point ?? 0, isCure);
    }

    public void ShowStatusInReplay(float value)
    {
        circleEFeffect.SetActive(value == Points[^1]);
        Show(value, isCure: false);
    }

    private void Show(float point, bool isCure)
    {
        imageCure.SetActive(isCure);
        for (var i = 0; i < Points.Length; i++)
            imageStatus[i].SetActive(Points[i] == point);
    }
}
