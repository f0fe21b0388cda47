/*
 * Keeps a list of the horses that may train and a shared position in it, both held in step with
 * the training horse in HorsesManager. Rebuild refills the list on enable and on each
 * UpdateHorseCalendarSignal, while NextHorse and PreviousHorse go through Move, which wraps round
 * at the ends. Both paths end in ChangeHorseTrainingSignal, by which listeners learn of the horse.
 */
namespace Morva.Game.Care;

/// <summary>Steps through the horses that may train, the grown ones in stable order, and makes the one on show the training horse.</summary>
public sealed class HorseTrainingNavigationManager : Component, IHorseNavigationManager
{
    public required HorseNavigationUIHandle horseNavigationUIHandle;
    public required TrainingAdviceUIHandle trainingAdviceUIHandle;

    private List<HouseHorseData> _horses = [];

    public int HorseTrainingIndex => Horses.HorseTrainingIndex;

    public int MaxHorseTraining => _horses.Count;

    private static HorsesManager Horses => HorsesManager.Instance;

    public List<HouseHorseData> GetListHorse() => _horses;

    public HouseHorseData GetHorseAtIndex(int index) => _horses[index];

    public HouseHorseData? NextHorse() => Move(1);

    public HouseHorseData? PreviousHorse() => Move(-1);

    protected override void OnEnable()
    {
        Signals.Get<UpdateHorseCalendarSignal>().AddListener(Rebuild);
        Rebuild();
    }

    protected override void OnDisable() => Signals.Get<UpdateHorseCalendarSignal>().RemoveListener(Rebuild);

    private void Rebuild()
    {
        _horses = [.. Horses.GetListHorseTraining()];
        // Without a training horse the new list is kept, but the index, the navigation handle and
        // the listeners are left alone.
        if (Horses.CurrentTrainingHorse is not { } current)
            return;

        // FindIndex gives -1 for a horse that is not in the list, which becomes 0 here;
        // CurrentTrainingHorse itself stays as it was.
        Horses.HorseTrainingIndex = Math.Max(0, _horses.FindIndex(horse => horse.id == current.id));
        horseNavigationUIHandle.Init(this);
        Signals.Get<ChangeHorseTrainingSignal>().Dispatch();
    }

    /// <summary>Null, and nothing changes, when the last rebuild found no horse that may train.</summary>
    private HouseHorseData? Move(int step)
    {
        var count = _horses.Count;
        if (count == 0)
            return null;

        NewTrainingWindowController.sComputeTrainingDataTemp = null;
        // The remainder of a negative number is negative in C#, hence the added count: with 3
        // horses, stepping back from 0 gives (-1 + 3) % 3 = 2.
        Horses.HorseTrainingIndex = ((Horses.HorseTrainingIndex + step) % count + count) % count;
        var horse = _horses[Horses.HorseTrainingIndex];
        Horses.CurrentTrainingHorse = horse;
        Horses.LastSelectHorseID = horse.id;
        // The position among training horses is not the position in houseHorseInfos, so the stall
        // is looked up by id.
        var stall = Array.FindIndex(Horses.houseHorseInfos, stalled => stalled.id == horse.id);
        HorseStableManager.Instance.currentStableIndex = stall;
        Horses.SetCurrentHorseIndex(stall);
        Signals.Get<ChangeHorseTrainingSignal>().Dispatch();
        trainingAdviceUIHandle.LoadTrainerAvatar();
        trainingAdviceUIHandle.UpdateTrainerTxt();
        return horse;
    }
}
