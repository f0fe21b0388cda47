using Morva.Game.Care;
using Morva.Game.Tutorial;

namespace Morva.Game.Horses;

// The trainer's advice, and the horse's place in the cure list.
public sealed partial class StableHorseInForPanel
{
    private const int MaidenClassId = 2;
    private const int Injured = 1;
    private const int Infected = 2;

    /// <summary>The advice key shown last.</summary>
    private string advString = "";

    /// <summary>The key of what the trainer says about a horse; null when there is nothing to say.</summary>
    public static string? AdviceFor(HouseHorseData horse)
    {
        var isMaiden = horse.horse_class.id == MaidenClassId;
        var age = ConvertAgetoDate(horse.year_age, horse.month_age);
        return horse switch
        {
            { is_locked: true } => "adv_031",
            { IsMaxAgeAbi: true } => "adv_025",
            { IsRetired: true } => "adv_026",
            { IsCure: true, status: Injured or Infected, IsAlmostOldAfterCure: true } when isMaiden => "adv_030",
            { IsCure: true, status: Injured } => "adv_028",
            { IsCure: true, status: Infected } => "adv_029",
            _ when isMaiden && age >= ConvertAgetoDate(3, 7) && age <= ConvertAgetoDate(3, 12) => "adv_027",
            _ => null,
        };
    }

    public static void CheckForCureHorse(int horseId)
    {
        if (SelectCureHorse(horseId))
            NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
    }

    public void CheckTrainerDialog(HouseHorseData horseInfo)
    {
        var advice = AdviceFor(horseInfo);
        tabStableUIHandle.DialogTriner.SetActive(advice is not null);
        if (advice is null)
            return;

        advString = advice;
        tabStableUIHandle.textTrainerAdvice.Text = LocalizationManager.Format(advString, Markup.Escape(horseInfo.horse_name));
        TexturesManager.SetImage(tabStableUIHandle.imageTrainerAvatar, $"{horseInfo.trainer.code}_avatar");
    }

    /// <summary>The flat list's cure list, of which nothing at all is told while the tutorial shows.</summary>
    public void GetCurrHorse() => FetchCureList(this, OnGetCureHorse, hushed: () => TutorialManager.IsShowTutorial);

    /// <summary>
    /// Asks for the cure list. A refusal is told, and the stable then goes on with the list it carried, or else with the last
    /// list: going on with none would show a curing horse as free to feed and train. While <paramref name="hushed"/> holds,
    /// no failure is told.
    /// </summary>
    public static void FetchCureList(Component owner, Action<CureHorseData> handle, Func<bool>? hushed = null)
    {
        var call = ServerCall.For(owner, GameCenter.Instance.GetCureHorse).Uncovered().WithoutReconnect()
            .OnRefused<CureHorseData>((reply, cure) =>
            {
                Tell(reply.message);
                handle(cure ?? HorsesManager.Instance.cureHorseData ?? new());
            });
        if (hushed is not null)
            call = call.OnFailureKey(Tell);
        call.Send(handle);

        void Tell(string key)
        {
            if (hushed?.Invoke() != true)
                UIManager.Instance.ShowMessagePopup(useLocalize: true, key);
        }
    }

    public void OnGetCureHorse(CureHorseData cure)
    {
        if (TutorialManager.IsShowTutorial)
            return;

        HorsesManager.Instance.cureHorseData = cure;
        OnChangeHorse();
    }

    public void OnChangeHorse()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfo() is not { } horse)
            return;

        CheckForCureHorse(horse.id);
        if (horse.IsRetired || horse.IsMaxAge)
            tabStableUIHandle.ActiveCureBtn(status: false, isRetired: true);
        else
            tabStableUIHandle.ActiveCureBtn(horse.IsCure);
    }

    /// <summary>Makes a horse the one that the cure screens treat, if the cure list has it.</summary>
    private static bool SelectCureHorse(int horseId)
    {
        if (HorsesManager.Instance.cureHorseData?.horse_cure.Find(entry => entry.id == horseId) is not { } patient)
            return false;

        HorsesManager.Instance.CurrentSelectedCureHorse = patient;
        return true;
    }
}
