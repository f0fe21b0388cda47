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

    // On every step that points at an element of the menu, each hand shown touches the element with its fingertip, lies clear
    // of the element's words and stays on the screen: below the element, or beside it where below would leave the screen.
    [Fact]
    public void The_tour_s_hands_touch_each_pointed_element_without_covering_its_words()
    {
        _loop.RunFor(3);
        var manager = TutorialManager.Instance!;
        manager.Restore(new UserTutorialRewardInfoData());
        manager.StartTutorial();
        _loop.RunFor(1.5f);
        var ui = (TutorialUI)manager._TutUI!;
        var elements = Scenes.Find<BasicElementTutManager>()!;
        var screen = new Rect(0, 0, Canvas.DesignSize.X, Canvas.DesignSize.Y);
        var pointed = new List<ETut>();

        for (var step = ETut.Basic1_2; manager._CurETut != ETut.Basic3_1; step++)
        {
            Scenes.Find("TapToContinue")!.Require<Button>().Click();
            _loop.RunFor(1.5f);
            Assert.Equal(step, manager._CurETut);
            if (StepPlan.Of(step).Element?.Invoke(elements).handPos is not { } target)
                continue;

            pointed.Add(step);
            var words = target.GetAllInChildren<Label>().Where(label => label.Text.Length > 0).ToList();
            var (edges, below) = (target.Rect.PixelBounds, MathF.Sign(target.Rect.LocalToPixel(new Vector2(0, -1)).Y - target.Rect.LocalToPixel(Vector2.Zero).Y));
            foreach (var hand in new[] { ui._TutDescript._pointerHand, ui._TutMask._handPointer }.Where(h => h.Owner.ActiveInHierarchy))
            {
                // The hand's picture lies below its fingertip and out to one side of it.
                var (bounds, tip) = (hand.PixelBounds, hand.LocalToPixel(Vector2.Zero));
                var reach = MathF.Sign(bounds.Center.X - tip.X);
                bool Clear(Rect word) => (below < 0 ? word.Y >= tip.Y - 1 : word.YMax <= tip.Y + 1)
                    || (reach > 0 ? word.XMax <= tip.X + 1 : word.X >= tip.X - 1);
                Assert.True(edges.Inflate(1).Contains(tip), $"{step}: the fingertip {tip} is off its element {edges}");
                Assert.True(screen.Contains(bounds.Min) && screen.Contains(bounds.Max - Vector2.One), $"{step}: {bounds} leaves the screen");
                Assert.Empty(words.Where(label => !Clear(label.Owner.Rect.PixelBounds)).Select(label => $"{step}: {tip} covers {label.Text}"));
            }
        }
        Assert.Equal([ETut.Basic2_1, ETut.Basic2_2, ETut.Basic2_3, ETut.Basic2_4, ETut.Basic2_5, ETut.Basic2_6, ETut.Basic2_7,
            ETut.Basic2_8, ETut.Basic2_9], pointed);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":null}"""));
}
