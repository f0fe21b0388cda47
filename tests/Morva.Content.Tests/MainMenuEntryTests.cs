using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Tutorial;
using static Morva.Game.Tutorial.TutorialManager;

namespace Morva.Content.Tests;

public sealed class MainMenuEntryTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public MainMenuEntryTests()
    {
        _loop = ScreenLoop.Start(this);
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
    }

    public void Dispose() => _loop.Dispose();

    // Once the menu has settled its frame draws at order 0, and the popup layer stays on the frame's plane, so a popup shows.
    [Fact]
    public void The_settled_main_menu_draws_its_frame_at_order_0_with_popups_in_sight()
    {
        _loop.RunFor(3);
        UIManager.Instance.ShowMessagePopup(useLocalize: false, "hello");
        _loop.RunFor(1);

        var frame = UIManager.Instance.UIFrame;
        Assert.Equal(0, frame.MainCanvas!.SortingOrder);
        Assert.Equal(0, Scenes.Find("PriorityWindowLayer")!.LocalPosition.Z);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == "hello");
    }

    // The popup with a picture stands 500 units off its layer, as far as is still drawn, and shows.
    [Fact]
    public void The_popup_with_a_picture_stands_at_depth_500_and_shows()
    {
        _loop.RunFor(3);
        UIManager.Instance.ShowMessagePopupWhitImage(useLocalize: false, "pictured", sprite: null);
        _loop.RunFor(1);

        Assert.Equal(500, Scenes.Find<MessagePopupWithImageController>()!.Owner.LocalPosition.Z);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == "pictured");
    }

    // On every step of the tour, each hand that shows (the pointer, the mask's two, the tap hint beside the box) stays on the
    // screen and lies over no line of words on the screen, lit or shaded, no badge and no other hand; a hand sent to an
    // element or a button touches it with its fingertip. A pointing picture lies from its fingertip out to the far corner of
    // its frame; a tapping one's rings fill its frame.
    [Theory]
    [InlineData(1920, 1080, LanguageSupported.EN)]
    [InlineData(1920, 1080, LanguageSupported.JP)]
    [InlineData(1280, 720, LanguageSupported.EN)]
    [InlineData(1280, 720, LanguageSupported.JP)]
    public void The_tour_s_hands_touch_what_they_point_at_and_cover_no_word_badge_or_other_hand(int width, int height,
        LanguageSupported language)
    {
        var window = (VirtualWindow)_loop.Platform.Window;
        (window.Width, window.Height) = (width, height);
        LocalizationManager.Instance!.SetLanguage(language);
        _loop.RunFor(3);
        // Unread mail and a finished mission put their badges on the left bar's tiles.
        foreach (var badge in Scenes.Find("LeftBar")!.Descendants(includeInactive: true).Where(node => node.Name == "Badge").ToList())
        {
            badge.Get<Chip>()!.Label.Text = "1";
            badge.SetActive(true);
        }

        var manager = TutorialManager.Instance!;
        manager.Restore(new UserTutorialRewardInfoData());
        manager.StartTutorial();
        var ui = (TutorialUI)manager._TutUI!;
        var box = ui._TutDescript;
        var mask = ui._TutMask;
        var elements = Scenes.Find<BasicElementTutManager>()!;
        var faults = new List<string>();
        var steps = new List<ETut>();

        while (true)
        {
            _loop.RunFor(1.5f);
            var step = manager._CurETut;
            steps.Add(step);
            var plan = StepPlan.Of(step);
            var element = plan.Element?.Invoke(elements);
            var shown = UIInspector.Visible().Select(visible => visible.Element).OfType<Label>().ToList();
            var words = shown.SelectMany(label => label.LineBounds().Select(line => ($"\"{label.Text}\"", line)));
            var badges = Scenes.All().Where(node => node.Name == "Badge" && node.GetAllInChildren<Label>().Any(shown.Contains))
                .Select(badge => ($"the badge on {badge.Parent!.Name}", badge.Rect.PixelBounds));
            var covered = words.Concat(badges).ToList();
            var button = box.Buttons.FirstOrDefault(shown => shown.Owner.ActiveInHierarchy)?.Owner;
            var hands = new (UIRect Hand, UIRect Picture, SceneObject? Touched)[]
            {
                (box._pointerHand, box._pointerHand, plan.Pointer == StepPointer.Unchanged ? button : element?.handPos),
                (mask._handPointer, mask._rtfTutHand, plan.MaskHand ? element?.rectTransform : null),
                (mask._handPointer2, mask._handPointer2, null),
                (box._SkeletonHand.Owner.Rect, box._SkeletonHand.Owner.Rect, null),
            }.Where(shown => shown.Hand.Owner.ActiveInHierarchy).ToList();
            var inks = new List<(string Name, Rect Ink)>();
            // A tapping hand is measured at its full size, whatever moment of its press the step ends on.
            foreach (var pressed in new[] { mask._handPointer, mask._handPointer2, box._SkeletonHand.Owner.Rect })
                pressed.Owner.LocalScale = Vector3.One;
            foreach (var (hand, drawn, touched) in hands)
            {
                var (bounds, tip) = (drawn.PixelBounds, drawn.LocalToPixel(Vector2.Zero));
                var far = new Vector2(MathF.Abs(bounds.X - tip.X) > MathF.Abs(bounds.XMax - tip.X) ? bounds.X : bounds.XMax,
                    MathF.Abs(bounds.Y - tip.Y) > MathF.Abs(bounds.YMax - tip.Y) ? bounds.Y : bounds.YMax);
                var ink = (drawn.Owner.Get<Image>()!.Sprite == box.spritePoint ? Rect.FromCorners(Vector2.Min(tip, far), Vector2.Max(tip, far))
                    : bounds).Inflate(-1);
                if (touched is not null && !touched.Rect.PixelBounds.Inflate(1).Contains(tip))
                    faults.Add($"{step} {hand.Owner.Name}: the fingertip {tip} is off {touched.Name} {touched.Rect.PixelBounds}");
                if (!Screen.Bounds.Contains(bounds.Min) || !Screen.Bounds.Contains(bounds.Max - Vector2.One))
                    faults.Add($"{step} {hand.Owner.Name}: {bounds} leaves the screen");
                // Two tapping hands on the very same spot show as one.
                faults.AddRange(covered.Concat(inks.Where(other => !Same(other.Ink, ink))).Where(shown => shown.Item2.Overlaps(ink))
                    .Select(shown => $"{step} {hand.Owner.Name}: covers {shown.Item1}").Distinct());
                inks.Add((hand.Owner.Name, ink));
            }

            if (step == ETut.Basic22_1)
                break;
            if (step == ETut.Basic3_1)
                box._ThankYouBtn.Click();
            else
                Scenes.Find("TapToContinue")!.Require<Button>().Click();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(13, steps.Distinct().Count());
    }

    // The pointer's spot is chosen while the mission notice is still sliding in, mostly cut off at the tiles' side, with its
    // words reaching out under the middle of the profile; when the notice then comes to rest under the pointer, the pointer
    // moves aside, so where it ends does not hang on the moment the step began.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_tour_s_pointer_moves_off_a_notice_that_slides_in_under_it(int width, int height)
    {
        var window = (VirtualWindow)_loop.Platform.Window;
        (window.Width, window.Height) = (width, height);
        LocalizationManager.Instance!.SetLanguage(LanguageSupported.EN);
        _loop.RunFor(3);
        var manager = TutorialManager.Instance!;
        manager.Restore(new UserTutorialRewardInfoData());
        manager.StartTutorial();
        for (var tap = 0; tap < 2; tap++)
        {
            _loop.RunFor(1.5f);
            Scenes.Find("TapToContinue")!.Require<Button>().Click();
        }
        Assert.Equal(ETut.Basic2_1, manager._CurETut);

        var notice = Scenes.Find<UIMissionNotification>()!;
        notice.m_textMissionName.Text = "Log in on 5 days this week";
        notice.m_textMissionProgress.Text = "3/5";
        var panel = notice.m_contentParent.Rect;
        notice.m_contentParent.SetActive(true);
        panel.Position = new Vector2(UIMissionNotification.ShownX - 400, panel.Position.Y);
        var box = ((TutorialUI)manager._TutUI!)._TutDescript;
        box.SetHandPos(StepPlan.Of(ETut.Basic2_1).Element!(Scenes.Find<BasicElementTutManager>()!).handPos!, false);
        _loop.RunFor(1);
        notice.m_contentParent.SetActive(true);
        panel.TweenPositionX(UIMissionNotification.ShownX, 0.5f);
        _loop.RunFor(1.5f);

        var lines = notice.Owner.GetAllInChildren<Label>().Where(label => label.IsActiveAndEnabled).SelectMany(label => label.LineBounds()).ToList();
        Assert.NotEmpty(lines);
        Assert.False(OverlayPlace.Covers(box._pointerHand, lines, ringed: false), $"{box._pointerHand.PixelBounds} covers the notice");
    }

    private static bool Same(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min) < 1 && Vector2.Distance(a.Max, b.Max) < 1;

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":null}"""));
}
