/*
 * Runs the race hub: it shows how many public and private rewards can be claimed, slides the
 * bottom bar in, and goes to the main menu on the top bar's close signal. The counts are fetched
 * at each enable, while the slide happens once, after the first opening transition.
 */
namespace Morva.Game.Race;

/// <summary>The hub of the three kinds of race, with the counts of rewards that wait to be claimed.</summary>
public sealed class RaceMenuWindowController : AWindowController
{
    private const float TopBarYOffset = 500;
    private const float SlideSeconds = 0.2f;

    public required UIRect rectBotBar;
    public required SceneObject publicRaceNotificationHolder;
    public required Label textNotification;
    public required SceneObject privateRaceNotificationHolder;
    public required Label textPrivateRaceCount;

    private Vector2 _originPosBotBar;
    private bool _isInit;

    public void FetchNotificationCount() =>
        ServerCall.For(this, PublicRaceAPIHelper.Instance.GetNewRaceRecord).Silent().Send<PublicNewRaceRecord>(counts =>
        {
            // A count of zero hides the whole badge; its text is still written, but nobody sees
            // it.
            publicRaceNotificationHolder.SetActive(counts.claimable_pub_race != 0);
            textNotification.Text = $"{counts.claimable_pub_race}";
            privateRaceNotificationHolder.SetActive(counts.claimable_private_race != 0);
            textPrivateRaceCount.Text = $"{counts.claimable_private_race}";
        });

    protected override void Awake()
    {
        base.Awake();
        // The resting place must be read before the shift, as OnOpen slides back to it: a bar
        // resting at y 100 waits at -400.
        _originPosBotBar = rectBotBar.Position;
        rectBotBar.Position -= new Vector2(0, TopBarYOffset);
        InTransitionFinished += OnOpen;
    }

    protected override void OnEnable() => FetchNotificationCount();

    protected override void AddListeners() => Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose);

    protected override void RemoveListeners() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, replace: true);

    private void OnClose() => GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);

    private void OnOpen(IUIScreenController screen)
    {
        // Later transitions find the bar already sent to its place, so only the first one starts
        // the slide.
        if (_isInit)
            return;

        _isInit = true;
        Tween.Delay(SlideSeconds, () => rectBotBar.TweenPosition(_originPosBotBar, SlideSeconds));
    }
}
