using System.Globalization;
using Morva.Game.Social;
using Morva.Game.Tutorial;

namespace Morva.Game.Shell;

public sealed class MainMenuManager : MenuManagerBase
{
    private const int NoBonus = -1;
    private const float SettleSeconds = 1;
    private const string FrameName = "UIFrame(Clone)";

    private readonly List<DataConfirmLogin> listDataConfirm = [];

    // A lost or unreadable answer offers to reconnect, after which the scene's finished step runs again: the music restarts
    // and the bonus is asked for again. A refusal only shows its message, since asking again would meet it again.
    public void ShowLoginBonus() => ServerCall.For(this, GameCenter.Instance.GetLoginBonus)
        .Uncovered()
        .UnreadableAsLost()
        .ThenOnReconnect(OnSceneLoadFinished)
        // A refusal offers to reconnect too, but does not ask again: a refusal that comes back each time would hold the
        // player in the popup for ever.
        .OnRefused(_ => UIManager.Instance.ShowReconnectPopup())
        .Send(OnGetLoginBonus);

    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.MainMenu;
        m_windowShow = ScreenIds.MainWindow;
        m_showWindowAfterLoad = true;
        Signals.Get<ShowLoginBonus>().AddListener(ShowLoginBonus);
    }

    protected override void OnStart() => StartRoutine(routineEnterGame());

    protected override void OnSceneLoadFinished()
    {
        base.OnSceneLoadFinished();
        if (TutorialManager.Instance is { HasCompletedTutNotReward: true })
            ShowLoginBonus();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        listDataConfirm.Clear();
        Signals.Get<ShowLoginBonus>().RemoveListener(ShowLoginBonus);
    }

    // Once the menu has settled the frame's canvas draws at order 0, still under the tutorial, the loading screen and the
    // guard. The popup layer stays on the canvas's plane: pulled 1400 units towards the viewer it would lie beyond the depth
    // at which the interface takes an object out of sight, and every popup of the menu would vanish. Popups draw over the
    // windows by their place in the frame.
    private static IEnumerator routineEnterGame()
    {
        yield return Wait.Seconds(SettleSeconds);

        Signals.Get<MusicStatusChangeSignal>().Dispatch(MusicList.HOME_BGM.GetBGName(), MusicStatus.LoadError);
        if (Scenes.Find(FrameName)?.Get<Canvas>() is { } frame)
            frame.SortingOrder = 0;
    }

    private void OnGetLoginBonus()
    {
        listDataConfirm.Clear();
        var frame = UIManager.Instance.UIFrame;

        // A scene whose interface has no bonus popup shows no bonus; the bonus is asked for again on its next visit.
        if (GameCenter.Instance.User.UserData is not { data: { } user } reply || !frame.IsScreenRegistered(ScreenIds.LoginBonusPopup))
            return;

        if (user.daily_login_bonuses.Any())
        {
            UIManager.Instance.ShowWaiting();
            frame.OpenWindow(WindowKeys.LoginBonusPopup);
            Signals.Get<DataLoginBonus>().Dispatch(reply);
            return;
        }

        // Due without the calendar, a weekly or deposit bonus has been paid by the server, which reports it until its day ends:
        // it is shown on the first visit that hears of it, and not again on the next, which would tell of a payment that was
        // not made. Other screens read the same report before the menu does (the wallet's balances just after a deposit, the
        // top bar of every scene), and nothing tells the menu's request apart, so the server cannot keep the telling to one reply.
        foreach (var (due, kind) in new[] { (user.weekly_login_bonus, Bonus.weekly), (user.deposit_login_bonus, Bonus.deposit) })
        {
            if (due.type == NoBonus || Prefs.GetInt(ShownKey(kind, user.id)) == due.id)
                continue;

            listDataConfirm.Add(LoginBonusController.SetDataComfirm(due, kind));
            Prefs.SetInt(ShownKey(kind, user.id), due.id);
        }

        if (listDataConfirm.Count == 0)
            return;

        Prefs.Save();
        Signals.Get<DataComfirmLoginBonus>().Dispatch(listDataConfirm);
        frame.OpenWindow(WindowKeys.PopupConfirmBonus);
    }

    /// <summary>The preference that holds the number of the last bonus of a kind that the player was shown.</summary>
    private static string ShownKey(Bonus kind, int playerId) =>
        string.Create(CultureInfo.InvariantCulture, $"SHOWN_{kind}_BONUS_{playerId}");
}
