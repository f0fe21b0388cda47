/*
 * The constructor picks one rule by temperament, and OnUpdate runs it on each call until the rule
 * marks its check complete. The rules judge rank, position on the track or sprinting, keep what
 * they have seen in SumDistance or IsActiveStyle, and pay out through SaveStamina, which writes to
 * the horse's control. The calm rule also starts a timer that ends its saving. Release drops the
 * rule and kills that timer, so neither writes to the horse afterwards.
 */
namespace Morva.Game.Race;

/// <summary>Watches how a horse runs and saves it stamina when it has run the way its temperament likes.</summary>
public sealed class RunningStyleHandle
{
    private const float RunInMetres = 300;
    private const float FearlessSeconds = 5;

    private readonly HorseRacingHandle _Own;
    private float SumDistance;
    private bool IsActiveStyle;
    private bool IsCompleteCheckStyle;
    private Tween? waitEffect;
    private Action? _rule;

    public RunningStyleHandle(HorseRacingHandle own)
    {
        _Own = own;
        _rule = own.m_characteristicType switch
        {
            HorseCharacteristicType.Patience => UpdatePatience,
            HorseCharacteristicType.Calm => UpdateFearless,
            HorseCharacteristicType.Excited => UpdateExcitement,
            HorseCharacteristicType.HateToLose => UpdateHateToLose,
            HorseCharacteristicType.Whimp => UpdateShy,
            HorseCharacteristicType.Obedient => UpdateComply,
            _ => null,
        };
    }

    private static RacePitchManager Race => RacePitchManager.Required;
    private static float PathLenght => Race.m_pathLenght;
    private static int HorseAmount => Race.HorseAmount;
    private int RankPosition => Race.GetRanking(_Own.Control);
    private float Distance => _Own.Control.distanceTravelled;

    public void OnUpdate()
    {
        if (!IsCompleteCheckStyle)
            _rule?.Invoke();
    }

    public void Release()
    {
        _rule = null;
        waitEffect?.Kill();
    }

    private void UpdatePatience()
    {
        if (_Own.m_horseRacingState == HorseRacingState.Sprint)
            SumDistance += _Own.Control._CurDistanceMove;
        // On a 2000 m track this needs 250 m of sprinting and the 1000 m mark, then renews the
        // saving on each update.
        if (Distance >= PathLenght / 2 && SumDistance >= PathLenght * 0.125f)
            SaveStamina(0.2f, RunningStyleState.Show);
        // Must follow the saving above: both conditions can hold in one update, and the last write
        // has to be the 0.
        if (Distance >= PathLenght - RunInMetres)
        {
            SaveStamina(0, RunningStyleState.Hide);
            IsCompleteCheckStyle = true;
        }
    }

    // An obedient horse runs as its jockey asks, so no way of running saves it stamina.
    private void UpdateComply() { }

    private void UpdateFearless()
    {
        // One update in the top three is enough, between 1400 m and 1700 m on a 2000 m track.
        // Losing the place later does not undo it.
        if (Distance >= PathLenght - 600 && Distance <= PathLenght - RunInMetres && RankPosition is >= 1 and <= 3)
            IsActiveStyle = true;
        if (!IsActiveStyle || Distance < PathLenght - RunInMetres)
            return;

        // Stops OnUpdate from running this rule again, which would restart the timer on each
        // update.
        IsCompleteCheckStyle = true;
        SaveStamina(1, RunningStyleState.Stop);
        waitEffect?.Kill();
        waitEffect = _Own.AfterRealSeconds(FearlessSeconds, EndFearless);
    }

    private void EndFearless() => SaveStamina(0, RunningStyleState.Hide);

    private void UpdateExcitement() => DecideAtHalfWay(RankPosition == 1, 0.1f, RunningStyleState.Show);

    private void UpdateHateToLose()
    {
        var decisionPoint = PathLenght - 400;
        // The halving is in integers: 12 horses give 6, so places 4 to 8 qualify, and 9 horses
        // give 4, so places 2 to 6 do.
        if (Distance >= PathLenght / 2 && Distance <= decisionPoint && Math.Abs(RankPosition - HorseAmount / 2) <= 2)
            IsActiveStyle = true;
        if (!IsActiveStyle || Distance < decisionPoint)
            return;

        IsCompleteCheckStyle = true;
        SaveStamina(0.15f, RunningStyleState.Show);
    }

    private void UpdateShy()
    {
        var position = RankPosition;
        // With 12 horses, places 8 to 11 count and the last place does not.
        DecideAtHalfWay(position >= HorseAmount - 4 && position <= HorseAmount - 1, 0.12f, RunningStyleState.Hide);
    }

    /// <summary>Rewards a horse that has spent half of the first half where it likes to be.</summary>
    private void DecideAtHalfWay(bool isInFavouritePlace, float saving, RunningStyleState shown)
    {
        if (isInFavouritePlace)
            SumDistance += _Own.Control._CurDistanceMove;
        if (Distance < PathLenght / 2)
            return;

        // The check ends here whether or not the saving was earned. On a 2000 m track it takes 500
        // m.
        IsCompleteCheckStyle = true;
        IsActiveStyle = SumDistance >= PathLenght * 0.25f;
        if (IsActiveStyle)
            SaveStamina(saving, shown);
    }

    private void SaveStamina(float fraction, RunningStyleState shown)
    {
        // Replaces the earlier fraction instead of adding to it, so 0 cancels a saving.
        _Own.Control.PercentDecreaseAtrition = fraction;
        if (_Own.IsPlayer)
            Race._IsHorsePlayerActiveRunningStyle = shown;
    }
}
