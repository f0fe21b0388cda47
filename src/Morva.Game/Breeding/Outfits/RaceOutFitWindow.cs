using Morva.Game.Widgets;

namespace Morva.Game.Breeding;

/// <summary>
/// The tack window from before the one with slots: a list of horse tack and a list of jockey wear, ten records each, of
/// which only the horse's are made. Choosing one only notes it. The top bar goes back to the scene before, as the tack
/// window does.
/// </summary>
public sealed class RaceOutFitWindow : AWindowController, IRecycleViewDatasource
{
    public const int RecordCount = 10;

    /// <summary>Makes the horse list's cell for an index, in a record of its own that has not been placed yet.</summary>
    public required Func<int, OutFitItemHandler> horseOutfitItemPrefab;
    public required ItemRecycleView horseItemView;
    public required ItemRecycleView jokeyItemView;

    /// <summary>Every choice, in order, with its list: what the window notes.</summary>
    public List<string> Chosen { get; } = [];

    public int NumberOfRecord(IRecycleView view) => RecordCount;

    public void RecordByIndex(IRecycleView view, int index)
    {
        if (view != horseItemView)
            return;

        var cell = horseOutfitItemPrefab(index);
        // The cell may stand in a record of the template's own, such as a row with buttons.
        var record = cell.Owner;
        while (record.Parent is { } holder)
            record = holder;
        view.ContentTransform.AddChild(record);
        cell.Index = index;
        cell.OnItemSelected.Add(OnHorseItemSelect);
    }

    public void OnHorseItemSelect(int index) => Note($"horse item select {index}");

    public void OnJokeyItemSelect(int index) => Note($"jokey item select {index}");

    protected override void Awake()
    {
        base.Awake();
        horseItemView.Datasource = this;
    }

    protected override void AddListeners() => Listen(Signals.Get<CloseOnTopBarSignal>(), OnClose);

    protected override void Start() => horseItemView.CreateRecords();

    private static void OnClose() => GameSceneManager.Instance.GoBackScene();

    private void Note(string line)
    {
        Chosen.Add(line);
        DLog.Log(line);
    }
}
