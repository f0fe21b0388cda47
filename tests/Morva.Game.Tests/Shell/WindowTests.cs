/*
 * Drives the window frame without a display to pin opening, closing, queueing and stacking, the
 * darkening behind popups and the blocking of input during transitions. The constructor builds one
 * frame and also installs it in UIManager, so requests through either reach the same windows.
 * Probe and Register add windows by id with zoom transitions. A request starts at once, but its
 * transition needs loop time, which Settled supplies. Probe windows log each filling to _events,
 * and the tests compare that log along with visibility, the current window and whether the canvas
 * takes input.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Shell;

public sealed class WindowTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly List<string> _events = [];
    private readonly Image _shade = new Image().Hidden();
    private readonly UIFrame _frame;

    public WindowTests()
    {
        // The shade is both a child of the popup layer and its darkenBgObject, so the layer can
        // move it among the popups as a sibling.
        var popups = Ui.Box(_shade).Add(new WindowParaLayer { darkenBgObject = _shade });
        var canvas = Ui.Canvas("Frame", 0, new PanelUILayer(), new WindowUILayer { priorityParaLayer = popups }, popups);
        UIManager.Instance.UIFrame = _frame = Scenes.Add(canvas.Owner.Add(new UIFrame()));
    }

    /// <summary>
    /// Null when no window is open. Probe windows read it while they are being filled.
    /// </summary>
    private string? Current => _frame.GetCurrentWindow()?.ScreenId;

    private bool TakesInput => _frame.MainCanvas!.ReceivesInput;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void AWindowHidesTheOneBelowAndAPopupDoesNot_AndClosingEitherShowsItAgain()
    {
        var (home, _, _) = (Probe("Home"), Probe("Other"), Probe("Popup", popup: true));
        Settled(() => _frame.OpenWindow("Home", new Arguments { Text = "first" }));

        Settled(() => _frame.OpenWindow("Popup"));
        Assert.True(home.IsVisible && _shade.Owner.ActiveSelf);
        Settled(_frame.CloseCurrentWindow);
        Assert.False(_shade.Owner.ActiveSelf);

        Settled(() => _frame.OpenWindow("Other"));
        Assert.False(home.IsVisible);
        Settled(_frame.CloseCurrentWindow);

        // Each entry names the window that was current while the filling ran. Opening Popup logs
        // "over Home" because Home has not yet been replaced, and a return logs nothing after
        // "over" because the closed window is already gone. Home comes back with its first
        // arguments, and a window opened without any logs an empty text, hence the double space.
        Assert.Equal(["Home first over ", "Popup  over Home", "Home first over ", "Other  over Home", "Home first over "], _events);
        Assert.True(home.IsVisible);
    }

    [Fact]
    public void Needless_requests_change_nothing()
    {
        var (home, _) = (Probe("Home"), Probe("Other"));
        // IsPopup in the arguments must not turn Home into a popup; the window's registered flags
        // decide.
        Settled(() => _frame.OpenWindow("Home", new Arguments { Text = "first", IsPopup = true }));

        _frame.CloseWindow("Other");
        _frame.OpenWindow("Home", new Arguments { Text = "second" });
        _frame.OpenWindow("Unknown");

        // Closing a window that is not open, reopening the current one and opening an unknown id
        // must neither throw, nor replace the arguments, nor leave input blocked.
        Assert.Equal(("Home", "first", false, true), (Current, home.Properties.Text, home.IsPopup, TakesInput));
        Assert.Single(_events);
    }

    [Fact]
    public void A_queued_window_comes_before_the_history()
    {
        _ = (Probe("Home"), Probe("Other"));
        // With Enqueue, a window opened while another is current waits for that one to close and
        // does not cover it.
        Probe("Queued").Flags.WindowQueuePriority = WindowPriority.Enqueue;
        _frame.OpenWindow("Home");
        _frame.OpenWindow("Other");
        _frame.OpenWindow("Queued");
        Assert.Equal("Other", Current);

        // Home is next in the history, yet the queue is served first. The current window changes
        // within the call, so no loop time is needed before the check.
        _frame.CloseCurrentWindow();

        Assert.Equal("Queued", Current);
    }

    [Fact]
    public void AWindowReopenedWhileItGoesStays_AndInputIsBlockedUntilItIsBack()
    {
        var popup = Probe("Popup", popup: true);
        Settled(() => _frame.OpenWindow("Popup"));

        _frame.CloseWindow("Popup");
        // A tenth of a second stops inside the closing transition, so the next request meets a
        // window that is on its way out.
        _loop.RunFor(0.1f);
        _frame.OpenWindow("Popup");
        _loop.RunFor(0.25f);
        Assert.False(TakesInput);
        _loop.RunFor(1);

        // The end of the interrupted closing must not arrive late and deactivate the popup or lift
        // its darkening.
        Assert.True(popup.IsVisible && popup.Owner.ActiveSelf && _shade.Owner.ActiveSelf && TakesInput);
    }

    [Fact]
    public void AWindowClosedWhileItComesGoes_EvenWithTheGamePaused()
    {
        var popup = Probe("Popup", popup: true);
        // Window transitions have to run on unscaled time; on game time this popup would never
        // finish going and input would stay blocked.
        Time.Scale = 0;

        _frame.OpenWindow("Popup");
        Settled(() => _frame.CloseWindow("Popup"));

        Assert.Equal((false, false, true), (popup.IsVisible, popup.Owner.ActiveSelf, TakesInput));
    }

    [Fact]
    public void A_popup_opened_again_while_it_comes_is_shown_once_when_it_has_come()
    {
        var popup = Probe("Popup", popup: true);
        // Counts finished openings: two requests during one transition may raise the event once.
        popup.InTransitionFinished += _ => _events.Add("shown");
        _frame.OpenWindow("Popup");
        _loop.RunFor(0.1f);

        _frame.OpenWindow("Popup");
        Assert.False(TakesInput);
        _loop.RunFor(1);

        Assert.Equal(["shown"], _events.Where(e => e == "shown"));
        Assert.True(popup.IsVisible && TakesInput);
    }

    /// <summary>
    /// A destroyed popup cannot finish its transition, so input and darkening must be released some
    /// other way, whether it was coming or going.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_destroyed_while_it_comes_or_goes_leaves_neither_input_blocked_nor_the_darkening_on(bool going)
    {
        var popup = Probe("Popup", popup: true);
        if (going)
        {
            Settled(() => _frame.OpenWindow("Popup"));
            _frame.CloseWindow("Popup");
        }
        else
        {
            _frame.OpenWindow("Popup");
        }

        _loop.RunFor(0.1f);
        // Confirms that the transition is still running in both rows; otherwise the destruction
        // below would test a popup at rest.
        Assert.False(TakesInput);
        popup.Owner.Destroy();
        _loop.RunFor(1);

        // Left on, the clear darkening would take every click meant for the windows below.
        Assert.True(TakesInput);
        Assert.False(_shade.Owner.ActiveSelf);
    }

    // The waiting popup too: every popup darkens what lies below it. The darkening stays whole while the popup goes and is
    // lifted once it has gone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_popup_darkens_until_it_has_gone(bool waiting)
    {
        // WaittingPopup has a window class of its own, so its row shows that the darkening does
        // not depend on the kind of popup.
        IWindowController popup =
            waiting ? Register(nameof(ScreenIds.WaittingPopup), new WaittingPopup(), popup: true) : Probe("Popup", popup: true);
        Settled(() => _frame.OpenWindow(popup.ScreenId));
        Assert.Equal((true, 0.75f), (_shade.Owner.ActiveSelf, _shade.Alpha));

        _frame.CloseWindow(popup.ScreenId);
        // Still within the closing transition, where an early fade of the shade would show as an
        // alpha below 0.75.
        _loop.RunFor(0.15f);
        Assert.Equal((true, 0.75f), (_shade.Owner.ActiveSelf, _shade.Alpha));

        _loop.RunFor(1);
        Assert.False(_shade.Owner.ActiveSelf);
    }

    /// <summary>
    /// Calls to ShowWaiting are not counted: after two of them a single HideWaiting has to clear
    /// the screen, and nothing may come back from the history.
    /// </summary>
    [Fact]
    public void One_close_removes_the_waiting_popup()
    {
        var waiting = Register(nameof(ScreenIds.WaittingPopup), new WaittingPopup(), popup: true);
        UIManager.Instance.ShowWaiting();
        UIManager.Instance.ShowWaiting();

        Settled(UIManager.Instance.HideWaiting);

        Assert.False(waiting.Owner.ActiveSelf);
        Assert.Null(Current);
    }

    /// <summary>
    /// Both questions share one screen id, so the second is laid over the first in the same window.
    /// Confirming it must bring back the first with its own text and action; a mix-up would run an
    /// action that the player was not shown.
    /// </summary>
    [Fact]
    public void A_reopened_question_shows_the_text_of_the_action_that_it_runs()
    {
        var popup = Register(nameof(ScreenIds.MessageOkPopup),
            new MessageOkPopupController { _txtTitle = new(), _txtContent = new(), _btnOk = new() }, true);
        UIManager.Instance.ShowMessageOkPopup("", "first", () => _events.Add("first"));
        UIManager.Instance.ShowMessageOkPopup("", "second", () => _events.Add("second"));

        foreach (var expected in (string[])["second", "first"])
        {
            Assert.Equal(expected, popup._txtContent.Text);
            Settled(popup.OnOk);
            Assert.Equal(expected, _events[^1]);
        }

        Assert.Null(Current);
    }

    [Fact]
    public void A_race_notice_shown_twice_runs_each_action_once_on_its_own_confirm()
    {
        var rank = Register(nameof(ScreenIds.RaceRankUpdatePopUp),
            new Morva.Game.Race.RaceRankUpdatePopUpController { m_txtTitle = new(), m_txtMessage = new() }, true);
        var status = Register(nameof(ScreenIds.RaceStatusUpdatePopUp),
            new Morva.Game.Race.RaceStatusUpdatePopUpController { m_txtTitle = new() }, true);
        // Each popup gets two notices in a row, then two confirms. The newest is on top, so its
        // action runs first, and the second confirm reaches the restored older notice.
        foreach (var (key, confirm) in ((string, Action)[])[("rank", rank.UI_Confirm), ("status", status.UI_Confirm)])
        {
            foreach (var name in (string[])["first", "second"])
            {
                var action = () => _events.Add($"{key} {name}");
                if (key == "rank")
                    _frame.OpenWindow(WindowKeys.RaceRankUpdatePopUp, new() { title = name, confirmAction = action });
                else
                    _frame.OpenWindow(WindowKeys.RaceStatusUpdatePopUp, new() { title = name, confirmAction = action });
            }

            Settled(confirm);
            Settled(confirm);
        }

        Assert.Equal(["rank second", "rank first", "status second", "status first"], _events);
        Assert.Null(Current);
    }

    [Fact]
    public void Refreshing_the_language_keeps_the_newest_popup_in_front()
    {
        var (lower, upper) = (Probe("Lower", popup: true), Probe("Upper", popup: true));
        _frame.OpenWindow("Lower");
        Settled(() => _frame.OpenWindow("Upper"));

        LocalizationManager.UpdateRichTextLocalize();

        // Two fillings come from the opening and one more for each popup from the refresh, 2 + 2 =
        // 4.
        Assert.Equal(4, _events.Count);
        // A later sibling lies in front, so the shade must stay directly below the upper popup
        // after both have been filled again.
        Assert.Equal([lower.Owner, _shade.Owner, upper.Owner], upper.Owner.Parent!.Children);
    }

    // The reconnect popup, the waiting popup that closed above it, then the darkening and the message that closed in front.
    [Fact]
    public void The_darkening_goes_back_under_the_popup_left_open_past_one_that_closed_between()
    {
        var shade = new Image();
        var layer = Scenes.Add(Ui.Box(shade).Add(new WindowParaLayer { darkenBgObject = shade }));
        var (open, closed, front) = (new SceneObject("Open"), new SceneObject("Closed").Inactive(), new SceneObject("Front").Inactive());
        foreach (var popup in (SceneObject[])[open, closed, front])
            layer.AddScreen(popup, popup.Name);
        // Moves the shade out from behind the open popup, up to the place of the closed one. Front
        // is inactive too, although it is named as the current popup next.
        shade.Owner.SiblingIndex = closed.SiblingIndex;
        layer.SetCurrentWindowPopup("Front");

        // The interval is counted in frames, and two of them leave room for at least one check of
        // the layer.
        _loop.RunFrames(2 * layer.interval);

        // Open is the one active popup, so the shade goes directly beneath it while the popups
        // keep their own order.
        Assert.Equal([shade.Owner, open, closed, front], layer.Owner.Children);
    }

    [Fact]
    public void A_screen_stops_listening_as_soon_as_it_is_destroyed()
    {
        var clicked = new UIEvent();
        var window = Register("Listening", new ListeningWindow(_events, clicked), popup: false);
        Heard();

        // The second Heard follows in the same frame, before the loop has run, so listeners must
        // be dropped by the destruction itself and not at some later clean-up.
        window.Owner.Destroy();
        Heard();
        _loop.RunFor(1);
        Heard();

        Assert.Equal(["bell", "number 7", "click"], _events);

        void Heard()
        {
            Signals.Get<Bell>().Dispatch();
            Signals.Get<Number>().Dispatch(7);
            clicked.Invoke();
        }
    }

    [Fact]
    public void A_simple_fade_runs_on_game_time_and_one_cut_short_calls_back_first()
    {
        var target = Scenes.Add(Ui.Box());
        var fade = target.Add(new SimpleFadeTransition { fadeOut = true });
        // Uses the CanvasGroup that the transition may already have added, so that the test
        // watches the group being faded.
        var group = target.Get<CanvasGroup>() ?? target.Add(new CanvasGroup());
        fade.Animate(target, () => _events.Add("first"));
        _loop.RunFor(0.25f);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);

        // Starting again ends the running fade inside this call: its callback fires and alpha is
        // back at 1 before the second fade begins. Without that callback, a caller waiting for the
        // first fade would wait forever.
        fade.Animate(target, () => _events.Add("second"));
        Assert.Equal(["first"], _events);
        Assert.Equal(1, group.Alpha);

        // Unlike the zoom transitions of the windows, this fade stands still while the game is
        // paused and goes on once the scale is 1 again.
        Time.Scale = 0;
        _loop.RunFor(1);
        Assert.Equal(["first"], _events);

        Time.Scale = 1;
        _loop.RunFor(1);
        Assert.Equal(["first", "second"], _events);
        // A finished fade-out restores alpha, so the target is not left transparent for its next
        // use.
        Assert.Equal(1, group.Alpha);
    }

    /// <summary>
    /// One second is longer than the zoom transitions, so the request has fully taken effect on
    /// return. Tests of a transition under way call the frame directly and run shorter times.
    /// </summary>
    private void Settled(Action request)
    {
        request();
        _loop.RunFor(1);
    }

    private ProbeWindow Probe(string id, bool popup = false) =>
        Register(id, new ProbeWindow(text => _events.Add($"{id} {text} over {Current}")), popup);

    /// <summary>
    /// Flags and transitions are set before the window is registered, and it is left inactive so
    /// that opening it is what makes it visible.
    /// </summary>
    private T Register<T>(string id, T window, bool popup) where T : Component, IWindowController
    {
        window.Flags.IsPopup = popup;
        window.AnimIn = window.Owner.Add(new ZoomInTransition());
        window.AnimOut = window.Owner.Add(new ZoomOutTransition());
        _frame.RegisterScreen(id, window, window.Owner);
        window.SetActive(false);
        return window;
    }

    private sealed class Arguments : WindowProperties
    {
        public string Text = "";
    }

    /// <summary>
    /// Signals are fetched by type, so these private types give the test channels that no other
    /// code dispatches on.
    /// </summary>
    private sealed class Bell : ASignal;

    private sealed class Number : ASignal<int>;

    private sealed class ListeningWindow(List<string> heard, UIEvent clicked) : AWindowController
    {
        protected override void AddListeners()
        {
            Listen(Signals.Get<Bell>(), () => heard.Add("bell"));
            Listen(Signals.Get<Number>(), number => heard.Add($"number {number}"));
            Listen(clicked, () => heard.Add("click"));
        }
    }

    private sealed class ProbeWindow(Action<string> filled) : AWindowController<Arguments>
    {
        /// <summary>
        /// Runs each time the frame fills the window: on opening, on the return from another window
        /// and on a language refresh.
        /// </summary>
        protected override void OnPropertiesSet() => filled(Properties.Text);
    }
}
