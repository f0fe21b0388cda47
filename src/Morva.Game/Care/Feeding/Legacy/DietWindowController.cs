using System.Collections;

namespace Morva.Game.Care;

/// <summary>
/// The diet window of an earlier scene: food panels laid out in the window itself, each opening the feeding confirmation.
/// It feeds nothing: Yes only writes the chosen item to the log. The top bar's close goes back to the scene before.
/// The panels take their prices from the server's list of the horse's foods, the one the feeding screen shows.
/// </summary>
public sealed class DietWindowController : AWindowController
{
    private const float WhinnyDelaySeconds = 3;
    private const float SnortDelaySeconds = 10;

    public SceneObject? m_dietInfo;
    public Func<SceneObject>? m_foodPanelTemplate;
    public CanvasGroup? m_canvasGroup;
    public List<UIFoodPanelHandle> m_foodInfoPanels = [];

    public void OnFoodSelected(UIFoodPanelHandle panel)
    {
        // Until the server's list has come a panel knows no price, and the confirmation would ask for nothing.
        if (panel.GetDietFoodData() is not { prices.Length: > 0 })
            return;
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.FeedingConfirmPopup, new FeedingConfirmPopupProperties
        {
            spriteFoodIcon = panel.ImageIcon.Sprite,
            dietFoodData = panel.GetDietFoodData(),
            confirmAction = item => DLog.Log($"Confirm eat item: {item.code}"),
            cancelAction = () => { },
        });
    }

    protected override void Awake()
    {
        base.Awake();
        InTransitionFinished += _ => StartRoutine(PlayIdleSounds());
    }

    protected override void OnPropertiesSet()
    {
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, replace: true);

        // Panels made from a template belong to an earlier showing; the list keeps its entries, as it always has.
        if (m_dietInfo is not null && m_foodPanelTemplate is not null)
        {
            foreach (var panel in m_foodInfoPanels)
                panel.Owner.Destroy();
        }

        StopAllRoutines();
        LoadPrices();
    }

    /// <summary>Gives each panel the server's entry for its food: its id and its prices, with their currencies.</summary>
    public void ShowItems(IEnumerable<FeedingItemData> items)
    {
        var byCode = items.GroupBy(item => item.code).ToDictionary(group => group.Key, group => group.First());
        foreach (var panel in m_foodInfoPanels)
        {
            if (panel.GetDietFoodData() is { } shown && byCode.TryGetValue(shown.code, out var item))
                panel.UpdateFoodPanel(item);
        }
    }

    private void LoadPrices()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfo() is not { } horse)
            return;
        ServerCall.For(this, FeedingAPIHelper.Instance.GetHorseFeedingItem(horse.id)).Send<FeedingItemData[]>(ShowItems);
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy()
    {
        StopAllRoutines();
        base.OnDestroy();
    }

    private static void OnClose() => GameSceneManager.Instance.GoBackScene();

    private static IEnumerator PlayIdleSounds()
    {
        yield return Wait.Seconds(WhinnyDelaySeconds);
        SoundManager.Instance?.Play("horse_whinny");
        yield return Wait.Seconds(SnortDelaySeconds);
        SoundManager.Instance?.Play("horse_snort");
    }
}

/// <summary>Next and previous horse buttons: they move the chosen horse and tell the screen.</summary>
public sealed class FeedingHorseStatusChangeHandle : Component
{
    public Action? OnChangeNextEvent;
    public Action? OnChangePreviousEvent;

    public void OnChangeNext()
    {
        HorsesManager.Instance.ChangeNextHorse();
        OnChangeNextEvent?.Invoke();
        Signals.Get<ChangeHorseSignal>().Dispatch();
    }

    public void OnChangePrevious()
    {
        HorsesManager.Instance.ChangePreviousHorse();
        OnChangePreviousEvent?.Invoke();
        Signals.Get<ChangeHorseSignal>().Dispatch();
    }
}

/// <summary>Keeps an avatar square at its own height, with the name beside it filling the rest of the parent's width.</summary>
public sealed class FeedingUserAvatarIconScaler : Component
{
    private const float NameGap = 50;

    public UIRect? textRect;
    public UIRect? parentRect;

    public static (Vector2 Icon, Vector2 Text) Sizes(float parentWidth, float height) =>
        (new Vector2(height, height), new Vector2(parentWidth - height - NameGap, height));

    public void Fit()
    {
        if (parentRect is null)
            return;
        var (icon, text) = Sizes(parentRect.Width, Owner.Rect.Height);
        Owner.Rect.Width = icon.X;
        textRect?.Size = text;
    }

    protected override void Awake() => Owner.Rect.Resized += Fit;

    protected override void OnDestroy() => Owner.Rect.Resized -= Fit;
}
