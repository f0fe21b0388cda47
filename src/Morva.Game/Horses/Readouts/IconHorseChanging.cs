using Morva.Game.Care;

namespace Morva.Game.Horses;

/// <summary>A horse's condition this week: one of five faces, or the cure icon while it cannot work.</summary>
public sealed class IconHorseChanging : Component
{
    private const float TopCondition = 1.2f;

    private static readonly float[] Conditions = [0.8f, 0.9f, 1f, 1.1f, TopCondition];

    public required SceneObject imageCure;

    /// <summary>From the worst condition to the best.</summary>
    public required SceneObject[] imageStatus;
    public required SceneObject circleEFeffect;

    public void ShowStatus(HouseHorseData horse)
    {
        DLog.Log($"SHOW STATUS: Horse {horse.id} point: {horse.weekly_status_point.point} {FaceOf(horse.weekly_status_point.point)}");
        if (!horse.IsCure && !horse.IsRetired && !horse.IsMaxAge)
        {
            ShowFace(horse.weekly_status_point.point);
            return;
        }

        DLog.Log("Set cure horse");
        HideIcon();
        circleEFeffect.SetActive(false);
        imageCure.SetActive(true);
    }

    public void ShowStatusWeek(HorseWeeklyStatusPoint status) => ShowStatusInReplay(status.point);

    public void ShowStatusInReplay(float point)
    {
        DLog.Log($"SHOW STATUS: point: {point} {FaceOf(point)}");
        ShowFace(point);
    }

    public void HideIcon()
    {
        imageCure.SetActive(false);
        foreach (var face in imageStatus)
            face.SetActive(false);
    }

    // The icon shows itself through ShowStatus; a layout may still bind this.
    public void ShowIcon()
    {
    }

    private static int FaceOf(float point) => Array.IndexOf(Conditions, point);

    private void ShowFace(float point)
    {
        DLog.Log($"Set horse status: {FaceOf(point)}");
        HideIcon();
        circleEFeffect.SetActive(point == TopCondition);
        imageStatus.ElementAtOrDefault(FaceOf(point))?.SetActive(true);
    }
}
