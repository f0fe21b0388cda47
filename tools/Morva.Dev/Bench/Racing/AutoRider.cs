using Morva.Engine;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Dev;

/// <summary>
/// Rides the player's horse as a practised player would, with nothing but a player's controls: a perfect tap, a few long
/// sprints that leave the gauge empty at the line, the right whip, and the arrow keys to get round slower horses.
/// </summary>
public sealed class AutoRider : Component
{
    private const float TapSeconds = 1.28f;
    private const float ReactionSeconds = 0.5f;
    private const float WhipWindowSeconds = 0.2f;
    private const float WhipGapSeconds = 0.25f;
    private const float LookAheadMetres = 9;
    private const float ClearanceMetres = 0.6f;
    private const float RailMetres = 11;

    private float? _tapTime;
    private float _secondsToWhip;
    private bool _isSprinting;
    private Key _heldKey = Key.None;

    private static RacePitchManager Race => RacePitchManager.Required;

    protected override void Start()
    {
        // The HUD's power gauge would add these bars.
        if (Race.m_horsePlayer?._HorseRacingHandle is { Hud: null } racer)
            racer.m_numberPower += racer.PointGaugeAdd;
    }

    protected override void Update()
    {
        if (Race.m_horsePlayer is not HorsePlayerControlHandle horse)
            return;

        WorkTheStartBar();
        if (Race.m_raceState != RaceState.Playing)
        {
            Hold(Key.None);
            return;
        }
        Sprint(horse);
        Whip(horse);
        Hold(horse._IsLoseControl ? Key.None : WayRound(horse));
    }

    private void WorkTheStartBar()
    {
        if (_tapTime is null && Race.m_timeStart >= TapSeconds)
        {
            _tapTime = Race.m_timeStart;
            Race.SetGaugeValue(Race.m_timeStart);
            Race.SetTimeStart(Race.m_timeStart);
        }
        if (Race.m_raceState == RaceState.Playing && !Race._IsPlayerPerfectStart && RacePitchManager.IsPerfectTap(_tapTime ?? 0))
            Race.GrantPerfectStart();
    }

    // A sprint takes a while to build up, so a few long ones gain more than many short ones.
    private void Sprint(HorseControlHandle horse)
    {
        var racer = horse._HorseRacingHandle;
        float power = racer.GetCurrentPower();
        if (_isSprinting)
        {
            _isSprinting = racer.m_horseRacingState == HorseRacingState.Sprint;
            racer.IsWhipContinues = _isSprinting && racer.IsLastPhase;
            return;
        }

        float secondsToGo = Race.GetDistanceDes(horse) / MathF.Max(1, horse.GetSpeedOnSecond());
        bool lastsToTheLine = power * racer.m_numberTimeUseAPower >= secondsToGo - 1;
        _isSprinting = power >= 1 && (lastsToTheLine || power >= racer.m_numberPower);
        if (_isSprinting)
            horse.Sprint();
    }

    private void Whip(HorsePlayerControlHandle horse)
    {
        _secondsToWhip = horse._IsLoseControl ? _secondsToWhip - Time.Delta : ReactionSeconds;
        if (_secondsToWhip > 0)
            return;

        _secondsToWhip = WhipGapSeconds;
        ASignal<bool> whip = horse.IsNervousHorse ? Signals.Get<WhipShowingSignal>() : Signals.Get<WhipOnceSignal>();
        whip.Dispatch(true);
        this.AfterRealSeconds(WhipWindowSeconds, () => whip.Dispatch(false));
    }

    private Key WayRound(HorseControlHandle horse)
    {
        foreach (var other in Race.m_listHorse)
        {
            float ahead = other.distanceTravelled - horse.distanceTravelled;
            float across = other.GetPositionX() - horse.GetPositionX();
            if (other == horse || ahead is <= 0 or > LookAheadMetres || MathF.Abs(across) > ClearanceMetres)
                continue;
            if (MathF.Abs(other.GetPositionX()) > RailMetres)
                return other.GetPositionX() > 0 ? Key.Left : Key.Right;
            return _heldKey != Key.None ? _heldKey : across > 0 ? Key.Left : Key.Right;
        }
        return Key.None;
    }

    private void Hold(Key key)
    {
        if (key == _heldKey)
            return;
        if (_heldKey != Key.None)
            Input.Send(InputEvent.KeyUp(_heldKey));
        if (key != Key.None)
            Input.Send(InputEvent.KeyDown(key));
        _heldKey = key;
    }
}
