/*
 * Steps a training screen through the horses of an IHorseNavigationManager and redraws the panel
 * and counter to match. Init has to supply the manager first; until then the arrows change
 * nothing. Both arrows go through Step, which moves the manager, redraws from its new position and
 * announces the switch last.
 */
namespace Morva.Game.Horses;

/// <summary>A position in a list of horses that wraps round at both ends; an empty list has no next horse.</summary>
public interface IHorseNavigationManager
{
    int HorseTrainingIndex { get; }

    int MaxHorseTraining { get; }

    List<HouseHorseData> GetListHorse();

    HouseHorseData? NextHorse();

    HouseHorseData? PreviousHorse();

    HouseHorseData GetHorseAtIndex(int index);
}

/// <summary>The arrows and counter with which the training screens step through their horses.</summary>
public class HorseNavigationUIHandle : APanelController
{
    public required Button btnNext;
    public required Button btnPrevious;
    public required Label txtHorseNum;
    public required ChangeHorsePanelHandle changeHorsePanelHandle;

    private IHorseNavigationManager? _horseTrainingNavigationManger;
    private List<HouseHorseData> _listHorseTraining = [];

    public void Init(IHorseNavigationManager manager)
    {
        _horseTrainingNavigationManger = manager;
        _listHorseTraining = manager.GetListHorse();
        ShowCount(manager, _listHorseTraining.Count);
        // Set only here, so a list that changes size later needs another Init to update the
        // arrows.
        btnNext.Interactable = btnPrevious.Interactable = manager.MaxHorseTraining > 1;
    }

    public virtual void ChangeHorseNext() => Step(manager => manager.NextHorse());

    public virtual void ChangeHorsePrevious() => Step(manager => manager.PreviousHorse());

    protected override void AddListeners()
    {
        btnNext.Clicked.Add(ChangeHorseNext);
        btnPrevious.Clicked.Add(ChangeHorsePrevious);
    }

    private void Step(Func<IHorseNavigationManager, HouseHorseData?> move)
    {
        // The move itself runs inside this test; a null horse leaves panel and counter alone and
        // sends no signal.
        if (_horseTrainingNavigationManger is not { } manager || move(manager) is not { } horse)
            return;

        // UpdateUI can return early when the current stall has no horse, so the basic info is
        // drawn from the new horse first.
        changeHorsePanelHandle.UpdateBasicInfo(horse);
        ShowCount(manager, manager.MaxHorseTraining);
        changeHorsePanelHandle.UpdateUI();
        Signals.Get<SwitchHorseTrainingSignal>().Dispatch();
    }

    /// <summary>
    /// The index counts from zero: index 0 of 3 horses reads "1 / 3".
    /// </summary>
    private void ShowCount(IHorseNavigationManager manager, int total) => txtHorseNum.Text = $"{manager.HorseTrainingIndex + 1} / {total}";
}
