namespace Morva.Game.Shell;

/// <summary>The arguments of one showing of the loading window.</summary>
public sealed class LoadingScreenConfigs
{
    public float startProcess;
    public string textWhenLoadDone = "";
    public bool showProcessBar = true;
    public bool showHintText;
    public bool shouldAnimate = true;

    /// <summary>A live race is being opened, so no tap is waited for.</summary>
    public bool isLoadingLive;
}

/// <summary>Keeps the loading window across scenes.</summary>
public sealed class LoadingScreen : TSingleton<LoadingScreen>
{
    private const float HeldSeconds = 1;

    /// <summary>
    /// Keeps the window up after a load, for a screen that still fetches data.
    /// That screen clears it and calls <see cref="Hide"/>.
    /// </summary>
    public bool holdLoading;

    private LoadingWindowHandel m_loadingWindow = null!;
    public required LoadingWindowHandel LoadingWindow { get => m_loadingWindow; init => m_loadingWindow = value; }

    public void Setup(LoadingScreenConfigs configs) => LoadingWindow.Setup(configs);

    public void UpdateProcess(float process) => LoadingWindow.UpdateProcess(process);

    public void Hide()
    {
        if (!holdLoading && LoadingWindow.Owner.ActiveSelf)
            LoadingWindow.HideLoadingWindow();
    }

    /// <summary>Lets a held window go shortly, once the screen behind it has had time to fill.</summary>
    public void ReleaseSoon(Component screen)
    {
        if (holdLoading)
            Tween.Delay(HeldSeconds, Release).SetTarget(screen);
    }

    // A screen that fetches data behind the window may need the player's answer first, which the window would bar for good.
    protected override void Update()
    {
        if (LoadingWindow is { Owner.ActiveSelf: true, IsLeaving: false }
            && GameSceneManager.Instance.Phase != GameSceneManager.LoadPhase.LoadScene
            && UIManager.Instance.UIFrame.GetCurrentWindow() is ReconnectPopupController or MessagePopupController)
        {
            Release();
        }
    }

    /// <summary>Lets go of a hold, and hides the window if it is still up.</summary>
    public void Release()
    {
        holdLoading = false;
        Hide();
    }
}
