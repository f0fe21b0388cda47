using System.Diagnostics.CodeAnalysis;

namespace Morva.Game.Race;

/// <summary>The opening film. Its third shot brings the field into view, and its end switches the race camera on.</summary>
public sealed class CutScreenHandle : Component
{
    private const int FieldShot = 2;
    private const int GateShot = 3;

    private static readonly string[] CrowdLoops = [RaceSound.Murmur, RaceSound.Applause];

    /// <summary>Moves the film's camera from shot to shot.</summary>
    public required CameraDirector _brain;

    public required Camera _cutSceneCamera;
    public required List<CutSceneData> m_cutScenesData;
    public required Button _skipBtn;

    /// <summary>Covers the picture between shots.</summary>
    public required Image _cover;

    /// <summary>When set, the film is this one animation and not the shots.</summary>
    public CutSceneAnimation? cutSneneAnim;

    /// <summary>What stands on the course for the film alone, until the field is shown.</summary>
    public SceneObject? _horse;

    /// <summary>The bars around the film's picture, with its captions.</summary>
    public SceneObject? _frame;

    /// <summary>The film's own horses, which are dressed like the first runners.</summary>
    public List<HorseSetTexture> rdHorses = [];

    /// <summary>Half the length of a fade, in seconds.</summary>
    public float timeFade = 0.5f;

    /// <summary>Plays without waiting for the driver, for trying out shots.</summary>
    public bool _Istest;

    private int _CutSceneId;
    private bool _isPlaying;
    private Tween? _fade;

    public static CutScreenHandle? I { get; private set; }

    /// <summary>The film is played as one animation instead of shots.</summary>
    [MemberNotNullWhen(true, nameof(cutSneneAnim))]
    public bool IsAnimation => cutSneneAnim != null;

    public bool _IsCompleteCutscene { get; private set; }

    /// <summary>The closing fade has begun.</summary>
    public bool _IsShowLastBoard { get; private set; }

    private static RacePitchManager Race => RacePitchManager.Required;

    public void Init()
    {
        if (Race.m_raceType == RaceType.Public)
            return;
        foreach (var (filmHorse, runner) in rdHorses.Zip(Race.m_listHorse))
        {
            var record = runner._HorseRacingHandle._HorseRecordData;
            filmHorse.Dress(record.storyRace.horse_id);
            filmHorse.SetCloth(record.color);
            filmHorse.SetNumber(record.no);
        }
    }

    public void Skip() => EndPlay();

    public void BeginPlay()
    {
        if (_IsShowLastBoard)
            return;
        foreach (var sound in CrowdLoops)
            SoundManager.Instance?.Play(sound, true, GameSettingsManager.GetSoundVolume(SoundVolumeType.Effects));

        if (IsAnimation)
        {
            cutSneneAnim.BeginPlay();
            return;
        }
        _isPlaying = _brain.Enabled = true;
        m_cutScenesData[_CutSceneId].AcTivecamera();
    }

    public bool IsCutScreenDone()
    {
        if (!IsAnimation)
            return _IsCompleteCutscene;
        if (!cutSneneAnim.IsCutScreenDone())
            return false;
        HandOverToRace();
        return true;
    }

    public void SetPath(Vector3[] positions, Vector3 direction) =>
        m_cutScenesData.ElementAtOrDefault(GateShot)?.SetPath(positions, direction);

    public void EndPlay()
    {
        if (_IsShowLastBoard)
            return;
        _IsShowLastBoard = true;
        _isPlaying = false;
        if (TutorialManager.IsShowTutorial)
            TutorialManager.Instance?.CompleteTut();

        if (!IsAnimation)
        {
            Fade(HandOverToRace).OnComplete(CompleteShots);
            return;
        }
        cutSneneAnim.EndPlay();
        if (Race.IsLive)
            HandOverToRace();
        StopSounds(stopMusic: TutorialManager.IsShowTutorial);
    }

    protected override void Awake()
    {
        I = this;
        _brain.Enabled = false;
        m_cutScenesData.ForEach(shot => shot.Init());
        _skipBtn.Clicked.Add(EndPlay);
        foreach (var filmHorse in rdHorses)
            filmHorse.PlayOnModels(HorseStates.ResultIdle(Rng.Cosmetic.Range(1, 5)));
    }

    protected override void Start()
    {
        if (_Istest)
            BeginPlay();
    }

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }

    protected override void Update()
    {
        if (!_isPlaying || !m_cutScenesData[_CutSceneId].Complete())
            return;
        if (_CutSceneId == m_cutScenesData.Count - 1)
            EndPlay();
        else
            FadeToShot(++_CutSceneId);
    }

    private void FadeToShot(int index) => Fade(() =>
    {
        if (index == FieldShot)
        {
            _horse?.SetActive(false);
            Race.ShowHorse();
        }
        m_cutScenesData[index - 1].caption?.SetActive(false);
        m_cutScenesData[index].AcTivecamera();
    });

    private static void StopSounds(bool stopMusic)
    {
        if (stopMusic)
            MusicManager.Instance?.Stop();
        foreach (var sound in CrowdLoops)
            SoundManager.Instance?.Stop(sound);
    }

    /// <summary>Covers the picture, makes the change and uncovers it.</summary>
    private Tween Fade(Action whileCovered)
    {
        _fade?.Kill();
        return _fade = Tween.Sequence()
            .Append(_cover.TweenAlpha(1, timeFade).SetEase(Ease.OutCubic))
            .AppendCallback(whileCovered)
            .Append(_cover.TweenAlpha(0, timeFade).SetEase(Ease.InCubic))
            .SetTarget(this);
    }

    private void HandOverToRace()
    {
        Race.ShowRace();
        _brain.SetActive(false);
        _horse?.SetActive(false);
        _frame?.SetActive(false);
        _skipBtn.SetActive(false);
    }

    private void CompleteShots()
    {
        _cover.SetActive(false);
        _IsCompleteCutscene = true;

        // A live race has started its own music by now.
        StopSounds(stopMusic: !TutorialManager.IsShowTutorial && !Race.IsLive);
    }
}
