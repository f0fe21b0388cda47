/*
 * Plays the guided tour in a game loop of its own and checks its steps, holes, hands and reward
 * requests. The constructor installs the content's managers, adds a menu canvas with a filling
 * button and a target element, and restores the tour with empty reward data. A test then starts a
 * step or binds clicks on the mask by hand, moves game time on with RunFor, clicks, and reads the
 * state back. The class is also the loop's HTTP transport, so requests end in _sent and are
 * answered from the reply fields, which a test sets before the request goes out.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tutorial;
using static Morva.Game.Tutorial.TutDescript;
using static Morva.Game.Tutorial.TutorialManager;

namespace Morva.Content.Tests;

public sealed class TourTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private readonly List<string> _sent = [];
    /// <summary>
    /// Read when a request is sent, so a change reaches later requests only. It is counted in the
    /// loop's time: with 2 here, a claim is still on its way after RunFor(1).
    /// </summary>
    private float _latency;
    private int _status = 200;
    /// <summary>
    /// The transport status is 200 while the body says 400, so by default the request arrives and
    /// the reward is refused by the answer itself.
    /// </summary>
    private string _reply = """{"status":400,"message":"reward_refused","data":null}""";
    private readonly TutorialManager _manager;
    /// <summary>
    /// Sits on the white picture that fills the menu canvas, so a hit test that gets past the tour
    /// lands under this button's object.
    /// </summary>
    private readonly Button _beneath = new();
    /// <summary>
    /// The hole sizes expected below follow from this 200 by 100: 1.5 times gives 300 by 150, and
    /// 1.2 times gives 240 by 120.
    /// </summary>
    private readonly SceneObject _target = Ui.Box().Size(200, 100).At(Anchor.TopLeft, 300, 200).Named("Target");

    public TourTests()
    {
        _loop = new GameLoop(new Platform { Seed = 1, Http = this });
        _loop.Provide(ClientSettings.For("https://morva.example", "secret"));
        foreach (var manager in MorvaContent.Install(_loop).Managers)
            Scenes.Add(manager());

        Scenes.Add(Ui.Canvas("Menu", 10, Ui.Image(Color.White).Fill().Named("Beneath").Owner.With(_beneath), _target).Owner);
        // Instance comes from TutorialManager through the static using, and is read only after the
        // managers have been added to the scene.
        _manager = Instance!;
        _manager.Restore(new UserTutorialRewardInfoData());
        _loop.RunFrames(1);
    }

    /// <summary>
    /// Looked up by name at each read, so a test gets the button as it stands at that moment.
    /// </summary>
    private Button TapArea => Scenes.Find("TapToContinue")!.Require<Button>();

    private TutorialMask Mask => ((TutorialUI)_manager._TutUI!)._TutMask;

    private Vector2 TargetCentre => _target.Rect.PixelBounds.Center;

    /// <summary>
    /// Whole pixels are compared, so that small float differences left by layout and animation do
    /// not fail a test.
    /// </summary>
    private static Vector2 Round(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));

    // A shown mask after its first reset, so that every binding waits the step's delay, with its main hole on the target.
    private TutorialMask ReadyMask()
    {
        // The second at the end lets the hole finish closing, so a test's own waits measure only
        // the binding it makes afterwards.
        var mask = Mask;
        mask.Active(true);
        mask.Reset();
        mask.ShowMask(_target, true, 1, false, false, MaskHole.DarkAlpha);
        _loop.RunFor(1);
        return mask;
    }

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// The task is complete at once and the latency is only a figure on the reply, so no test waits
    /// in real time.
    /// </summary>
    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        _sent.Add(request.Url);
        return Task.FromResult(new HttpReply(_status, _reply) with { Latency = _latency });
    }

    [Fact]
    public void Nothing_beneath_the_tour_can_be_pressed_while_a_step_waits_to_take_taps()
    {
        // The click at 0.1 s already takes the tour from its first step to Basic1_2. The reading
        // 0.3 s later therefore falls in the second step's delay, and the further second ends that
        // delay.
        _manager.StartTutorial();
        _loop.RunFor(0.1f);
        TapArea.Click();
        _loop.RunFor(0.3f);
        // A hit on nothing gives null, which does not pass for false here or in the last
        // assertion, so some other object has to be hit at the centre.
        var duringTheDelay = (TapArea.Interactable, UIInput.HitAt(Canvas.DesignSize / 2)?.IsUnder(_beneath.Owner));
        _loop.RunFor(1);

        Assert.Equal((ETut.Basic1_2, false, false), (_manager._CurETut, duringTheDelay.Interactable, duringTheDelay.Item2));
        Assert.True(TapArea.Interactable);
        Assert.False(UIInput.HitAt(Canvas.DesignSize / 2)?.IsUnder(_beneath.Owner));
    }

    [Fact]
    public void The_tour_plays_its_track_at_its_own_level_and_the_box_shows_both_its_hands_on_the_second_step()
    {
        // Half volume makes the check of the source's level run under a player setting other than
        // 1.
        GameSettingsManager.SetSoundVolume(SoundVolumeType.Music, 0.5f);
        try
        {
            var box = ((TutorialUI)_manager._TutUI!)._TutDescript;
            _manager.StartTutorial();
            _loop.RunFor(1.5f);
            var firstShowsHand = box._pointerHand.Owner.ActiveSelf;
            TapArea.Click();
            _loop.RunFor(1.5f);

            Assert.Equal((false, ETut.Basic1_2, true), (firstShowsHand, _manager._CurETut, box._pointerHand.Owner.ActiveSelf));
            Assert.Same(box.spriteTap, box._handImage.Sprite);
            Assert.True(box._SkeletonHand.Owner.ActiveSelf);
            Assert.Equal(TutStep.MusicVolume, MusicManager.Required.Source.Volume);
        }
        finally
        {
            // The setting is reached statically and could outlive this test, so it is put back
            // even when an assertion throws.
            GameSettingsManager.SetSoundVolume(SoundVolumeType.Music, 1);
        }
    }

    // A button that ends the step, after the box has slid in raised, draws the pointer hand onto it, shown or not, touching
    // it without lying over its word, and leaves the animated hand where it was; the raised words stay on the box's card.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_button_brings_the_pointer_onto_itself_and_keeps_the_animated_hand(bool claim)
    {
        var box = ((TutorialUI)_manager._TutUI!)._TutDescript;
        _manager.StartTutorial();
        _loop.RunFor(1.5f);
        box.SetText("Mina", "That is all for now.\nGood luck out there!");
        box.AnimTut(0, null, PictureRoom, StepPlan.SlideTop, true);
        // The box must have come to rest before the button is activated, and the wait after that
        // lets the hand arrive before bounds are read.
        _loop.RunFor(0.5f);

        if (claim)
            box.ActiveClaimBtn(() => { });
        else
            box.ActiveThankYouBtn(() => { });
        _loop.RunFor(0.5f);

        var button = claim ? box._claimBtn : box._thankYouBtn;
        var (hand, word) = (box._pointerHand.PixelBounds, button.Owner.GetInChildren<Label>()!.Owner.Rect.PixelBounds);
        Assert.True(button.Owner.Rect.PixelBounds.Overlaps(hand));
        Assert.False(word.Overlaps(hand));
        // Only the claim shows the pointer hand. For the thanks it is moved but stays hidden,
        // which is why its bounds can be checked in both cases.
        Assert.Equal((claim, true), (box._pointerHand.Owner.ActiveSelf, box._SkeletonHand.Owner.ActiveSelf));
        var (words, card) = (box._DescriptTxt.Owner.Rect.PixelBounds, Scenes.Find("Card")!.Rect.PixelBounds);
        // One is taken off the far corner to test the last pixel inside: words that end at 400 are
        // checked at 399, so they may reach the card's edge exactly.
        Assert.True(card.Contains(words.Min) && card.Contains(words.Max - Vector2.One), $"{words} lies outside {card}");
    }

    [Fact]
    public void A_step_begun_behind_a_popup_takes_taps_once_the_popup_has_gone()
    {
        // The step begins between hiding and showing the tour. A second passes on each side, so
        // its delay is over by the tap whether it ran while hidden or only afterwards.
        _manager.HideTutorial(activeStatus: false);
        _manager.StartTutorial();
        _loop.RunFor(1);
        _manager.HideTutorial(activeStatus: true);
        _loop.RunFor(1);

        TapArea.Click();

        Assert.Equal(ETut.Basic1_2, _manager._CurETut);
    }

    /// <summary>
    /// The tour starts at Basic2_1 and moves to Basic2_2 in all three rows. It stays on screen only
    /// when the next step starts by itself and the server has not yet recorded the tour as
    /// complete.
    /// </summary>
    [Theory]
    [InlineData(true, false, ETut.Basic2_2, true)]
    [InlineData(false, false, ETut.Basic2_2, false)]
    [InlineData(true, true, ETut.Basic2_2, false)]
    public void A_press_on_the_hole_completes_the_step_and_starts_the_next_or_ends_the_tour(bool isAutoStart, bool serverDone,
        ETut after, bool tourShown)
    {
        var mask = ReadyMask();
        _manager._CurETut = ETut.Basic2_1;
        _manager.isCompleteTutorialFromServer = serverDone;
        var ran = 0;
        mask.SetMaskClick(() => ran++, isAutoStart);
        // The binding is looked at twice: at 0.3 s the hole must not take taps yet, and at 0.9 s
        // it must.
        _loop.RunFor(0.3f);
        var early = (mask.HoleTakesTaps, UIInput.HitAt(TargetCentre)?.IsUnder(mask.ImgMask.Owner));
        _loop.RunFor(0.6f);

        Assert.Equal((false, false), early);
        Assert.True(UIInput.HitAt(TargetCentre)?.IsUnder(mask.ImgMask.Owner));
        // A binding on the hole leaves the mask's own TakesTaps off even after the delay.
        Assert.False(mask.TakesTaps);
        mask._maskBtn.Click();
        _loop.RunFor(0.1f);

        Assert.Equal((1, after, tourShown), (ran, _manager._CurETut, mask.Owner.ActiveSelf));
    }

    [Fact]
    public void Actions_added_to_the_hole_run_at_once_without_changing_the_step_until_removed()
    {
        var mask = ReadyMask();
        _manager._CurETut = ETut.Basic2_3;
        var (stay, extra) = (0, 0);
        // A named function gives equal delegates at both uses, which lets the removal find what
        // was added; a second lambda with the same body would not be equal.
        void Extra() => extra++;
        mask.SetMaskClickButStayCurrentTutorial(() => stay++);
        mask.AddActionForMaskClick(Extra);
        // No time passes between binding and clicking, so these actions cannot be waiting for the
        // step's delay. The first click runs both actions and the second only the one that stays,
        // giving 2 and 1.
        mask._maskBtn.Click();
        mask.RemoveMaskClickAction(Extra);
        mask._maskBtn.Click();

        Assert.Equal((2, 1, ETut.Basic2_3), (stay, extra, _manager._CurETut));
        mask.Reset();
        mask._maskBtn.Click();
        Assert.Equal(2, stay);
    }

    [Fact]
    public void The_second_hole_closes_onto_its_target_and_the_main_hole_hides_it()
    {
        var mask = ReadyMask();
        var second = mask._mask2;
        mask.ShowMask2(_target, false, 1.5f, false, MaskHole.DarkAlpha);
        // At 0.3 s the hole still stands at its open size, a square of OpenSize; by 1.8 s it has
        // closed to 1.5 times the target.
        _loop.RunFor(0.3f);
        var opening = second.Size;
        _loop.RunFor(1.5f);

        Assert.Equal(new Vector2(TutorialMask.OpenSize), opening);
        Assert.Equal(new Vector2(300, 150), Round(second.Size));
        Assert.Equal(_target.Rect.Pivot, second.Pivot);
        Assert.Equal(Round(OverlayPlace.PivotPoint(_target)), Round(OverlayPlace.PivotPoint(second.Owner)));
        // Checked without running a frame, so the second hole has to go within the call itself.
        mask.ShowMask(_target, true, 1, false, false, MaskHole.DarkAlpha);
        Assert.False(second.Owner.ActiveSelf);
    }

    [Fact]
    public void A_copied_hole_outlives_resets_which_take_the_added_holes()
    {
        var mask = ReadyMask();
        var copy = mask.AddMask(_target);
        mask.ShowMaskAdd(_target, true, 1, false, MaskHole.DarkAlpha);
        _loop.RunFor(1);
        // Single also shows that the hole made by AddMask is not counted among AddedHoles, which
        // is why the reset spares it.
        var added = mask.AddedHoles.Single().Owner;

        mask.Reset();
        _loop.RunFor(0.1f);

        Assert.Equal((true, false, 0), (copy.Owner.IsAlive(), added.IsAlive(), mask.AddedHoles.Count));
        Assert.Equal(new Vector2(240, 120), Round(copy.Rect.Size));
        Assert.Equal(Round(OverlayPlace.PivotPoint(_target)), Round(OverlayPlace.PivotPoint(copy.Owner)));
    }

    [Fact]
    public void The_main_hole_moves_at_once_to_a_point()
    {
        var mask = ReadyMask();
        // No frame is run before the check, so the move may not be left to an animation.
        mask.SetMaskPosition(TargetCentre);

        Assert.Equal(Round(TargetCentre), Round(OverlayPlace.PivotPoint(mask.ImgMask.Owner)));
    }

    /// <summary>
    /// The tour ends only in the first row, where the binding completes it and the server flag is
    /// set; either one alone leaves it shown. The bound action runs once in each row.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_tap_binding_that_completes_the_tour_ends_it_only_once_the_server_has(bool completeTut, bool serverDone,
        bool tourShown)
    {
        var mask = ReadyMask();
        _manager.isCompleteTutorialFromServer = serverDone;
        var ran = 0;
        mask.SetTapToContinueClick(() => ran++, isActivehande: true, completeTut);
        _loop.RunFor(1);
        TapArea.Click();

        Assert.Equal((1, tourShown), (ran, mask.Owner.ActiveSelf));
    }

    [Fact]
    public void The_second_tap_binding_outlasts_a_quicker_binding_and_sends_the_hand_to_its_own_spot()
    {
        var mask = ReadyMask();
        var (second, basic) = (0, 0);
        mask.SetTapToContinueClick2(() => second++, isActivehande: true, completeTut: false);
        // The first binding waits for the step's delay, and this one has none, so it takes hold
        // first. The slower one lands later and replaces it, hence one run against none after the
        // second has passed.
        mask.DelayTimeShowMask = 0;
        mask.SetTapToContinueClickBasic(() => basic++, isActivehande: false);
        _loop.RunFor(1);
        TapArea.Click();

        Assert.Equal((1, 0), (second, basic));
        Assert.Equal(Round(OverlayPlace.PivotPoint(mask._rtfPivotHandTapContinue.Owner)),
            Round(OverlayPlace.PivotPoint(mask._handPointer.Owner)));
    }

    // The top right place takes the guide's name and picture to the box's right; a later place of the same step keeps them
    // there, and only a reset brings them back to the left.
    // A step level with an element puts the box's own point at the element's point, whatever part of it that point marks.
    [Fact]
    public void A_level_step_puts_the_box_at_the_height_of_the_elements_point()
    {
        var box = ((TutorialUI)_manager._TutUI!)._TutDescript;
        _manager.StartTutorial();
        _loop.RunFor(1);
        // With its pivot at one end of its height, the target's point lies half a height from its
        // middle, so a box levelled with the middle would fail.
        _target.Rect.Pivot = new Vector2(0.5f, 0);
        _loop.RunFrames(1);

        box.SetTutY(_target, 0);
        _loop.RunFrames(1);

        Assert.Equal(OverlayPlace.PivotPoint(_target).Y, OverlayPlace.PivotPoint(box.Owner).Y, 1);
    }

    [Fact]
    public void The_top_right_place_anchors_the_title_and_the_picture_on_the_right_until_a_reset()
    {
        var box = ((TutorialUI)_manager._TutUI!)._TutDescript;
        _manager.StartTutorial();
        _loop.RunFor(1);
        var spot = TutDescript.TitleSpot;
        (Vector2 Anchor, Vector2 Place, Vector2 Holder, Vector2 Pivot, bool OnRight) Anchoring()
        {
            // Bounds are read only after a frame, so that layout has taken in the new anchors.
            _loop.RunFrames(1);
            var onRight = box._rtfTitle.PixelBounds.Center.X > box._gbrRect.PixelBounds.Center.X;
            return (box._rtfTitle.AnchorMin, box._rtfTitle.Position, box._rtfPivotAvatarNPC.AnchorMin, box._rtfPivotAvatarNPC.Pivot,
                onRight);
        }

        box.SetImageNPC(2, EImageNPCPos.TopRight, false, TutDescript.PictureRoom);
        var right = Anchoring();
        // The place changes from TopRight to Top without a reset between, so the side must hold
        // while the picture's position follows the new place.
        box.SetImageNPC(2, EImageNPCPos.Top, false, TutDescript.PictureRoom);
        var kept = Anchoring();
        var heldAt = box._rtfPivotAvatarNPC.Position;
        box.Reset();

        // Anchored to the right edge, the title keeps its distance with the sign turned: a spot 40
        // in from the left would become -40 from the right.
        var onTheRight = (new Vector2(1, 1), spot with { X = -spot.X }, new Vector2(1, 0.5f), new Vector2(0, 0.5f), true);
        Assert.Equal(onTheRight, right);
        Assert.Equal(onTheRight, kept);
        Assert.Equal(TutDescript.PictureSpots[EImageNPCPos.Top], heldAt);
        Assert.Equal((new Vector2(0, 1), spot, new Vector2(0, 0.5f), new Vector2(1, 0.5f), false), Anchoring());
    }

    [Fact]
    public void A_click_counted_step_takes_one_click_a_second_of_game_time()
    {
        var step = new StepTutorial(_manager, ETut.Basic1_1, ETut.Basic1_2);
        step.ClickStep = 1;
        step.ClickStep = 2;
        // The value 2 comes at once and 3 after 0.5 s, and both are ignored. The value 4 comes 1.1
        // s after the first click but only 0.6 s after the ignored 3, so an ignored click must not
        // restart the second.
        _loop.RunFor(0.5f);
        step.ClickStep = 3;
        var soon = step.ClickStep;
        _loop.RunFor(0.6f);
        step.ClickStep = 4;

        Assert.Equal((1, 4), (soon, step.ClickStep));
    }

    [Fact]
    public void A_refused_claim_taken_up_again_asks_for_the_reward_once_a_press()
    {
        _manager._CurETut = ETut.Basic22_1;
        _manager.StartTutorial();
        _loop.RunFor(1);
        var claim = Scenes.Find("Claim")!.Require<Button>();
        claim.Click();
        _loop.RunFor(1);
        // What the refusal popup's OK does: the step begins again.
        _manager.StartTutorial();
        _loop.RunFor(1);
        // Drops the requests sent so far, so the count covers the second press alone. A handler
        // bound again by the restarted step, on top of the first, would send two.
        _sent.Clear();
        claim.Click();
        _loop.RunFor(1);

        Assert.Single(_sent);
    }

    // A refused claim takes the overlay's main part down for the reconnect popup. The thanks hid the box and the mask before
    // asking, so a refused thanks leaves the main part as it was, and nothing of the overlay stands over the popup either way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_ending_hides_the_overlays_main_part_only_for_the_claim(bool claim)
    {
        var overlay = (TutorialUI)_manager._TutUI!;
        // The thanks step is entered with the reward already received, the claim step without it.
        _manager.UserReceivedReward = !claim;
        _manager._CurETut = claim ? ETut.Basic22_1 : ETut.Basic3_1;
        _manager.StartTutorial();
        _loop.RunFor(1);
        Scenes.Find(claim ? "Claim" : "ThankYou")!.Require<Button>().Click();
        _loop.RunFor(1);

        Assert.Equal(!claim, overlay.tutorialMain.ActiveSelf);
        // Null counts as a pass here, since hitting nothing at all also means that the overlay is
        // out of the way.
        Assert.NotEqual(true, UIInput.HitAt(Canvas.DesignSize / 2)?.IsUnder(overlay.Owner));
    }

    // Nothing of the window frame covers the tour, so the Claim button stays pressable under the waiting popup. Once a claim
    // is answered, even by a server error, the step taken up again claims again.
    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void A_second_press_while_the_claim_is_on_its_way_asks_for_the_reward_no_more(int status)
    {
        (_latency, _status) = (2, status);
        _manager._CurETut = ETut.Basic22_1;
        _manager.StartTutorial();
        _loop.RunFor(1);
        var claim = Scenes.Find("Claim")!.Require<Button>();
        _sent.Clear();
        claim.Click();
        // The second press comes 1 s into an answer that takes 2 s. Three more seconds go well
        // past the answer, so a request merely held back until then would be counted too.
        _loop.RunFor(1);
        claim.Click();
        _loop.RunFor(3);
        Assert.Single(_sent);

        _manager.StartTutorial();
        _loop.RunFor(1);
        claim.Click();
        _loop.RunFor(3);

        // Exactly one more request shows that the answered claim no longer blocks a new one, and
        // that the restarted step sends only once.
        Assert.Equal(2, _sent.Count);
    }
}
