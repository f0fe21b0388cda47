/*
 * Shows what a feed did to a horse: OnPropertiesSet writes the values from before the feed, then
 * starts tweens that carry the health and weight bars to the values after it. A separate timer
 * brings up the ways on once the bars have come to rest; the skip button does the same at once and
 * writes the end values itself. Both bar components take shares of their full width, so health is
 * divided by 100 and weight is placed on a scale centred on the horse's base weight. The bars hold
 * shares set before their width is known and apply them after measuring.
 */
using System.Collections;

namespace Morva.Game.Care;

public sealed class DietInfoHorseProperties : WindowProperties
{
    /// <summary>Health before the feed, 0 to 100.</summary>
    public float horseStatusBefore;
    /// <summary>
    /// In percentage points and signed: 60 before with a change of -20 ends at 40%.
    /// </summary>
    public float horseStatusChange;
    /// <summary>
    /// The middle of the weight bar's scale, in kg.
    /// </summary>
    public float horseBaseWeight;

    /// <summary>The weight before the feed, in kg.</summary>
    public float horseCurrentWeight;

    /// <summary>The weight after the feed, in kg: not a difference.</summary>
    public float horseChangedWeight;

    /// <summary>The horse that was fed, which the way on to training trains; 0 for the current one.</summary>
    public int horseId;
}

/// <summary>The horse before and after its feed, on two bars that move for five seconds; then the ways on.</summary>
public sealed class DietInfoHorseWindowController : AWindowController<DietInfoHorseProperties>
{
    private const float BarSeconds = 5;
    private const float HealthDelaySeconds = 0.25f;
    /// <summary>
    /// Longer than either bar needs: health ends at 0.25 + 5 = 5.25 seconds and weight at 5, so the
    /// buttons come after both.
    /// </summary>
    private const float ButtonsSeconds = 6;

    public required SceneObject dialogGroup;
    public required Image trainerAvatar;
    public required Label currentHealthText;
    public required Label currentWeightText;
    public required Label healthChangeText;
    public required Label weightChangeText;
    public required HorseFeedingStatusPercentBar pbStatus;
    public required HorseFeedingStatusPercentBar pbWeight;
    public required Button skipButton;
    public required Button stableButton;
    public required Button trainingButton;
    public required Label trainingLabel;
    public required IconHorseChanging IconHorseChanging;

    /// <summary>
    /// Half the span of the weight bar, in kg: at 20 the bar runs from 20 under the base weight to
    /// 20 over it.
    /// </summary>
    public float minimumWeightChange = 20;

    /// <summary>
    /// The health share after the feed, kept for the skip button.
    /// </summary>
    private float statusPercent;
    /// <summary>
    /// The span of the weight scale in kg, not a weight a horse can have.
    /// </summary>
    private float maxWeight;
    /// <summary>
    /// Kilograms above the light end of the scale, not the horse's weight; dividing by maxWeight
    /// gives the bar's share.
    /// </summary>
    private float currentWeight;
    private float changeWeight;
    private Tween? buttonsTimer;
    private readonly List<Tween> barTweens = [];

    private static HouseHorseData? DialogHorse => HorseStableManager.Instance.FeedingHorse;

    /// <summary>
    /// Id 0 is ruled out in the search, so it falls through to the stable's feeding horse, as does
    /// an id that is not in the list.
    /// </summary>
    private HouseHorseData? FedHorse =>
        HorsesManager.Instance.houseHorseInfos.FirstOrDefault(horse => horse.id == Properties.horseId && horse.id != 0) ?? DialogHorse;

    public void OnSkipButtonClicked()
    {
        weightChangeText.SetActive(false);
        ShowWaysOn();

        healthChangeText.SetActive(false);
        // The tweens must go before the end values are written, or their next step would overwrite
        // them.
        KillBars();
        currentHealthText.Text = $"{statusPercent * 100:0}%";
        pbStatus.SetMainPercentBar(statusPercent);
        pbStatus.SetSubPercentbar(0);

        currentWeightText.Text = $"{Properties.horseChangedWeight:0} kg";
        weightChangeText.Text = "";
        pbWeight.SetMainPercentBar((currentWeight + changeWeight) / maxWeight);
        pbWeight.SetSubPercentbar(0);
        // The ways on are already showing, so the timer has nothing left to do.
        buttonsTimer?.Kill();
    }

    public void OnOKButtonClicked()
    {
        NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
        GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
    }

    public void OnBackButtonClicked() => GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);

    public void OnTrainingButtonClicked()
    {
        var horses = HorsesManager.Instance;
        // A pony, or a horse missing from the training list (index -1), leaves the training choice
        // as it was, and the scene still changes. Index and horse are set together so that they
        // name the same one.
        if (FedHorse is { is_pony: false } fed && Array.FindIndex(horses.GetListHorseTraining(), grown => grown.id == fed.id) is >= 0 and var index)
            (horses.HorseTrainingIndex, horses.CurrentTrainingHorse) = (index, fed);
        NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingSubTab;
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
    }

    protected override void Awake()
    {
        base.Awake();
        if (DialogHorse is { } horse)
            TexturesManager.SetImage(trainerAvatar, $"{horse.trainer.code}_avatar");
    }

    protected override void AddListeners()
    {
        Listen(skipButton.Clicked, OnSkipButtonClicked);
        Listen(stableButton.Clicked, OnOKButtonClicked);
        Listen(trainingButton.Clicked, OnTrainingButtonClicked);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The tween and timer callbacks write to this window's labels and bars, so they must not
        // outlive it.
        KillBars();
        buttonsTimer?.Kill();
    }

    protected override void OnPropertiesSet()
    {
        var p = Properties;
        dialogGroup.SetActive(false);
        skipButton.SetActive(true);
        stableButton.SetActive(false);
        trainingButton.SetActive(false);

        currentHealthText.Text = $"{p.horseStatusBefore:0}%";
        healthChangeText.Text = $"{p.horseStatusChange:0}%";
        healthChangeText.SetActive(true);
        pbStatus.SetMainPercentBar(p.horseStatusBefore / 100);
        pbStatus.SetSubPercentbar(p.horseStatusChange / 100);

        // With a base of 500 kg, a weight of 490 and 494 after the feed, the scale is 40 wide and
        // starts at 480. The horse stands at 10, a share of 0.25, the change is 4, a share of 0.1,
        // and the bar ends at 14 / 40 = 0.35.
        maxWeight = 2 * minimumWeightChange;
        var lightest = p.horseBaseWeight - minimumWeightChange;
        currentWeight = p.horseCurrentWeight - lightest;
        changeWeight = p.horseChangedWeight - p.horseCurrentWeight;
        currentWeightText.Text = $"{p.horseCurrentWeight:0} kg";
        // A loss brings its own minus sign, so just the plus is added. Halves round to the even
        // number: 2.5 shows as +2 kg.
        weightChangeText.Text = $"{(changeWeight > 0 ? "+" : "")}{MathF.Round(changeWeight, MidpointRounding.ToEven):0} kg";
        weightChangeText.SetActive(true);
        pbWeight.SetMainPercentBar(currentWeight / maxWeight);
        pbWeight.SetSubPercentbar(changeWeight / maxWeight);

        // Properties set again during a run would otherwise leave two sets of tweens moving the
        // same bars.
        KillBars();
        statusPercent = (p.horseStatusBefore + p.horseStatusChange) / 100;
        if (p.horseStatusChange != 0)
        {
            // The main bar moves by as much as the change bar shrinks: from 60 with +20, main goes
            // 0.6 to 0.8 while sub goes 0.2 to 0.
            Animate(p.horseStatusBefore / 100, statusPercent, HealthDelaySeconds, value =>
            {
                pbStatus.SetMainPercentBar(value);
                // The cast drops the fraction, so 79.9 still reads 79%.
                currentHealthText.Text = $"{(int)Math.Clamp(value * 100, 0, 100)}%";
            });
            Animate(p.horseStatusChange / 100, 0, HealthDelaySeconds, pbStatus.SetSubPercentbar);
        }

        if (changeWeight != 0)
        {
            Animate(currentWeight, currentWeight + changeWeight, 0, value =>
            {
                pbWeight.SetMainPercentBar(value / maxWeight);
                // The tween runs on the scale's offset, so the light end is added back to show
                // real kilograms: 480 + 12 reads 492 kg.
                currentWeightText.Text = $"{lightest + MathF.Round(value, MidpointRounding.ToEven):0} kg";
            });
            Animate(changeWeight, 0, 0, value => pbWeight.SetSubPercentbar(value / maxWeight));
        }

        buttonsTimer?.Kill();
        buttonsTimer = Tween.Delay(ButtonsSeconds, () =>
        {
            ShowWaysOn();
            healthChangeText.SetActive(false);
            weightChangeText.SetActive(false);
        });

        if (FedHorse is not { } horse)
            return;

        var trained = horse.training_count >= 1;
        trainingLabel.SetKeyOrText(trained ? "MENU_TRAINED_BUTTON" : "FEEDING_GO_TO_TRAIN");
        // An untrained horse can follow the button if the training scene exists; for a trained one
        // the button's state is left alone.
        if (!trained)
            trainingButton.Interactable = GameSceneManager.Exists(SceneNameType.TrainingMenu);
        ServerCall.For(this, GameCenter.Instance.GetHorseWeeklyStatus(horse.id)).Silent()
            .Send<HorseWeeklyStatusPoint>(status => IconHorseChanging.ShowStatusWeek(status));
    }

    private void ShowWaysOn()
    {
        dialogGroup.SetActive(true);
        skipButton.SetActive(false);
        stableButton.SetActive(true);
        trainingButton.SetActive(true);
    }

    /// <summary>
    /// Each tween is recorded here, which is how KillBars reaches it.
    /// </summary>
    private void Animate(float from, float to, float delay, Action<float> set) =>
        barTweens.Add(Tween.Value(from, to, BarSeconds, set).SetDelay(delay).SetTarget(this));

    private void KillBars()
    {
        foreach (var tween in barTweens)
            tween.Kill();
        barTweens.Clear();
    }
}

/// <summary>A bar of the feeding result: the value, and the change on top of it in the colour of a rise or a fall.</summary>
public sealed class HorseFeedingStatusPercentBar : Component
{
    private const int FramesBeforeMeasuring = 3;

    public required Image mainBar;
    public required Image subBar;
    public required Label mainText;
    public required Label subText;
    public required Color colorPositiveChange;
    public required Color colorNegativeChange;

    private float mainPercent;
    private float subPercent;
    /// <summary>
    /// Zero until measured, which Resize takes as the sign to wait.
    /// </summary>
    private float maxWidth;

    public void SetMainPercentBar(float p)
    {
        var previous = mainPercent;
        mainPercent = Math.Abs(p);
        Resize(mainBar, mainPercent);
        // The first value set after 0 is a starting point and not a change, so it leaves the
        // colour alone. After that each step is compared with the one before: 0.60 to 0.61 takes
        // the rise colour.
        if (previous != 0 && mainPercent != previous)
            mainText.Color = mainPercent > previous ? colorPositiveChange : colorNegativeChange;
        // Past the middle the label hangs from its right edge, otherwise from its left.
        mainText.Rect.Pivot = new Vector2(p > 0.5f ? 1 : 0, 0.5f);
        mainText.Rect.Position = Vector2.Zero;
    }

    public void SetSubPercentbar(float p)
    {
        // The size comes from the absolute value, and the sign decides colour and side: -0.1 is a
        // bar a tenth wide in the colour of a fall.
        subPercent = Math.Abs(p);
        Resize(subBar, subPercent);
        subBar.Color = colorPositiveChange;
        if (p == 0)
            subText.Text = "";
        if (p >= 0)
            return;

        subBar.Color = colorNegativeChange;
        // With its pivot on the right edge, the bar of a loss extends leftwards from its position.
        subBar.Rect.Pivot = subBar.Rect.Pivot with { X = 1 };
        subBar.Rect.Position = subBar.Rect.Position with { X = 0 };
    }

    protected override void Start() => StartRoutine(Measure());

    private IEnumerator Measure()
    {
        for (var frame = 0; frame < FramesBeforeMeasuring; frame++)
            yield return Wait.EndOfFrame;

        maxWidth = Owner.Rect.Size.X;
        // Applies the shares that were set while the width was unknown.
        Resize(mainBar, mainPercent);
        Resize(subBar, subPercent);
    }

    // Before the widget has been measured, its width is not known; the bar waits for it.
    private void Resize(Image bar, float percent)
    {
        // A share over 1 fills the bar and no more; mainPercent keeps the uncut value, so the
        // colour still follows changes beyond full.
        if (maxWidth > 0)
            bar.Rect.Size = bar.Rect.Size with { X = maxWidth * Math.Min(percent, 1) };
    }
}
