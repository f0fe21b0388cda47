namespace Morva.Game.Race;

// The finish sequence: reports a story race to the server, and leaves a watched one.
public sealed partial class RacePitchManager
{
    private const float LoseMusicSeconds = 5;

    private bool _hasFinishSequenceRun;

    /// <summary>Minutes, seconds and thousandths, as the public races' records have them: 95.456 s is "01:35:456".</summary>
    /// <remarks>
    /// Not hundredths in three digits: "01:35:046" for 95.456 s, or "01:03:090" for 63.9 s, would be read as thousandths, a
    /// time that the horse did not run, and the winner's text goes to the server and into the goal window as it is.
    /// </remarks>
    public static string GetStringTime(float seconds) => ResultText.Duration((long)Math.Round(seconds * 1000.0));

    /// <summary>The winner's time, or any other horse's margin to the one ahead of it.</summary>
    public static string GetGapText(HorseControlHandle horse) =>
        horse.IsFirstFinishRace() ? GetStringTime(horse.TimeFinishRace) : horse.DistanceToLastFinishHorse(null).GetString();

    public void CalculatePlayerResult()
    {
        if (m_horsePlayer is not { } horse)
            return;
        Chosen.playerGaps = GetGapText(horse);
        Chosen.playerFinishTime = horse.TimeFinishRace;
        Chosen.staminaLeft = horse.GetStaminaLeft();
        Chosen.playerPosition = ListHorseFinalFinished.IndexOf(horse) + 1;
    }

    /// <summary>Tells the server that the player gave up, then returns to the story race menu.</summary>
    public void SubmitQuit() => StoryRaceReport.Send(
        this,
        new StoryRaceResultData { position = HorseRaceStoryDataManager.FieldSize, quitRace = true, startPerfect = _IsPlayerPerfectStart },
        _ =>
        {
            DLog.Log("On Quit Race Receive");
            StoryRaceReport.LeaveRace();
        });

    /// <summary>Shows how the player's horse did in the live race just watched.</summary>
    public void ShowLiveResult()
    {
        var horseId = HorsesManager.Instance.GetCurrentHorseInfoRace()?.id ?? 0;
        ServerCall.For(this, PublicRaceAPIHelper.Instance.GetReplayDetailByRaceId(Chosen.lastRacePublic?.id ?? 0, horseId))
            .UntilAnswered()
            .OnRefused(reply => UIManager.Instance.ShowMessagePopup(true, reply.message, Leave))
            .Send<PublicRaceReplayDetailModel>(detail => Frame.OpenWindow(
                WindowKeys.ReplayResultWindow, new ReplayResultPopupProperties { raceData = detail, onNextClicked = Leave }));

        void Leave() => CheckServerReconnetion(() => GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu));
    }

    /// <summary>Runs the callback once the server answers, behind the waiting popup and as many reconnect popups as it takes.</summary>
    public void CheckServerReconnetion(Action? callback) => ServerCall.OnceReachable(this, () => callback?.Invoke());

    private void InitFinish()
    {
        if (_hasFinishSequenceRun)
            return;
        _hasFinishSequenceRun = true;

        ReplaySlowmoManager.Instance.StopSlowmoTimescale();
        Time.Scale = 1;
        if (isSkipped)
            return;

        ShowWindEfx(false);
        PlayResultMusic();
        if (m_raceType == RaceType.Story)
        {
            Frame.CloseWindow(ScreenIds.RaceActionWindow);
            CheckConnectionHealth();
            CalculatePlayerResult();
            SubmitRaceResult();
        }
        else if (isExitPublicRace)
        {
            Chosen.lastRacePublic?.isFinishLive = false;
        }
        else
        {
            Signals.Get<HorseFinishPublicRace>().Dispatch();
            CheckServerReconnetion(OnDoneCheckReconnection);
        }
    }

    private void PlayResultMusic()
    {
        if (TutorialManager.IsShowTutorial)
            return;
        // A player's horse missing from the field is played the winning music, as when there is none.
        if (m_horsePlayer == null || GetHorseRanking(m_horsePlayer) is 0 or 1)
        {
            PlayMusic(MusicList.RACE_RESULT_BGM);
            return;
        }

        PlayMusic(MusicList.RACE_RESULT_LOSE_BGM);
        playloseTween?.Kill();
        playloseTween = this.AfterRealSeconds(LoseMusicSeconds, () =>
        {
            if (!TutorialManager.IsShowTutorial)
                MusicManager.Instance?.Stop();
        });
    }

    private static void PlayMusic(MusicList music) => MusicManager.Instance?.Play(music);

    private void SubmitRaceResult()
    {
        var outcome = new StoryRaceResultData
        {
            duration = (long)Chosen.playerFinishTime * 1000,
            gaps = Chosen.playerGaps,
            position = Chosen.playerPosition,
            startPerfect = Chosen.startPerfect,
            stamina = Chosen.staminaLeft,
        };
        StoryRaceReport.Send(this, outcome, OnGetReward);
    }

    private static void OnGetReward(RaceResultData result)
    {
        Chosen.lastRaceResultData = result;
        Frame.OpenWindow(WindowKeys.GoalFinishWindow);
    }

    private void CheckConnectionHealth() => Invoke(() =>
        ServerCall.For(this, GameCenter.Instance.CheckConnection).Uncovered()
            .OnFailureAsReplied(_ => OnHealthFailed())
            .Send(), 1);

    private void OnHealthFailed()
    {
        Signals.Get<PausedRacingSignal>().Dispatch();
        UIManager.Instance.ShowReconnectPopup(CheckConnectionHealth);
    }

    private static void OnDoneCheckReconnection()
    {
        Field.IsPublicRaceLive = false;
        Chosen.lastRacePublic?.isFinishLive = true;
        DLog.Log("done check connection, go to scene");
        LoadingScreen.Instance?.holdLoading = true;
        var menu = Field.IsPrivateRace ? SceneNameType.PrivateRaceMenu : SceneNameType.PublicRaceMenu;
        Field.IsPrivateRace = false;
        GameSceneManager.Instance.GoToScene(menu);
    }
}
