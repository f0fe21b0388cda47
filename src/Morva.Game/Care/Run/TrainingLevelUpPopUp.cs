/*
 * Shows the brief outcome of a training week and hands the player on when OK is pressed. The
 * properties bring the texts and the way on, while the bars and the portrait come from the current
 * training horse and the user's stored training results. In the tutorial the bars get random
 * figures instead, and once the popup has opened a routine starts the tutorial after a short wait.
 */
using System.Collections;

namespace Morva.Game.Care;

public sealed class TrainingLevelUpPopUpProperties : WindowProperties
{
    public string lvlUpMessage = "";
    public string trainerMessage = "";
    /// <summary>
    /// The training run supplies one that stops its routines and goes to the result scene; when
    /// null, OK does nothing.
    /// </summary>
    public Action? skipLevelUpAction;
}

/// <summary>A week's outcome in brief: a headline, the trainer's words, the six bars and the trainer's face.</summary>
public sealed class TraingingLevelUpPopUpController : AWindowController<TrainingLevelUpPopUpProperties>
{
    public required Label m_txtLevelUp;
    public required Label trainingMessageTxt;
    public required Image trainerImage;
    public required TrainingStatUpdateHandle[] m_trainingStatUpdateHandle;
    public Image[] glowLine = [];
    public Image? highlightLine;
    public Color failedMat = Color.Hex(0x8A8F8C);

    private const float TutorialDelaySeconds = 0.5f;

    public void OnOkButtonClicked() => Properties.skipLevelUpAction?.Invoke();

    protected override void AddListeners() => InTransitionFinished += OnOpened;

    protected override void OnPropertiesSet()
    {
        m_txtLevelUp.Text = Properties.lvlUpMessage;
        trainingMessageTxt.Text = Properties.trainerMessage;
        var user = GameCenter.Instance.User;
        if (TutorialManager.IsShowTutorial)
        {
            // These figures are for show only: the method returns below before any horse or
            // training result is read.
            foreach (var bar in m_trainingStatUpdateHandle)
                bar.UpdateStat(Rng.Cosmetic.Range(5, 38), Rng.Cosmetic.Range(0, 2), "", atMaximum: false);
            TexturesManager.SetImage(trainerImage, "trainer_001_avatar");
            trainingMessageTxt.Owner.Parent?.SetActive(false);
            return;
        }

        // Without a training horse the two texts are already set, but the bars, colours and
        // portrait stay as they were.
        if (HorsesManager.Instance.CurrentTrainingHorse is not { } horse)
            return;

        var failed = user.TrainingStatus != 0;
        foreach (var (index, bar) in m_trainingStatUpdateHandle.Index())
        {
            var basePoint = horse.GetStatForward(bar.Id);
            // A failed week shows a change of 0 and takes the maximum flag by position, so the
            // bars must stand in stat-master order: the third, index 2, asks for id 3, accuracy. A
            // successful week goes by the bar's code instead, so "iq" reads the effect's iq and
            // maxIq. Missing results count as 0 and false.
            if (failed)
                bar.UpdateStat(basePoint, 0, "", user.ComputeTrainingDataRoot?.data?.GetMaxStatForward(index + 1) ?? false);
            else
                bar.UpdateStat(basePoint, user.TrainingApplyData?.GetStatByCode(bar.Code) ?? 0, "", user.TrainingApplyData?.GetMaxStatByCode(bar.Code) ?? false);
        }

        if (failed)
        {
            foreach (var glow in glowLine)
                glow.Color = Color.Black;
            m_txtLevelUp.Color = failedMat;
            highlightLine?.Color = Color.White;
        }

        // The image key is built from the trainer's code: "trainer_001" gives
        // "trainer_001_avatar", the key the tutorial uses directly.
        TexturesManager.SetImage(trainerImage, horse.trainer.code + "_avatar");
    }

    private void OnOpened(IUIScreenController _)
    {
        if (TutorialManager.IsShowTutorial)
            StartRoutine(ContinueTutorial());
    }

    // The popup settles for a moment before the tutorial takes over the screen.
    private IEnumerator ContinueTutorial()
    {
        yield return Wait.Seconds(TutorialDelaySeconds);
        // Checked again because the tutorial may have ended during the wait.
        if (TutorialManager.IsShowTutorial)
            TutorialManager.Instance?.StartTutorial();
    }
}
