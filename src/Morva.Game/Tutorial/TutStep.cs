namespace Morva.Game.Tutorial;

/// <summary>One step of the first-run tutorial. The overlay decides what a step points at and when it is over.</summary>
public sealed class TutStep(TutorialManager manager, TutorialManager.ETut id, TutorialManager.ETut next)
{
    /// <summary>The track under every step.</summary>
    public const string MusicName = "tutorial";

    private const float MusicShare = 0.6f;

    public TutorialManager.ETut Id => id;

    public SceneNameType _SceneType { get; init; } = SceneNameType.MainMenu;

    /// <summary>The step that <see cref="Complete"/> makes current.</summary>
    public TutorialManager.ETut _nextTut { get; set; } = next;

    public void Start()
    {
        if (manager.Overlay is not { } overlay)
            return;

        manager.ShowTut(delay: 0);
        MusicManager.Instance?.PlayTutorial(MusicName, loop: true, MusicShare * GameSettingsManager.GetSoundVolume(SoundVolumeType.Music));
        overlay.Present(this);
    }

    public void Complete()
    {
        manager.Overlay?.Reset();
        manager._CurETut = _nextTut;
    }
}
