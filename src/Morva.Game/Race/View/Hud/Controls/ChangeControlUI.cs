namespace Morva.Game.Race;

/// <summary>Asks which half of the screen is to steer. Every way out leads back to the pause window.</summary>
public sealed class ChangeControlUI : Component
{
    public required SceneObject _controlPnl;
    public required SceneObject _confirmPnl;
    public required Button _leftBtn;
    public required Button _rightBtn;
    public required Button _yesBtn;
    public required Button _noBtn;
    public required Button _closeBtn;

    /// <summary>Shown with the question: the side that was picked.</summary>
    public required (SceneObject Left, SceneObject Right) pickedMarks;

    /// <summary>Shown in the chooser: the side that steers now.</summary>
    public required (SceneObject Left, SceneObject Right) currentMarks;

    public bool IsChooseLeft { get; private set; }

    public void OnOpen()
    {
        Mark(currentMarks, isLeft: !RaceActionWindowController.SteersOnRight);
        _controlPnl.SetActive(true);
        _confirmPnl.SetActive(false);
        SetActive(true);
    }

    public void SetLeftCtl() => Pick(isLeft: true);

    public void SetRightCtl() => Pick(isLeft: false);

    /// <summary>A live race runs on whatever the panel does, so its buttons do nothing there.</summary>
    private static bool IsLiveRace =>
        RaceStoryManager.Instance.raceType == RaceType.Public && HorseRaceStoryDataManager.Instance is { IsPublicRaceLive: true };

    public void YesClick()
    {
        if (IsLiveRace)
            return;

        Prefs.SetInt(RaceActionWindowController.controlKey, IsChooseLeft ? 0 : 1);
        Prefs.Save();
        NoClick();
    }

    public void NoClick()
    {
        if (IsLiveRace)
            return;

        SetActive(false);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.PauseRacingWindow);
    }

    protected override void Awake()
    {
        _leftBtn.Clicked.Bind(SetLeftCtl);
        _rightBtn.Clicked.Bind(SetRightCtl);
        _yesBtn.Clicked.Bind(YesClick);
        _noBtn.Clicked.Bind(NoClick);
        _closeBtn.Clicked.Bind(NoClick);
    }

    private static void Mark((SceneObject Left, SceneObject Right) marks, bool isLeft)
    {
        marks.Left.SetActive(isLeft);
        marks.Right.SetActive(!isLeft);
    }

    private void Pick(bool isLeft)
    {
        IsChooseLeft = isLeft;
        Mark(pickedMarks, isLeft);
        _controlPnl.SetActive(false);
        _confirmPnl.SetActive(true);
    }
}
