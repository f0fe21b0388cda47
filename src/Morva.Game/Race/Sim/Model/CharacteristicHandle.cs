/*
 * Chooses one speed rule for a horse when it is built and runs it on each update. A rule watches
 * rank or distance and writes a fraction to the horse's characteristic bonus, which the speed
 * model adds to its other bonuses. One flag blocks the rule through both the effect and the rest;
 * timed callbacks clear first the bonus, then the flag.
 */
namespace Morva.Game.Race;

/// <summary>A temperament's speed rule: a few percent for a few seconds, then a rest before it may act again.</summary>
public sealed class CharacteristicHandle
{
    private const float Duration = 3;

    private readonly HorseRacingHandle _Own;
    private readonly Action? _rule;
    private readonly Action _endEffect;
    private readonly Action _endRest;

    // The effect and then the rest, one after the other, in one reusable wait: a pack sets the rules off many times a race.
    private readonly DelayedCall _wait = new();
    private readonly float Countdown;
    /// <summary>
    /// Stays true through the rest as well as the effect, so it does not tell whether the bonus is
    /// on.
    /// </summary>
    private bool IsActiveEffect;
    private int PrePosition;

    /// <summary>Turns a shy horse of the player, and every other opponent, into a <see cref="HorseCharacteristicType.Whimp"/>.</summary>
    public CharacteristicHandle(HorseRacingHandle own, bool isShy)
    {
        _Own = own;
        _endEffect = EndEffect;
        _endRest = () => IsActiveEffect = false;
        // This must come before the rest time and the rule are chosen, as both read the type.
        // Opponents turn by a random draw, not in turn.
        if (own.IsPlayer ? isShy : Rng.Game.Range(0, 2) == 0)
            own.m_characteristicType = HorseCharacteristicType.Whimp;

        // Counted from the end of the effect: with its 3 seconds, a rule can act again after 8 or
        // 13 seconds.
        Countdown = own.m_characteristicType == HorseCharacteristicType.HateToLose ? 5 : 10;
        _rule = own.m_characteristicType switch
        {
            HorseCharacteristicType.Patience => UpdatePatience,
            HorseCharacteristicType.Calm => UpdateCalm,
            HorseCharacteristicType.Excited => UpdateExcited,
            HorseCharacteristicType.HateToLose => UpdateHateToLose,
            HorseCharacteristicType.Whimp => UpdateWhimp,
            _ => null,
        };
        PrePosition = RankPosition;
        if (own.IsPlayer)
            DLog.Log($"Player active CHAR: {own.m_characteristicType}");
    }

    private static RacePitchManager Race => RacePitchManager.Required;
    private static float PathLenght => Race.m_pathLenght;
    private int RankPosition => Race.GetRanking(_Own.Control);
    private float Distance => _Own.Control.distanceTravelled;

    public void OnUpdate() => _rule?.Invoke();

    private void UpdatePatience()
    {
        if (!IsActiveEffect && (Distance <= PathLenght / 2 || RankPosition == 1))
            Trigger(0.1f, "active patience");
    }

    private void UpdateCalm()
    {
        // On a 2000 metre path this starts at 1500. It skips the timed wait, so neither bonus nor
        // flag is cleared here afterwards.
        if (IsActiveEffect || Distance < PathLenght - 500)
            return;

        IsActiveEffect = true;
        _Own.PercentSpeedCharacteristic = 0.1f;
        DLog.Log("active caml");
    }

    private void UpdateExcited()
    {
        if (!IsActiveEffect && (RankPosition == 1 || IsWithin(5, Race.DistanceBeforeHorse(_Own.Control))))
            Trigger(0.05f, "active excited");
    }

    private void UpdateHateToLose()
    {
        if (IsActiveEffect)
            return;

        var rival = Race.DistanceBeforeHorse(_Own.Control);
        // Zero or less counts as no horse on that side, so the other neighbour is tried.
        if (rival <= 0)
            rival = Race.DistanceAfterHorse(_Own.Control);
        if (IsWithin(3, rival))
            Trigger(0.02f, "active hate tolose");
    }

    private void UpdateWhimp()
    {
        var position = RankPosition;
        // A higher number is a lost place: going from 3 to 4 slows the horse.
        if (!IsActiveEffect && position > PrePosition)
            Trigger(-0.02f, "active whimp");
        // Updated during the rest too, so places lost then do not set off the rule later.
        PrePosition = position;
    }

    /// <summary>
    /// Takes the rival's distance travelled, not the gap: 1003 against 1000 is 3 metres.
    /// </summary>
    private bool IsWithin(float metres, float rivalDistance) => rivalDistance > 0 && MathF.Abs(rivalDistance - Distance) <= metres;

    private void Trigger(float speedFraction, string logLine)
    {
        _Own.PercentSpeedCharacteristic = speedFraction;
        DLog.Log(logLine);
        WaitCooldown();
    }

    private void WaitCooldown()
    {
        IsActiveEffect = true;
        _wait.Start(Duration, _endEffect, _Own);
    }

    private void EndEffect()
    {
        _Own.PercentSpeedCharacteristic = 0;
        _wait.Start(Countdown, _endRest, _Own);
    }
}
