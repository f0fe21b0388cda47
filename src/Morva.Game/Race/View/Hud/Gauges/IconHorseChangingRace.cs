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

    public void HideIcon() => Show(point: 0, isCure: false, hasCircle: false);

    public void ShowStatus(HouseHorseData? horse)
    {
        var isCure = horse is not null && (horse.weekly_status_point.is_cure || horse.IsRetired || horse.year_age > LastRacingAge);
        Show(isCure ? 0 : horse?.weekly_status_point.point ?? 0, isCure, hasCircle: false);
    }

    public void ShowStatusInReplay(float value) => Show(value, isCure: false, hasCircle: value == Points[^1]);

    private void Show(float point, bool isCure, bool hasCircle)
    {
        imageCure.SetActive(isCure);
        circleEFeffect.SetActive(hasCircle);
        for (var i = 0; i < Points.Length; i++)
            imageStatus[i].SetActive(Points[i] == point);
    }
}
