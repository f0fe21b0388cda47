using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;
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

    // On every step of the tour, each pointing hand that shows stays on the screen and lies over no word of a lit element nor
    // of the guide's box; a hand sent to an element or a button touches it with its fingertip. The picture of a hand lies
    // from its fingertip out to the far corner of its frame.
    [Theory]
    [InlineData(1920, 1080, LanguageSupported.EN)]
    [InlineData(1920, 1080, LanguageSupported.JP)]
    [InlineData(1280, 720, LanguageSupported.EN)]
    [InlineData(1280, 720, LanguageSupported.JP)]
    public void The_tour_s_hands_touch_what_they_point_at_without_covering_a_lit_word(int width, int height, LanguageSupported language)
    {
        var window = (VirtualWindow)_loop.Platform.Window;
        (window.Width, window.Height) = (width, height);
        LocalizationManager.Instance!.SetLanguage(language);
        _loop.RunFor(3);
        var manager = TutorialManager.Instance!;
        manager.Restore(new UserTutorialRewardInfoData());
        manager.StartTutorial();
        var ui = (TutorialUI)manager._TutUI!;
        var box = ui._TutDescript;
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
            var lit = new[] { element }.Concat((plan.Added ?? []).Select(pick => pick(elements))).OfType<ElementTut>()
                .Select(shown => shown.rectTransform!).Append(box.Owner);
            var words = lit.SelectMany(node => node.GetAllInChildren<Label>())
                .Where(label => label.Owner.ActiveInHierarchy && label.Text.Length > 0).ToList();
            var button = box.Buttons.FirstOrDefault(shown => shown.Owner.ActiveInHierarchy)?.Owner;
            var hands = new[]
            {
                (box._pointerHand, plan.Pointer == StepPointer.Unchanged ? button : element?.handPos),
                (ui._TutMask._handPointer, plan.MaskHand ? element?.rectTransform : null),
                (ui._TutMask._handPointer2, null),
            };
            foreach (var (hand, touched) in hands.Where(shown => shown.Item1.Owner.ActiveInHierarchy))
            {
                var drawn = hand.Owner.GetInChildren<Image>()!.Owner.Rect;
                var (bounds, tip) = (drawn.PixelBounds, drawn.LocalToPixel(Vector2.Zero));
                var far = new Vector2(MathF.Abs(bounds.X - tip.X) > MathF.Abs(bounds.XMax - tip.X) ? bounds.X : bounds.XMax,
                    MathF.Abs(bounds.Y - tip.Y) > MathF.Abs(bounds.YMax - tip.Y) ? bounds.Y : bounds.YMax);
                var picture = Rect.FromCorners(Vector2.Min(tip, far), Vector2.Max(tip, far)).Inflate(-1);
                if (touched is not null && !touched.Rect.PixelBounds.Inflate(1).Contains(tip))
                    faults.Add($"{step} {hand.Owner.Name}: the fingertip {tip} is off {touched.Name} {touched.Rect.PixelBounds}");
                if (!Screen.Bounds.Contains(bounds.Min) || !Screen.Bounds.Contains(bounds.Max - Vector2.One))
                    faults.Add($"{step} {hand.Owner.Name}: {bounds} leaves the screen");
                faults.AddRange(words.Where(label => label.Owner.Rect.PixelBounds.Overlaps(picture))
                    .Select(label => $"{step} {hand.Owner.Name}: covers \"{label.Text}\""));
            }

            if (step == ETut.Basic22_1)
                break;
            if (step == ETut.Basic3_1)
                box._ThankYouBtn.Click();
            else
                Scenes.Find("TapToContinue")!.Require<Button>().Click();
        }

        Assert.Empty(faults);
        Assert.Equal(13, steps.Distinct().Count());
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":null}"""));
}
