namespace Morva.Game.Breeding;

/// <summary>
/// The tack window from before the one with slots: a row of horse tack and a row of jockey wear, ten records each, of which
/// only the horse's are made. Choosing one only notes it. The top bar goes back to the scene before, as the tack window does.
/// </summary>
public sealed class RaceOutFitWindow : AWindowController
{
    public const int RecordCount = 10;

    /// <summary>Makes the horse list's record for an index, with the handler that its choice calls.</summary>
    public required Func<int, Action, Button> horseOutfitItemPrefab;
    public required SceneObject horseItemView;
    public required SceneObject jokeyItemView;

    /// <summary>Every choice, in order, with its list: what the window notes.</summary>
    public List<string> Chosen { get; } = [];

    public static int NumberOfRecords(bool horseList) => RecordCount;

    public void OnHorseItemSelect(int index) => Note($"horse item select {index}");

    public void OnJokeyItemSelect(int index) => Note($"jokey item select {index}");

    protected override void AddListeners() => Listen(Signals.Get<CloseOnTopBarSignal>(), OnClose);

    protected override void Start()
    {
        for (var index = 0; index < NumberOfRecords(horseList: true); index++)
        {
            var record = index;
            horseItemView.AddChild(horseOutfitItemPrefab(record, () => OnHorseItemSelect(record)).Owner);
        }
    }

    private static void OnClose() => GameSceneManager.Instance.GoBackScene();

    private void Note(string line)
    {
        Chosen.Add(line);
        DLog.Log(line);
    }
}
