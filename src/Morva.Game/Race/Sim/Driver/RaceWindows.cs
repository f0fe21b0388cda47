namespace Morva.Game.Race;

public sealed class RaceActionWindowProperties : WindowProperties
{
    public HorseControlHandle? horsePlayer;
}

/// <summary>What the player's horse tells the story race's HUD. The HUD introduces itself with <c>InitRaceAction</c>.</summary>
public interface IStoryRaceHud
{
    void ActiveAdditionStaminaUI(bool active);

    void ActiveStaminaZero(bool status, bool activeFade);

    void ActiveStaminaBurn(bool status, bool activeFade);

    void ShowDebugAbilities(AbilitiesHandle abilities);

    /// <summary>Called every frame: build no text unless the debug panel is showing.</summary>
    void ShowDebugSkills(HorseControlHandle horse);
}

/// <summary>What the finish replay asks of the watched race's HUD.</summary>
public interface IWatchedRaceHud
{
    void FadeIn(Action callback, float delay);

    void FadeOut(Action callback);

    void ResetMiniMapForReplay();

    void HideUIOnReplay();

    void IncreaseSpeedReplay();
}

public interface IRacePauseWindow
{
    /// <summary>A return from the background may open the pause window again.</summary>
    bool IsCanPause { get; set; }
}

public sealed class ReplayResultPopupProperties : WindowProperties
{
    public PublicRaceReplayDetailModel? raceData;
    public Action? onNextClicked;
}
