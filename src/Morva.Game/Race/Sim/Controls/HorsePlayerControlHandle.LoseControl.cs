/*
 * Runs the spells in which the player's horse stops obeying, from the choice of phases to
 * recovery. SetPhaseLoseControl fills the two phase arrays; until then CheckLoseControlPhase finds
 * nothing to start. While the race is playing and the player may steer, PlayerControl checks the
 * phases and, once _IsLoseControl is set, passes each steering request to SteerOutOfControl in
 * place of normal steering. The whip signals set the flags which that method reads, and count
 * towards EndLoseControl.
 */
namespace Morva.Game.Race;

// At fixed points of the race the horse may take over. Five whips of the kind that suits it bring it back.
public sealed partial class HorsePlayerControlHandle
{
    public const int WhipsToRecover = 5;

    private const float ShownPercent = -10;
    private const float OutOfControlFactor = 2;

    /// <summary>Which of the three phases really take control away.</summary>
    private bool[] _rdLosePhase = [];

    /// <summary>Where each phase begins, as a share of the race.</summary>
    private float[] _LoseControlPhase = [];

    private int _IdLoseControl;
    private bool isContrlRight;
    private bool IsWhipOnce;
    private bool IsWhipShowing;
    private SceneObject? m_loseCtrlIcn;

    /// <summary>Whips of the right kind since control was lost.</summary>
    public int CountWhip { get; private set; }

    public LoseControlVfxHandle? _LoseControVfxHandle { get; private set; }

    /// <summary>A nervous horse answers to the whip being shown, any other to a stroke.</summary>
    public bool IsNervousHorse => _HorseRacingHandle.m_characteristicType
        is HorseCharacteristicType.Calm or HorseCharacteristicType.Whimp or HorseCharacteristicType.Obedient;

    private bool RecoverControl => IsNervousHorse ? IsWhipShowing : IsWhipOnce;

    public override bool IsLoseControlActive() => m_loseCtrlIcn is { ActiveInHierarchy: true };

    public override void SetPhaseLoseControl(HorseCharacteristicType type)
    {
        // A type not listed keeps the phases already set, which are none at first.
        _LoseControlPhase = type switch
        {
            HorseCharacteristicType.Patience => [0.10f, 0.45f, 0.75f],
            HorseCharacteristicType.Calm => [0.15f, 0.50f, 0.80f],
            HorseCharacteristicType.Excited => [0.20f, 0.40f, 0.75f],
            HorseCharacteristicType.HateToLose => [0.10f, 0.50f, 0.80f],
            HorseCharacteristicType.Whimp => [0.15f, 0.40f, 0.75f],
            HorseCharacteristicType.Obedient => [0.20f, 0.45f, 0.80f],
            _ => _LoseControlPhase,
        };
        _IdLoseControl = 0;
        CountWhip = 0;

        var iq = _HorseRacingHandle._HorseRecordData.storyRace.iq;
        // Iq sets how many phases take control, and the swap leaves to chance which: an iq of 50
        // gives two, one above 67 only one.
        _rdLosePhase = [true, iq <= 67, iq <= 33];
        Rng.Game.SwapEachWithAny(_rdLosePhase);
    }

    public void LoseControl()
    {
        // A phase reached while control is already lost picks the drift side again but restarts
        // neither the effect nor the whip count.
        if (!_IsLoseControl)
            _LoseControVfxHandle?.Show(ShownPercent);
        _IsLoseControl = true;
        m_loseCtrlIcn?.SetActive(true);
        isContrlRight = directMove switch
        {
            DirectMovevement.Right => false,
            DirectMovevement.Left => true,
            _ => !isContrlRight,
        };
    }

    public void WhipOnce(bool active)
    {
        IsWhipOnce = active;
        if (!active)
            return;
        WhipOnce();
        CountWhipIf(!IsNervousHorse);
    }

    public void WhipShowing(bool active)
    {
        IsWhipShowing = active;
        if (!active)
            return;
        WhipShowing();
        CountWhipIf(IsNervousHorse);
    }

    protected override void BindModel(SceneObject holder)
    {
        base.BindModel(holder);
        m_loseCtrlIcn = holder.Get<HorseObjectHolder>()?._LoseCtrlInc;
        m_loseCtrlIcn?.SetActive(false);
        _LoseControVfxHandle = holder.GetInChildren<LoseControlVfxHandle>(includeInactive: true);
        _LoseControVfxHandle?.PaintAhead(ShownPercent);
        // A model bound in the middle of a spell takes up the effect at once; its icon waits for
        // the next SteerOutOfControl.
        if (_IsLoseControl)
            _LoseControVfxHandle?.Show(ShownPercent);
        else
            _LoseControVfxHandle?.Hide();
    }

    private void CheckLoseControlPhase()
    {
        if (_IdLoseControl >= _LoseControlPhase.Length || distanceTravelled < _LoseControlPhase[_IdLoseControl] * m_pathLenght)
            return;
        // The index moves on even when the phase takes no control, so a phase that is passed over
        // is not tried again.
        if (_rdLosePhase[_IdLoseControl++])
            LoseControl();
    }

    /// <summary>The horse drifts, and steers the wrong way, except in the moment after the right whip.</summary>
    private void SteerOutOfControl(DirectControlDrag request)
    {
        var obeys = RecoverControl;
        if (request != DirectControlDrag.Invalid || !obeys)
        {
            // A request goes right when "asked for right" and "obeys" agree: left without the whip
            // is false == false, so the horse goes right.
            var goesRight = request == DirectControlDrag.Invalid ? isContrlRight : request == DirectControlDrag.Right == obeys;
            if (goesRight)
                MoveRight(OutOfControlFactor);
            else
                MoveLeft(OutOfControlFactor);
        }
        // Hidden while the right whip lasts, though _IsLoseControl stays set; IsLoseControlActive
        // reads the icon and so reports false meanwhile.
        m_loseCtrlIcn?.SetActive(!obeys);
        _LoseControVfxHandle?.SetActive(!obeys);
    }

    private void CountWhipIf(bool suitsTheHorse)
    {
        // The count rises only if both tests before it pass, so a whip of the wrong kind neither
        // adds to it nor resets it.
        if (suitsTheHorse && _IsLoseControl && ++CountWhip >= WhipsToRecover)
            EndLoseControl();
    }

    private void EndLoseControl()
    {
        _IsLoseControl = false;
        CountWhip = 0;
        // With the flag cleared SteerOutOfControl no longer runs, so the icon and effect have to
        // be hidden here.
        m_loseCtrlIcn?.SetActive(false);
        _LoseControVfxHandle?.Hide();
    }
}
