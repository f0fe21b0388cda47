/*
 * Checks touch targets that accept near misses, and the pages, message box and sliding elements
 * built on them. The touch tests place images at known positions and ask which object a point
 * hits. The page tests put each page on its own canvas, hand the pages to a UIHandler and run a
 * frame before opening a menu. Receiver is a page that records the answers it gets and can react
 * to them, which allows a second question during the first answer. The mover tests call OnUpdate
 * themselves, so one call is one step.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Widgets;
using Morva.Tests;

namespace Morva.Game.Tests.Widgets;

public sealed class TouchAndPageTests : IDisposable
{
    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    // The left target spans x = 100 to 200, and the right one, drawn later, 240 to 340.
    [Theory]
    [InlineData(80, Priority.Normal, Priority.Normal, "Left")]
    [InlineData(60, Priority.Normal, Priority.Normal, null)]
    [InlineData(215, Priority.Normal, Priority.Normal, "Left")]
    [InlineData(225, Priority.Normal, Priority.Normal, "Right")]
    [InlineData(225, Priority.High, Priority.Normal, "Left")]
    [InlineData(225, Priority.Normal, null, "Left")]
    [InlineData(235, Priority.Normal, null, null)]
    public void A_near_miss_hits_the_nearest_or_most_important_target(float x, Priority left, Priority? right, string? hit)
    {
        _ui.Canvas.Owner.Add(new RadiusRaycaster());
        Target("Left", 100, left);
        Target("Right", 240, right);

        // The rows bracket the reach: 25 units off an edge still hits, as at x = 225 for the left
        // target, and 35 units off misses. At 215 the left edge is 15 away and the right one 25,
        // so the nearer wins, but at 225 a high priority makes the left target win over a nearer
        // one.
        Assert.Equal(hit, UIInput.HitAt(new Vector2(x, 50))?.Name);
    }

    [Fact]
    public void A_handler_prefers_a_direct_hit_below_to_a_near_miss_above()
    {
        _ui.Canvas.Owner.Add(new RadiusRaycaster());
        Target("Below", 100, Priority.Normal);
        Target("Above", 210, Priority.Normal).SetParent(Scenes.Add(Ui.Canvas("Upper", 1).Owner.With(new RadiusRaycaster())));
        // The point lies inside Below, which ends at 200, and 20 units short of Above. Without a
        // handler the upper canvas wins by its near miss alone.
        Assert.Equal("Above", UIInput.HitAt(new Vector2(190, 50))?.Name);

        Scenes.Add(new RadiusRaycastHandler());

        Assert.Equal("Below", UIInput.HitAt(new Vector2(190, 50))?.Name);
    }

    // Between canvases of one order, depths count within each canvas, not across the screen.
    [Fact]
    public void A_handler_breaks_a_tie_between_canvases_by_the_depth_within_each()
    {
        _ui.Canvas.Owner.Add(new RadiusRaycaster());
        // The backdrop sits in the opposite corner, out of reach of the tested point. It only adds
        // an element ahead of Earlier in that canvas.
        _ui.Show(Ui.Image().Size(50).At(Anchor.TopRight).Named("Backdrop"));
        Target("Earlier", 100, Priority.Normal);
        Target("Later", 100, Priority.Normal).SetParent(Scenes.Add(Ui.Canvas("Beside", 0).Owner.With(new RadiusRaycaster())));
        Scenes.Add(new RadiusRaycastHandler());

        Assert.Equal("Later", UIInput.HitAt(new Vector2(150, 50))?.Name);
    }

    [Theory]
    [InlineData("DarkPanel", MB.OK)]
    [InlineData("SecondaryButton", MB.NO)]
    [InlineData(null, MB.OK)]
    public void A_message_box_covers_the_page_below_until_it_is_answered(string? clicked, MB answer)
    {
        var page = Page(new Receiver());
        var (handler, box) = MessageBoxOver(page);
        // The page has to be the open menu first, so that the box has something to cover and to
        // give back.
        handler.GotoMenu(typeof(Receiver));

        box.ShowMessage("", "Sure?", MB.OK, MB.NO, MB.INVALID, page, "sell");
        _ui.Loop.RunFor(1);
        // With no third answer the second button moves midway between its own place and the third
        // one's: (200 + 600) / 2 = 400. The page's raycaster is off, so the page takes no input
        // while the box is up.
        Assert.Equal((false, 400f), (page.IsRaycasterEnable(), box.m_secondaryButton.Rect.Position.X));
        if (clicked is null)
            _ui.Tap(Key.Escape);
        else
            _ui.Click(_ui.Find(clicked));
        _ui.Loop.RunFor(1);

        Assert.Equal([(answer, "sell")], page.Answers);
        Assert.Equal((true, false), (page.IsRaycasterEnable(), box.IsVisible()));
    }

    /// <summary>
    /// The panel's alpha is one minus the level, limited to 0.9: level 0.5 gives 0.5, and level 0
    /// gives 0.9 instead of full black.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.9f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0.9f)]
    public void A_shown_page_darkens_what_lies_behind_it_at_most_to_nine_tenths(float level, float alpha)
    {
        var page = Page(new Receiver { DARK_LEVEL_FACTOR = level });
        // The panel is never assigned to the page, which finds it among its children by this name,
        // so it has to be there before the page wakes.
        page.Holding(Ui.Blocker().Named("DarkPanel").Owner);
        var handler = Scenes.Add(new UIHandler().Holding(page));
        _ui.Loop.RunFrames(1);

        handler.GotoMenu(typeof(Receiver));
        _ui.Loop.RunFor(2);

        Assert.Equal(alpha, page.DarkPanel!.Color.A, 3);
    }

    [Fact]
    public void A_mover_slides_in_from_its_marker_and_hides_itself_once_out()
    {
        var marker = new SceneObject("markerOut").At(0, 80, 0);
        var mover = _ui.Show(new UIMovHelper { m_hideWhenMoveOutFinished = true }.At(Anchor.Top).Holding(marker));

        mover.OnUpdate();
        // The first step covers an eighth of the way from the marker at 80 to the resting place at
        // 0, which gives 80 x 0.875 = 70.
        Assert.Equal(70, mover.Rect.Position.Y, 0.01);

        mover.Hide(true);
        // Fifty steps are more than enough to get out. The mover must stop exactly at the marker
        // and switch itself off.
        for (var step = 0; step < 50; step++)
            mover.OnUpdate();
        Assert.Equal((false, 80f), (mover.Owner.ActiveSelf, mover.Rect.Position.Y));
    }

    [Fact]
    public void A_mover_that_has_not_woken_keeps_its_place_through_its_pages_steps()
    {
        var marker = new SceneObject("markerOut").At(0, 80, 0);
        var mover = new UIMovHelper().At(Anchor.Top).Holding(marker);
        // Switched off before it is shown, so the mover hasn't woken when the first two steps
        // arrive.
        mover.Owner.Inactive();
        _ui.Show(mover);

        mover.OnUpdate();
        mover.OnUpdate();
        mover.Owner.SetActive(true);
        mover.OnUpdate();

        // One step's worth of progress shows that the two early calls were not counted.
        Assert.Equal((70f, 0.125f), (mover.Rect.Position.Y, mover.TransitionFactor));
    }

    /// <summary>
    /// Gives the page a canvas, group and raycaster of its own before the page is added, so its
    /// input can be switched off without affecting other pages.
    /// </summary>
    private static T Page<T>(T page) where T : UIPage => Ui.Canvas("Page").Owner.With(new CanvasGroup(), new RadiusRaycaster()).Add(page);

    // A receiver may answer with a further question in the same box, which must then stay up.
    [Fact]
    public void A_message_box_stays_up_for_the_question_its_answer_asks_next()
    {
        var page = Page(new Receiver());
        var (handler, box) = MessageBoxOver(page);
        // The new question is asked from inside the answer callback, while the box is still
        // handling the first click. Closing the box afterwards without checking for it would hide
        // the second question.
        page.OnAnswer = answer => box.ShowMessage("", "Really?", MB.YES, MB.NO, MB.INVALID, page, "again");
        handler.GotoMenu(typeof(Receiver));
        box.ShowMessage("", "Sure?", MB.YES, MB.NO, MB.INVALID, page, "sell");
        _ui.Loop.RunFor(1);

        _ui.Click(_ui.Find("PrimaryButton"));
        _ui.Loop.RunFor(1);

        Assert.Equal((true, true, "Really?"), (box.IsEnabled(), box.IsVisible(), box.m_messageText.Text));
        Assert.False(page.IsRaycasterEnable());
    }

    private (UIHandler, UIMessageBox) MessageBoxOver(UIPage page)
    {
        SceneObject Answer(string name, float x) => Ui.Image().Size(100).At(Anchor.Top, x).Named(name).Owner.With(new Button());
        var title = Ui.Label();
        var box = new UIMessageBox
        {
            m_primaryButton = Answer("PrimaryButton", -600),
            m_secondaryButton = Answer("SecondaryButton", 200),
            m_tertiaryButton = Answer("TertiaryButton", 600),
            m_titleText = title,
            m_messageText = Ui.Label(),
            m_secondaryText = Ui.Label(),
            m_tertiaryText = Ui.Label(),
        };
        var dark = Ui.Blocker().Named("DarkPanel").Owner.With(new Button());
        // The dark panel comes first and so lies behind the buttons. Placed after them, it would
        // catch their clicks.
        Page(box).Holding(dark, Ui.Box(title), box.m_primaryButton, box.m_secondaryButton, box.m_tertiaryButton);
        var handler = Scenes.Add(new UIHandler().Holding(page, box));
        // One frame lets the handler and its pages wake before a test opens a menu.
        _ui.Loop.RunFrames(1);
        return (handler, box);
    }

    /// <summary>
    /// Anchored at the bottom left with a size of 100, so x is the target's left edge. A null
    /// priority leaves out the touch component, and then only a direct hit counts.
    /// </summary>
    private SceneObject Target(string name, float x, Priority? priority)
    {
        var target = _ui.Show(Ui.Image().Size(100).At(Anchor.BottomLeft, x).Named(name)).Owner;
        return priority is null ? target : target.With(new RadiusTouchUI { m_priority = priority.Value });
    }

    private sealed class Receiver : UIPage
    {
        public List<(MB, string)> Answers { get; } = [];

        public Action<MB>? OnAnswer { get; set; }

        public override void OnMessageReceiver(MB answer, string receiverId)
        {
            // Recorded before the callback runs, so the order of the list stays right even if the
            // callback leads to another answer.
            Answers.Add((answer, receiverId));
            OnAnswer?.Invoke(answer);
        }
    }
}
