using static Morva.Game.Tutorial.TutDescript;

namespace Morva.Game.Tutorial;

/// <summary>One step of the first-run tour. Its plan says what the overlay shows; a tap or the last steps' buttons end it.</summary>
public class TutStep(TutorialManager manager, TutorialManager.ETut id, TutorialManager.ETut next)
{
    /// <summary>The track under every step.</summary>
    public const string MusicName = "tutorial";

    /// <summary>The server's answer to a second claim, which the tour takes as the claim having gone through.</summary>
    public const string AlreadyRewarded = "tutorial_reward_already_received";

    /// <summary>The track's level, whatever the player's own music level.</summary>
    public const float MusicVolume = 0.6f;

    private const string GuideName = "TUT_GUIDE_NAME";

    private bool isEnding;

    /// <summary>The registered tutorial manager.</summary>
    public static TutorialManager? _TutManager => TutorialManager.Instance;

    public TutorialManager.ETut Id => id;

    public StepPlan Plan { get; } = StepPlan.Of(id);

    public SceneNameType _SceneType { get; init; } = SceneNameType.MainMenu;

    /// <summary>The step that <see cref="Complete"/> makes current.</summary>
    public TutorialManager.ETut _nextTut { get; set; } = next;

    /// <summary>Whether the loaded scene is the step's own, or none is loaded.</summary>
    public bool IsInItsScene => Scenes.ActiveName is not { Length: > 0 } scene || scene == _SceneType.ToString();

    public static string GetDescriptTxt() => LocalizationManager.GetText(GuideName);

    /// <summary>The guide's words for the step.</summary>
    public string GetDetailText() => LocalizationManager.GetText(Plan.TextKey);

    /// <summary>
    /// Shows the step. The race, training and breeding screens ask for the current step too, for a longer tour whose steps in
    /// their scenes do not exist; a step shows only in its own scene, so such a call leaves those screens usable.
    /// </summary>
    public virtual void Start()
    {
        if (manager.Overlay is not { } overlay || !IsInItsScene)
            return;

        manager.ShowTut(delay: 0);
        MusicManager.Instance?.PlayTutorial(MusicName, loop: true, MusicVolume);
        overlay.Present(this);
    }

    /// <summary>A hook for a step that is interrupted and taken up again; no step of the tour needs one.</summary>
    public virtual void ContinueInterup()
    {
    }

    public virtual void Complete()
    {
        manager.Overlay?.Reset();
        manager._CurETut = _nextTut;
    }

    /// <summary>Completes the current step and starts the next.</summary>
    public void Advance()
    {
        manager._CurTutStep.Complete();
        manager._CurTutStep.Start();
    }

    /// <summary>The closing thanks: marks the tour completed, or goes on to the reward when it has not been received.</summary>
    public void ThankYou()
    {
        if (!manager.UserReceivedReward)
        {
            _nextTut = TutorialManager.ETut.Basic22_1;
            Advance();
            return;
        }

        DLog.Log("Thank!");
        Complete();
        manager.HideTutorial();
        DLog.Log("Put Completed Tutorial");
        End(TutorialAPIHelper.Instance.PutUpdateCompletedTutorialStatus, isClaim: false);
    }

    public void Claim()
    {
        DLog.Log("Get User Tutorial Reward");
        End(TutorialAPIHelper.Instance.GetTutorialReward, isClaim: true);
    }

    // Only an accepted reply ends the tour; any other failure offers to reconnect, and the step begins again once the player
    // has. The tour lies above the waiting popup, so its button can be pressed again while the request is on its way; that
    // press asks for nothing. A failed claim takes the overlay's main part down, since its box stands over the reconnect
    // popup; the thanks hid the box and the mask before they asked, so the main part stays.
    private void End(ServerRequest request, bool isClaim)
    {
        if (isEnding)
            return;

        isEnding = true;
        ServerCall.For(manager, request)
            .UntilAnswered()
            .ReconnectAndRepeat(Again)
            .OnFailure(() =>
            {
                isEnding = false;
                if (isClaim)
                    manager.ActiveTutorialMain(false);
            })
            .OnMessage(AlreadyRewarded, () => Finish(isClaim))
            .Send(() =>
            {
                isEnding = false;
                Finish(isClaim);
            });
    }

    // The claim's step shows the main part again as it starts.
    private void Again()
    {
        if (!manager.IsAlive())
            return;

        manager._CurETut = id;
        manager.StartTutorial();
    }

    // Only the claim changes the balances.
    private void Finish(bool refreshesBalances)
    {
        manager.HasCompletedTutNotReward = true;
        manager.isCompleteTutorialFromServer = true;
        if (refreshesBalances)
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        Signals.Get<ShowLoginBonus>().Dispatch();
        Complete();
        manager.HideTutorial();
        MusicManager.Instance?.Stop();
        MusicManager.Instance?.Play(MusicList.HOME_BGM);
        manager.DestroyTutorial();
    }
}

// The thirteen steps of the tour round the main menu. What each shows and how it ends is its plan (StepPlan.Of); the last
// two go on to Basic1_1 unless they end the tour.
public sealed class BasicTutorial1_1(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic1_1, TutorialManager.ETut.Basic1_2);

public sealed class BasicTutorial1_2(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic1_2, TutorialManager.ETut.Basic2_1);

public sealed class BasicTutorial2_1(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic2_1, TutorialManager.ETut.Basic2_2);

public sealed class BasicTutorial2_2(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic2_2, TutorialManager.ETut.Basic2_3);

public sealed class BasicTutorial2_3(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic2_3, TutorialManager.ETut.Basic2_4);

public sealed class BasicTutorial2_4(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic2_4, TutorialManager.ETut.Basic2_5);

public sealed class BasicTutorial2_5(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic2_5, TutorialManager.ETut.Basic2_6);

public sealed class BasicTutorial2_6(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic2_6, TutorialManager.ETut.Basic2_7);

public sealed class BasicTutorial2_7(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic2_7, TutorialManager.ETut.Basic2_8);

public sealed class BasicTutorial2_8(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic2_8, TutorialManager.ETut.Basic2_9);

public sealed class BasicTutorial2_9(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic2_9, TutorialManager.ETut.Basic3_1);

public sealed class BasicTutorial3_1(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic3_1, TutorialManager.ETut.Basic1_1);

public sealed class BasicTutorial22_1(TutorialManager manager) : TutStep(manager, TutorialManager.ETut.Basic22_1, TutorialManager.ETut.Basic1_1);

/// <summary>A step counted by clicks: it takes at most one click every <see cref="delayTime"/> seconds of game time.</summary>
public sealed class StepTutorial(TutorialManager manager, TutorialManager.ETut id, TutorialManager.ETut next)
    : TutStep(manager, id, next)
{
    public bool isDelayToNextStep;
    public float delayTime = 1;
    private int clickStep;

    public int ClickStep
    {
        get => clickStep;
        set
        {
            if (isDelayToNextStep)
                return;

            if (_TutManager is { } running && running.IsAlive())
            {
                isDelayToNextStep = true;
                running.StartRoutine(Pause());
            }

            clickStep = value;
        }
    }

    private IEnumerator Pause()
    {
        yield return Wait.Seconds(delayTime);
        isDelayToNextStep = false;
    }
}

/// <summary>What the overlay shows for a step and how the step ends.</summary>
/// <param name="TextKey">The guide's words.</param>
/// <param name="Picture">Which of the guide's pictures, from 1.</param>
/// <param name="Box">Where the dialogue box stands.</param>
/// <param name="Pointer">What the box's pointer hand shows, if anything.</param>
/// <param name="Element">The element that the hole opens over and the pointer moves to.</param>
/// <param name="Added">Elements that get holes of their own beside the main one.</param>
public sealed record StepPlan(
    string TextKey,
    int Picture,
    EImageNPCPos PicturePlace,
    bool Mirrored,
    StepBox Box,
    StepPointer Pointer,
    Func<BasicElementTutManager, ElementTut>? Element = null,
    bool PointerFlipped = false,
    bool HoleTurnsHand = false,
    bool MaskHand = false,
    Func<BasicElementTutManager, ElementTut>[]? Added = null,
    StepEnding Ending = StepEnding.Tap)
{
    public const float BoxOffset = 300;
    public const float LevelOffset = 1;
    public const float SlideTop = -50;

    public static StepPlan Of(TutorialManager.ETut step) => step switch
    {
        TutorialManager.ETut.Basic1_1 => new("TUT_BASIC_1_1", 2, EImageNPCPos.Top, true, StepBox.Left, StepPointer.Unchanged, MaskHand: true),
        TutorialManager.ETut.Basic1_2 => new("TUT_BASIC_1_2", 5, EImageNPCPos.Top, false, StepBox.Left, StepPointer.Tap, MaskHand: true),
        TutorialManager.ETut.Basic2_1 => Pointing("TUT_BASIC_2_1", EImageNPCPos.TopRight, StepBox.Right, e => e.elementBasicTut21),
        TutorialManager.ETut.Basic2_2 => Pointing("TUT_BASIC_2_2", EImageNPCPos.TopRight, StepBox.Right, e => e.elementBasicTut22,
            flipped: true),
        TutorialManager.ETut.Basic2_3 => Pointing("TUT_BASIC_2_3", EImageNPCPos.Top, StepBox.Kept, e => e.elementBasicTut23),
        TutorialManager.ETut.Basic2_4 => Pointing("TUT_BASIC_2_4", EImageNPCPos.Top, StepBox.Kept, e => e.elementBasicTut24),
        TutorialManager.ETut.Basic2_5 => Pointing("TUT_BASIC_2_5", EImageNPCPos.Top, StepBox.Kept, e => e.elementBasicTut25),
        TutorialManager.ETut.Basic2_6 => Pointing("TUT_BASIC_2_6", EImageNPCPos.Top, StepBox.Kept, e => e.elementBasicTut26),
        TutorialManager.ETut.Basic2_7 => Pointing("TUT_BASIC_2_7", EImageNPCPos.TopRight, StepBox.Right, e => e.elementBasicTut27,
            added: [e => e.secondElementBasicTut27, e => e.thirdElementBasicTut27]),
        TutorialManager.ETut.Basic2_8 => new("TUT_BASIC_2_8", 2, EImageNPCPos.Top, true, StepBox.Level, StepPointer.Tap,
            e => e.elementBasicTut28, MaskHand: true),
        TutorialManager.ETut.Basic2_9 => new("TUT_BASIC_2_9", 2, EImageNPCPos.Left, true, StepBox.Level, StepPointer.Tap,
            e => e.elementBasicTut29, MaskHand: true),
        TutorialManager.ETut.Basic3_1 => new("TUT_BASIC_3_1", 5, EImageNPCPos.Top, false, StepBox.SlideIn, StepPointer.Unchanged,
            Ending: StepEnding.ThankYou),
        _ => new("TUT_BASIC_22_1", 5, EImageNPCPos.Top, false, StepBox.SlideIn, StepPointer.Unchanged, Ending: StepEnding.Claim),
    };

    private static StepPlan Pointing(string key, EImageNPCPos place, StepBox box, Func<BasicElementTutManager, ElementTut> element,
        bool flipped = false, Func<BasicElementTutManager, ElementTut>[]? added = null) =>
        new(key, 2, place, false, box, StepPointer.Point, element, PointerFlipped: flipped, HoleTurnsHand: flipped, Added: added);
}

public enum StepBox { Kept, Left, Right, Level, SlideIn }

public enum StepPointer { Unchanged, Point, Tap }

public enum StepEnding { Tap, ThankYou, Claim }

/// <summary>The elements of the main menu that the tour points at, as the menu's layout names them.</summary>
public sealed class BasicElementTutManager : Component
{
    public required ElementTut elementBasicTut21;
    public required ElementTut elementBasicTut22;
    public required ElementTut elementBasicTut23;
    public required ElementTut elementBasicTut24;
    public required ElementTut elementBasicTut25;
    public required ElementTut elementBasicTut26;
    public required ElementTut elementBasicTut27;
    public required ElementTut secondElementBasicTut27;
    public required ElementTut thirdElementBasicTut27;
    public required ElementTut elementBasicTut28;
    public required ElementTut elementBasicTut29;

    /// <summary>The size of every hole over its element's.</summary>
    public float OffsetScale { get; init; } = 1;
}
