/*
 * Claims the login bonus from the calendar's button or from today's cell and checks which popups
 * and texts follow. The constructor brings the game to the main menu, and ShowCalendar opens the
 * calendar there and feeds it through a signal. Claim then clicks, and the request lands in Send,
 * which answers with _claimReply and notes whether the waiting popup was up. The weekly bonus
 * takes another way: it arrives with the user info, which Send serves from _userInfo.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Social;

namespace Morva.Content.Tests.Social;

/// <summary>
/// A claim that fails: the calendar's button offers a reconnect for a lost answer and tells a refusal by its key, and
/// today's cell tells every failure by its key. A bonus due without the calendar is shown once and not claimed.
/// </summary>
public sealed class LoginBonusClaimTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private HttpReply _claimReply = new(200, """{"status":200,"message":"success"}""");
    /// <summary>
    /// Null until a claim request arrives, so it tells both whether a claim was sent and whether
    /// the screen was covered at that moment.
    /// </summary>
    private bool? _claimCovered;
    private string _userInfo = """{"status":200,"message":"success","data":null}""";

    public LoginBonusClaimTests()
    {
        _loop = ScreenLoop.Start(this);
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        _loop.RunFor(3);
    }

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(false, 0, true, null)]
    [InlineData(false, 408, true, null)]
    [InlineData(false, 200, false, "login_bonus_taken")]
    [InlineData(true, 0, false, "network_error")]
    [InlineData(true, 408, false, "network_error")]
    [InlineData(true, 200, false, "login_bonus_taken")]
    public void A_failed_claim_reconnects_only_from_the_button_and_only_when_the_answer_was_lost(bool fromCell, int status, bool reconnects, string? told)
    {
        // Three ways to fail: 0 is no answer at all, 408 an HTTP error with an empty body, and 200
        // an answer whose body refuses with status 400 and the message key.
        _claimReply = status switch
        {
            0 => HttpReply.None("unreachable"),
            200 => new HttpReply(200, $$"""{"status":400,"message":"{{told}}"}"""),
            _ => new HttpReply(status, ""),
        };
        ShowCalendar();

        Claim(fromCell);
        _loop.RunFor(1);

        Assert.Equal(reconnects, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        // A null key marks the cases where the reconnect popup is the whole answer and no text is
        // looked for.
        if (told is not null)
            Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText(told));
    }

    // Only the calendar's button covers the screen while its claim is under way.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_the_button_covers_the_screen_while_the_claim_goes(bool fromCell, bool covered)
    {
        ShowCalendar();

        Claim(fromCell);
        _loop.RunFor(1);

        Assert.Equal(covered, _claimCovered);
        Assert.True(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.PopupConfirmBonus));
    }

    // The server paid the weekly bonus and reports it until its day ends; the main menu shows it on the first visit only,
    // and a bonus reported under another number again.
    [Fact]
    public void A_paid_weekly_bonus_is_shown_by_the_main_menu_once_and_never_claimed()
    {
        // Sets the bonus first, then goes to the stable and back, so that the main menu is entered
        // anew with that bonus on the server.
        bool ShownOnVisit(int id)
        {
            _userInfo = Json.Write(new ServerResultDataModel<UserInfoData>
            {
                status = 200,
                message = "success",
                data = new UserInfoData { id = 7, weekly_login_bonus = new DailyLoginBonus { type = 0, id = id, login_count = 2, fgp = 1000 } },
            });
            GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
            _loop.RunFor(3);
            GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
            _loop.RunFor(3);
            Scenes.Find<MainMenuManager>()!.ShowLoginBonus();
            _loop.RunFor(1);
            return UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.PopupConfirmBonus);
        }

        Assert.True(ShownOnVisit(2926));
        Assert.Equal(LocalizationManager.Format("weekly_bonus", 2), Scenes.Find<PopupConfirmBonus>()!.descriptionLabel.Text);
        // The same number again stays hidden, while 2927 on the next visit shows: what has been
        // shown is told by the bonus's number, not by the visit.
        Assert.False(ShownOnVisit(2926));
        Assert.True(ShownOnVisit(2927));
        // Still null after three visits, so no claim request was sent.
        Assert.Null(_claimCovered);
    }

    private void ShowCalendar()
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.LoginBonusPopup);
        _loop.RunFor(0.5f);
        // The data is dispatched only after the window has had half a second to open, since a
        // signal reaches just those already listening.
        Signals.Get<DataLoginBonus>().Dispatch(new ServerResultDataModel<UserInfoData> { status = 200, data = Calendar() });
        _loop.RunFor(0.5f);
    }

    private static void Claim(bool fromCell)
    {
        // Single also checks that exactly one cell counts as today's.
        if (fromCell)
            Scenes.FindAll<ItemBonus>().Single(cell => cell.IsToday).button.Click();
        else
            Scenes.Find<LoginBonusController>()!.confirmButton.Click();
    }

    /// <summary>
    /// Three days paying 100, 200 and 300, with day 2 as today's both by the login count and by the
    /// bonus due.
    /// </summary>
    private static UserInfoData Calendar()
    {
        DailyLoginBonus Day(int day, int type = 0) => new() { type = type, login_count = day, fgp = 100 * day };
        return new UserInfoData
        {
            login_count = 2,
            daily_login_bonuses = [Day(1), Day(2), Day(3)],
            daily_login_bonus = Day(2),
        };
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        if (request.Url.Contains("/user/info", StringComparison.Ordinal))
            return Task.FromResult(new HttpReply(200, _userInfo));
        if (!request.Url.Contains("/login-bonus", StringComparison.Ordinal))
            return Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":null}"""));

        // Read while the request is being sent, before the answer can close the waiting popup.
        _claimCovered = UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.WaittingPopup);
        return Task.FromResult(_claimReply);
    }
}
