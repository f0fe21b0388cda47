/*
 * Drives the game to race-menu screens by setting its managers' state and opening scenes or
 * windows directly. FinishIn and LeavePodium form a path: the first starts a race on the server,
 * reports a chosen place and loads the result, the second clicks on from there to the ladder.
 * State passes through the shared RaceStoryManager and HorseRaceStoryDataManager, so FinishIn
 * needs a race already chosen, and ExpectEarnings reads the result that FinishIn stored there. The
 * steps that go to a scene wait for it before they return, so that the next step finds it open.
 */
using Morva.Content.Tutorial;
using Morva.Engine;
using Morva.Game.Assets;
using Morva.Game.Horses;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Social;
using Morva.Game.Tutorial;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>Ways into the race menus' screens that play does not offer, or not at will.</summary>
public static class RaceMenuSteps
{
    /// <summary>
    /// For each popup's screen id, the steps that close it, in the order they run. Each list has to
    /// take its window off the top: DismissNotices looks again afterwards and would otherwise run
    /// the same list over.
    /// </summary>
    private static readonly Dictionary<string, string[]> Notices = new()
    {
        [nameof(ScreenIds.MessagePopup)] = ["click MessagePopup/OK"],
        [nameof(ScreenIds.MessagePopupWithImage)] = ["click MessagePopupWithImage/OK"],
        [nameof(ScreenIds.ReconnectPopup)] = ["click Reconnect", "wait closed ReconnectPopup"],
        [nameof(ScreenIds.NewSkillPopup)] = ["click NewSkillPopup/Ok", "click CloseSkills"],
    };

    /// <summary>A middling pace, so that the server, which refuses a race run faster than any horse can, takes the report.</summary>
    private const float UnriddenMetresPerSecond = 16;

    /// <summary>
    /// The place counts from 1 up to the size of the field; Insert throws on a place outside that
    /// range.
    /// </summary>
    [Step("finish in", "with a race's popup open: start the race, let its time pass unridden, report that place, and load the result")]
    public static void FinishIn(DrivenGame game, int place)
    {
        game.Settle();
        var chosen = RaceStoryManager.Instance;
        var field = HorseRaceStoryDataManager.Required;
        var race = chosen.lastSelectRaceStory ?? throw new StepFailedException("No race is chosen.");
        var horseId = field.selectUserRaceHorse?.id ?? 0;
        // Ask keeps the game running until the server answers, so the history id is in place
        // before the result is reported further down.
        chosen.LastHistoryId = RaceSteps.Ask<StoryRaceHistoryData>(
            game, RaceStoryAPIHelper.Instance.PostStartRace(horseId, race.id)).historyId;

        // The player's runner is the first in horseRandoms, as RaceSteps.Enter also lays it out.
        // It is left out and put back at its place: for place 3 the order becomes opponents 1 and
        // 2, the player, then opponent 3 and the rest.
        var order = field.horseRandoms.Skip(1).ToList();
        order.Insert(place - 1, field.horseRandoms[0]);
        // The ranks are written on the runners themselves, while horseRandoms keeps its own order
        // with the player first.
        foreach (var (index, runner) in order.Index())
        {
            runner.storyRace.rankStoryRace = index + 1;
            runner.userName.JockeyTexture = $"Joc_{runner.no:0000}";
        }

        chosen.playerPosition = place;
        // The time that passes in the game is also the time reported: 2000 m at 16 metres a second
        // gives 125 seconds, sent as 125000 milliseconds.
        var seconds = race.distance / UnriddenMetresPerSecond;
        game.RunFor(seconds);
        var outcome = new StoryRaceResultData { position = place, duration = (long)(seconds * 1000) };
        StoryRaceReport.Send(GameSceneManager.Instance, outcome, result =>
        {
            // Kept before the scene is asked for, so that it is there when the result scene loads;
            // ExpectEarnings takes the prize from it later.
            chosen.lastRaceResultData = result;
            GameSceneManager.Instance.GoToScene(SceneNameType.StoryRaceResultMenu);
        });
        // Covers both the server's answer and the loading, since the switch of scene only starts
        // once the answer is in.
        CheckSteps.WaitForScene(game, nameof(SceneNameType.StoryRaceResultMenu));
    }

    [Step("leave podium", "click from a story race's result to the ladder, through whatever it has to announce")]
    public static void LeavePodium(DrivenGame game)
    {
        CheckSteps.WaitForScene(game, nameof(SceneNameType.StoryRaceResultMenu));
        // A popup may lie over the result window and another may come up over the ladder, so
        // notices are answered on both sides of the click on Next.
        DismissNotices(game);
        InputSteps.Click(game, "StoryRaceResultWindow/Next");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.StoryRaceMenu));
        DismissNotices(game);
    }

    [Step("dismiss notices", "answer message, reconnect and new-skill popups until none is left")]
    public static void DismissNotices(DrivenGame game)
    {
        game.Settle();
        // Looks at the current window alone; a popup beneath it gets its turn on the next round.
        // With no window open the lookup finds no entry, and a window that is not in Notices ends
        // the loop too.
        while (Notices.TryGetValue(UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId ?? "", out var steps))
        {
            foreach (var step in steps)
                StepCatalog.Run(game, step);

            // Lets the closed popup go and a following one come up before the loop looks again;
            // otherwise it could still find the old window.
            game.Settle();
        }
    }

    /// <summary>
    /// The balance is the one from before the fee was paid. With 1000, a fee of 100 and a prize of
    /// 300, the server must hold 1200 and the screen must show the same sum with its thousands
    /// separator.
    /// </summary>
    [Step("expect-earnings", "server and top bar have a balance less one fee, plus the last race's prize")]
    public static void ExpectEarnings(DrivenGame game, int balance, int fee)
    {
        var prize = RaceStoryManager.Instance.lastRaceResultData?.result.point
            ?? throw new StepFailedException("No race was reported.");
        StepCatalog.Run(game, $"expect-balance Fgp {balance - fee + prize}");
        CheckSteps.Expect(game, $"{balance - fee + prize:N0}");
    }

    [Step("open schedule", "the local race schedule, for Story, Public or Private races")]
    public static void OpenSchedule(DrivenGame game, RaceType kind)
    {
        // Set before the switch, so that the scene finds the kind of race when it loads.
        RacesListManager.Instance.CurrentRaceType = kind;
        GameSceneManager.Instance.GoToScene(SceneNameType.RaceRegisterMenu);
        CheckSteps.WaitForScene(game, nameof(SceneNameType.RaceRegisterMenu));
    }

    [Step("open race-information", "the scene that shows nothing but the story race last chosen")]
    public static void OpenRaceInformation(DrivenGame game)
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.RaceSelectMenu);
        CheckSteps.WaitForScene(game, nameof(SceneNameType.RaceSelectMenu));
    }

    [Step("begin tutorial", "have the screens show the tutorial's samples, with a foal of that name, under a tour that draws nothing")]
    public static void BeginTutorial(DrivenGame game, string horseName)
    {
        // A tour that is already running is taken down first, and the frame lets that take effect
        // before another manager joins the scene.
        TutorialManager.Instance?.DestroyTutorial();
        game.Frame();
        var (manager, samples) = (new TutorialManager { _TutUI = new UnseenTour(), IsLoadTutServer = true }, TutorialSampleContent.Samples());
        Scenes.Add(new SceneObject().With(manager, samples));
        manager.SavedHorseName = horseName;
        samples.GetCardDamHorse();
        samples.GetCardSireHorse();
    }

    [Step("show tour-holes", "in the tour on the main menu: a second hole and a copied one beside the step's own, with the second hand")]
    public static void ShowTourHoles(DrivenGame game)
    {
        game.Settle();
        // Needs a tour that really draws. The one from BeginTutorial has an UnseenTour as its
        // overlay, so the cast gives null and the step fails here.
        var mask = (TutorialManager.Instance?._TutUI as TutorialUI)?._TutMask ?? throw new StepFailedException("No tour is shown.");
        var stops = Scenes.Find<BasicElementTutManager>() ?? throw new StepFailedException("The main menu is not open.");
        // Both stops are checked before the mask is touched, so a failing step leaves the tour as
        // it was.
        if (stops.elementBasicTut24.rectTransform is not { } second || stops.elementBasicTut26.rectTransform is not { } copied)
            throw new StepFailedException("The main menu has no such stops.");

        mask.ShowMask2(second, false, stops.OffsetScale, false, MaskHole.DarkAlpha);
        mask.AddMask(copied);
        mask.ActiveHandPointer2(OverlayPlace.PivotPoint(second), 0, 0, isRotation: false);
    }

    [Step("open share", "the share popup for a kind of moment, with sample pictures")]
    public static void OpenShare(DrivenGame game, ShareType type)
    {
        List<Sprite> cards = [];
        // Number 3 asks for 2d_s_003, or for a new foal the picture name made from g_s_003.
        // Sprites are added as they arrive, so their order in the list need not follow the
        // numbers.
        for (var number = 1; number <= 10; number++)
            TexturesManager.GetSprite(type == ShareType.NewBreed ? HorseTexts.FoalPictureName($"g_s_{number:000}") : $"2d_s_{number:000}", cards.Add);

        // The list has to be filled before it is used: cards[0] below throws on an empty one.
        game.RunUntil(() => !TexturesManager.IsTextureLoading(), () => "The pictures did not arrive.");
        var body = LocalizationManager.GetText(type switch
        {
            ShareType.AuctionWin => ShareVariable.txtAuctionWin,
            ShareType.SpecialGachaTwo => ShareVariable.txtShareSpecial,
            ShareType.GachaBundle => "SHARE_BODY_GACHA_BUNDLE",
            ShareType.NewBreed => "SHARE_BODY_NEW_BREED",
            _ => "SHARE_BODY_GACHA_SINGLE",
        });
        // Passed along for every kind of moment, not just for a won auction.
        var auction = new AuctionOwnWindowConfirmProperties { price = "1,200 RGP", cardName = "Morning Glory" };
        ShareManager.Instance.OpenSharePopup(
            new SharePopupControllerProperties(
                cards[0], body, LocalizationManager.GetText(ShareVariable.txtShareURL), type, auction)
            {
                cardSprites = [.. cards.Take(2)],
                gachaElementCards = [.. cards.Select(card => new Image { Sprite = card })],
            });
    }

    /// <summary>
    /// Asks the server for nothing: the window gets fixed samples, with the race's name and type
    /// looked up by their ids.
    /// </summary>
    [Step("open invitation", "the invitation to a sample private race")]
    public static void OpenInvitation(DrivenGame game) =>
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SharePopupPR, new SharePopupPRControllerProperties(
            "Haruka has invited you to join the race !", RaceTexts.NameOf("r_10"), $"{RaceTexts.NameOf("rt_001")} 2000 m",
            fee: 100, giftFee: 1200, "4-12", "Saturday, 15:00", "Stable Friends Cup"));

    /// <summary>
    /// Gives the tutorial manager an overlay to call, but answers each call by doing nothing, so
    /// the screens stay uncovered.
    /// </summary>
    private sealed class UnseenTour : ITutorialOverlay
    {
        public void Present(TutStep step) { }

        public void Reset() { }

        public void ShowMask(MaskHole hole) { }

        public void ShowGuide(bool visible) { }

        public void Show(bool visible) { }
    }
}
