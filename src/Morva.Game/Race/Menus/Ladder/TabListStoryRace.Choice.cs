using static Morva.Game.Shell.UIManager;

namespace Morva.Game.Race;

// From a click on a row to the race's information popup.
public sealed partial class TabListStoryRace
{
    private const string WornOutKey = "horse_status_not_enough_to_join_this_race";

    public void OnChooseRecordAt(int index)
    {
        if (GetRecordAt(index) is not { blocked: false } race || HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
            return;

        if (horse.is_locked)
        {
            Refuse(ConditionPopup.StoryRaceLockID, "HORSE_IS_LOCKED");
            return;
        }

        RaceStoryManager.Instance.lastSelectRaceStory = null;
        if (TutorialManager.ShownRaceData is { } tutorial)
        {
            ChooseSample(horse, race, tutorial);
            return;
        }

        ServerCall.For(this, RaceStoryAPIHelper.Instance.GetCheckRaceHorse(horse.id, race.id))
            .WithoutReconnect()
            .OnRefused(reply =>
                Refuse(reply.message == WornOutKey ? ConditionPopup.StoryRaceStatus : ConditionPopup.StoryRaceLimit, reply.message))
            .Send(() =>
            {
                RaceStoryManager.Instance.lastSelectRaceStory = race;
                ServerCall.For(this, RaceStoryAPIHelper.Instance.GetUserRaceHorse(horse.id))
                    .WithoutReconnect()
                    // A horse of defaults, or another horse, would have its run reported for a horse not chosen, which the server
                    // refuses for ever.
                    .Send<HorseRaceDetailData>(racer => racer.id == horse.id, Open);
            });
    }

    public void OnChooseRecordPrivateAt(int index)
    {
    }

    public void OnChooseLivePrivateAt(int index)
    {
    }

    // The tour asks the server as any choice does, but its sample race and horse are none of the server's, so whatever comes
    // back leads on to them.
    private void ChooseSample(HouseHorseData horse, RaceStoryData race, TutorialData samples) =>
        AskRegardless(RaceStoryAPIHelper.Instance.GetCheckRaceHorse(horse.id, race.id), () =>
        {
            RaceStoryManager.Instance.lastSelectRaceStory = null;
            if (TutorialManager.Instance is not { IsCompleteRaceMenuTutorial: false })
                return;

            RaceStoryManager.Instance.lastSelectRaceStory = race;
            AskRegardless(RaceStoryAPIHelper.Instance.GetUserRaceHorse(horse.id), () =>
            {
                if (TutorialManager.Instance is not { IsCompleteRaceMenuTutorial: false } tutorial)
                    return;

                samples._fakeHorseRaceData.horse_name = tutorial.SavedHorseName;
                Open(samples._fakeHorseRaceData);
            });
        });

    // The tour leads on with its sample whatever comes back, a server error too: otherwise its guided step would be left
    // with nothing to lead on from.
    private void AskRegardless(ServerRequest request, Action then) =>
        ServerCall.For(this, request).WithoutReconnect().HearingServerErrors().OnFailureAsReplied(_ => then()).Send(then);

    private static void Open(HorseRaceDetailData racer)
    {
        HorseRaceStoryDataManager.Required.selectUserRaceHorse = racer;
        NewRaceInfoPopupController.OpenSelectedRace();
    }

    private static void Refuse(ConditionPopup look, string key)
    {
        UIManager.Instance.Condition_Popup = look;
        UIManager.Instance.ShowMessagePopup(useLocalize: true, key);
    }
}
