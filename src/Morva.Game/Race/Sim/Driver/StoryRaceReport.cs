namespace Morva.Game.Race;

/// <summary>Posts the end of a story race, whether run out or given up, and keeps the skills that it unlocked.</summary>
public static class StoryRaceReport
{
    /// <summary>
    /// Whatever keeps the answer from coming, a refusal too, offers to reconnect and posts the same outcome again, as often as
    /// the player confirms: the race is left only with the server's answer.
    /// </summary>
    public static void Send(Component owner, StoryRaceResultData outcome, Action<RaceResultData> onAccepted)
    {
        if (TutorialManager.ShownRaceData is { } tutorial)
        {
            TutorialManager.Instance?.StartTutorial();
            Accept(Json.Read<ServerResultDataModel<RaceResultData>>(tutorial.storyRaceResult)?.data ?? new RaceResultData());
            return;
        }

        if (ScheduledRace.IsChosen)
        {
            onAccepted(ScheduledRace.ResultFor(outcome.position));
            return;
        }

        var chosen = RaceStoryManager.Instance;
        var race = chosen.lastSelectRaceStory ?? throw new InvalidOperationException("No story race has been chosen.");
        ServerCall.For(owner, RaceStoryAPIHelper.Instance.PostGetRaceReward(
                race.id, HorseId, outcome.stamina, outcome.position, outcome.gaps, outcome.duration, race.weather.id,
                outcome.quitRace, outcome.startPerfect, chosen.LastHistoryId))
            .UntilAnswered()
            .ReconnectAndRepeat()
            .Send<RaceResultData>(Accept);

        void Accept(RaceResultData result)
        {
            SaveNewSkills(result.new_skills);
            onAccepted(result);
        }
    }

    public static void LeaveRace()
    {
        RaceStoryManager.Instance.lastSelectRaceStory = null;
        GameSceneManager.Instance.GoToScene(SceneNameType.StoryRaceMenu);
    }

    private static int HorseId => HorseRaceStoryDataManager.Instance?.selectUserRaceHorse?.id ?? 0;

    private static void SaveNewSkills(SkillModel[] skills)
    {
        if (skills.Length == 0)
            return;
        var userId = GameCenter.Instance.User.UserData?.data?.id ?? 0;
        var unlocked = new SavedNewSkillUnlockedData { horseId = HorseId, userId = userId, new_skills = skills };
        Prefs.SetString(SavedNewSkillUnlockedData.SAVED_NEW_SKILL_DATA, Json.Write(unlocked));
        Prefs.Save();
    }
}
