using Morva.Engine;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Dev;

/// <summary>
/// Rides the player's horse as a practised player would, with nothing but a player's controls: a perfect tap, a few long
/// sprints that leave the gauge empty at the line, the right whip, and the arrow keys to get round slower horses.
/// It acts on the race directly, so it needs no HUD; its subclasses go through the keyboard or the mouse.
/// </summary>
public class AutoRider : Component
{
    private const float TapSeconds = 1.28f;
    private const float ReactionSeconds = 0.5f;
    private const float InputSeconds = 0.1f;
    private const float WhipWindowSeconds = 0.2f;
    private const float WhipGapSeconds = 0.25f;
    private const float LookAheadMetres = 9;
    private const float ClearanceMetres = 0.6f;
    private const float RailMetres = 11;

    private bool _hasTapped;
    private float _secondsToWhip;
    private float _secondsSprinting;
    private bool _hasTappedPerfectly;
    private bool _isSprinting;
    private Key _heldKey = Key.None;

    protected static RacePitchManager Race => RacePitchManager.Required;

    /// <summary>Leaves the start bar alone, as a player who missed it would.</summary>
    public bool MissesStart { get; init; }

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
            Steer(Key.None);
            return;
        }
        Sprint(horse);
        Whip(horse);
        Steer(horse._IsLoseControl ? Key.None : WayRound(horse));
    }

    protected virtual void TapStartBar()
    {
        Race.SetGaugeValue(Race.m_timeStart);
        Race.SetTimeStart(Race.m_timeStart);
        _hasTappedPerfectly = RacePitchManager.IsPerfectTap(Race.m_timeStart);
    }

    protected virtual void BeginSprint(HorseControlHandle horse) => horse.Sprint();

    /// <summary>Called in every frame of a sprint, and once more when it has ended.</summary>
    protected virtual void KeepSprinting(HorseRacingHandle racer, bool goesOn) => racer.IsWhipContinues = goesOn && racer.IsLastPhase;

    protected virtual void Strike(bool onlyShows)
    {
        ASignal<bool> whip = onlyShows ? Signals.Get<WhipShowingSignal>() : Signals.Get<WhipOnceSignal>();
        whip.Dispatch(true);
        this.AfterRealSeconds(WhipWindowSeconds, () => whip.Dispatch(false));
    }

    protected virtual void ChangeSteering(Key from, Key to)
    {
        if (from != Key.None)
            Input.Send(InputEvent.KeyUp(from));
        if (to != Key.None)
            Input.Send(InputEvent.KeyDown(to));
    }

    private void WorkTheStartBar()
    {
        if (!_hasTapped && !MissesStart && Race.m_raceState == RaceState.Ready && Race.m_timeStart >= TapSeconds)
        {
            _hasTapped = true;
            TapStartBar();
        }
        if (Race.m_raceState == RaceState.Playing && !Race._IsPlayerPerfectStart && _hasTappedPerfectly)
            Race.GrantPerfectStart();
    }

    // A sprint takes a while to build up, so a few long ones gain more than many short ones.
    private void Sprint(HorseControlHandle horse)
    {
        var racer = horse._HorseRacingHandle;
        float power = racer.GetCurrentPower();
        if (_isSprinting)
        {
            // Input takes a few frames to reach the horse.
            _secondsSprinting += Time.Delta;
            _isSprinting = racer.m_horseRacingState == HorseRacingState.Sprint || _secondsSprinting < InputSeconds;
            KeepSprinting(racer, _isSprinting);
            return;
        }

        _secondsSprinting = 0;
        float secondsToGo = Race.GetDistanceDes(horse) / MathF.Max(1, horse.GetSpeedOnSecond());
        bool lastsToTheLine = power * racer.m_numberTimeUseAPower >= secondsToGo - 1;
        _isSprinting = power >= 1 && (lastsToTheLine || power >= racer.m_numberPower);
        if (_isSprinting)
            BeginSprint(horse);
    }

    private void Whip(HorsePlayerControlHandle horse)
    {
        _secondsToWhip = horse._IsLoseControl ? _secondsToWhip - Time.Delta : ReactionSeconds;
        if (_secondsToWhip > 0)
            return;

        _secondsToWhip = WhipGapSeconds;
        Strike(horse.IsNervousHorse);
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

    private void Steer(Key key)
    {
        if (key != _heldKey)
            ChangeSteering(_heldKey, key);
        _heldKey = key;
    }
}
