namespace Morva.Game.Social;

/// <summary>The picture of a login reward by its code, plain or glowing; none for a code that has no picture.</summary>
public delegate Sprite? BonusPicture(string code, bool glow);

/// <summary>
/// The login calendar: a cell for each day, today's glowing. Claiming, from the button or today's cell, asks the server
/// first and only then shows what was given and refreshes the balances.
/// </summary>
public sealed class LoginBonusController : AWindowController
{
    private const int NoBonus = -1;

    /// <summary>A bonus as its confirmation shows it; the main menu makes the weekly and deposit bonuses' entries with it too.</summary>
    public static DataConfirmLogin SetDataComfirm(DailyLoginBonus due, Bonus kind) => DataConfirmLogin.Of(due, kind);

    /// <summary>The server's refusal of a claim when today's bonus has been given.</summary>
    private const string NotDue = "login_bonus_not_due";

    public required Func<ItemBonus> cellTemplate;
    public required SceneObject cellContainer;
    public required Label loginCount;
    public required Button confirmButton;

    private static readonly List<DataConfirmLogin> listDataConfirm = [];

    private readonly List<string> _listParam = [];
    private readonly List<ItemBonus> cells = [];
    private bool _isInitedListItem;

    /// <summary>
    /// Claims the due bonuses and then shows them. From the calendar's button the screen is covered meanwhile and a lost
    /// connection is offered a reconnect that does not claim again; today's cell leaves the screen uncovered and tells every
    /// failure by its key, as the button does a refusal.
    /// </summary>
    public static void Claim(Component owner, IReadOnlyList<string> keys, List<DataConfirmLogin> entries, bool fromCell = false)
    {
        var call = ServerCall.For(owner, GameCenter.Instance.PostLoginBonus(keys)).WithoutRetry().AnnouncesReconnect();
        (fromCell ? call.WithoutReconnect().Uncovered() : call)
            .OnMessage(NotDue, () =>
            {
                // Today's bonus was given by a try whose answer was lost, so the calendar has nothing left to claim.
                UIManager.Instance.ShowMessagePopup(NotDue, null, useLocalize: true);
                UIManager.Instance.UIFrame.CloseWindow(ScreenIds.LoginBonusPopup);
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
            })
            .Send(() =>
        {
            UIManager.Instance.UIFrame.OpenWindow(WindowKeys.PopupConfirmBonus);
            Signals.Get<DataComfirmLoginBonus>().Dispatch([.. entries]);
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        });
    }

    public void ButtonConfirmBonus() => Claim(this, _listParam, listDataConfirm);

    protected override void Awake()
    {
        base.Awake();
        confirmButton.Clicked.Add(ButtonConfirmBonus);
        Listen(Signals.Get<DataLoginBonus>(), OnData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        listDataConfirm.Clear();
    }

    private void OnData(ServerResultDataModel<UserInfoData>? reply)
    {
        listDataConfirm.Clear();
        if (reply?.data is not { } user)
        {
            DLog.Log("User Data Null");
            return;
        }

        if (user.daily_login_bonuses.Any())
        {
            foreach (var (due, kind) in new[] { (user.daily_login_bonus, Bonus.daily), (user.weekly_login_bonus, Bonus.weekly), (user.deposit_login_bonus, Bonus.deposit) })
            {
                if (due.type != NoBonus)
                    listDataConfirm.Add(SetDataComfirm(due, kind));
            }
        }

        if (!_isInitedListItem)
        {
            _isInitedListItem = true;
            foreach (var entry in user.daily_login_bonuses)
            {
                var cell = Scenes.Instantiate(cellTemplate, cellContainer);
                cell.SetData(entry, user.daily_login_bonus.login_count, listDataConfirm);
                cells.Add(cell);
            }
        }

        loginCount.Text = LocalizationManager.Format("LB_DAY_PARAM", user.login_count);
        _listParam.Clear();
        _listParam.AddRange(listDataConfirm.Select(entry => entry.bonus.ToString()));
        UIManager.Instance.HideWaiting();
    }
}

/// <summary>One day of the login calendar. Today's cell glows and claims when tapped; the days before it are ticked.</summary>
public sealed class ItemBonus : Component
{
    public required Label dayLabel;
    public required SceneObject todayBackground;
    public required SceneObject todayHeader;
    public required BonusReward reward;
    public required SceneObject light;
    public required SceneObject tick;
    public required Button button;

    private readonly List<string> claimKeys = [];
    private List<DataConfirmLogin> entries = [];
    private int _loginCount;
    private bool _flag;

    public bool IsToday => _flag;

    public void SetData(DailyLoginBonus entry, int today, List<DataConfirmLogin> confirmations)
    {
        claimKeys.Clear();
        dayLabel.Text = DataConfirmLogin.DayText(entry.login_count);
        _loginCount = entry.login_count;
        _flag = _loginCount == today;
        Draw(entry, glow: _flag);
        tick.SetActive(_loginCount < today);
        todayBackground.SetActive(_flag);
        todayHeader.SetActive(_flag);
        light.SetActive(_flag);
        if (!_flag)
            return;

        entries = confirmations;
        claimKeys.AddRange(confirmations.Select(confirmation => confirmation.bonus.ToString()));
    }

    protected override void Awake() => button.Clicked.Add(OnClick);

    protected override void OnDestroy()
    {
        button.Clicked.Remove(OnClick);
        light.SetActive(false);
        tick.SetActive(false);
        claimKeys.Clear();
    }

    private void OnClick()
    {
        if (_flag && claimKeys.Count > 0)
            LoginBonusController.Claim(this, [.. claimKeys], entries, fromCell: true);
    }

    private void Draw(DailyLoginBonus entry, bool glow)
    {
        switch (entry.login_bonus_items)
        {
            case [var only]:
                reward.ShowOne($"{only.item.code}_x{only.quantity}", only.quantity, glow);
                break;
            case [var first, var second]:
                reward.ShowTwo($"{first.item.code}_x{first.quantity}{second.item.code}_x{second.quantity}", first.quantity, second.quantity, glow);
                break;
            case [] when entry.fgp != 0:
                reward.ShowOne($"{ImageBonus.coinf}_x{entry.fgp}", entry.fgp, glow);
                break;
            case [] when entry.free_ticket != 0:
                reward.ShowOne(nameof(ImageBonus.ticket), entry.free_ticket, glow);
                break;
            case [] when entry.cost_ticket != 0:
                reward.ShowOne(nameof(ImageBonus.cost_ticket), entry.cost_ticket, glow);
                break;
        }
    }
}

/// <summary>Shows the bonuses that were given, one at a time; after the last one it closes itself and the calendar.</summary>
public sealed class PopupConfirmBonus : AWindowController
{
    public required Label dayLabel;
    public required Label descriptionLabel;
    public required BonusReward reward;
    public required Button okButton;

    private readonly List<DataConfirmLogin> _listDataConfirm = [];
    private int _index;

    /// <summary>The entries not yet passed, the shown one included.</summary>
    private int _countDataConfirm => _listDataConfirm.Count - _index;

    public void ConfirmBonus()
    {
        if (_countDataConfirm < 2)
        {
            UIManager.Instance.UIFrame.CloseWindow(ScreenIds.PopupConfirmBonus);
            UIManager.Instance.UIFrame.CloseWindow(ScreenIds.LoginBonusPopup);
            GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
            return;
        }

        Show(_listDataConfirm[++_index]);
    }

    protected override void Awake()
    {
        base.Awake();
        okButton.Clicked.Add(ConfirmBonus);
        Listen(Signals.Get<DataComfirmLoginBonus>(), OnList);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _listDataConfirm.Clear();
        _index = 0;
    }

    // Each list starts from its first entry, however far an earlier one was stepped through.
    private void OnList(List<DataConfirmLogin> entries)
    {
        _listDataConfirm.Clear();
        _listDataConfirm.AddRange(entries);
        _index = 0;
        if (_listDataConfirm.Count == 0)
            return;

        var first = _listDataConfirm[0];
        Show(first.description.Length > 0 ? first : first with { description = LocalizationManager.GetText(first.code + "_bonus") });
    }

    private void Show(DataConfirmLogin entry)
    {
        dayLabel.Text = entry.textDay;
        descriptionLabel.Text = entry.description;
        if (entry.codes.Count == 2)
            reward.ShowTwo(entry.code, entry.quantities[0], entry.quantities[1], glow: true);
        else
            reward.ShowOne(entry.code is nameof(ImageBonus.coinf) or nameof(ImageBonus.i_wh_004) or nameof(ImageBonus.i_wh_006) ? $"{entry.code}_x{entry.quantity}" : entry.code, entry.quantity, glow: true);
    }
}

/// <summary>
/// The picture of a login reward with its amount: one reward with its count on a backing, or two items, each count on
/// its side. A count of one is not written.
/// </summary>
public sealed class BonusReward : Component
{
    public required SceneObject singleGroup;
    public required Image singlePicture;
    public required Label singleQuantity;
    public required SceneObject quantityBacking;
    public required SceneObject doubleGroup;
    public required Image doublePicture;
    public required Label leftQuantity;
    public required Label rightQuantity;
    public required BonusPicture pictures;

    /// <summary>The pictures asked for so far, both forms of each code.</summary>
    public readonly List<ItemBonusSprite> sprites = [];

    public void ShowOne(string code, int quantity, bool glow)
    {
        singleGroup.SetActive(true);
        doubleGroup.SetActive(false);
        singlePicture.Sprite = Picture(code, glow);
        singleQuantity.Text = Count(quantity);
        quantityBacking.SetActive(quantity >= 2);
    }

    public void ShowTwo(string code, int first, int second, bool glow)
    {
        singleGroup.SetActive(false);
        doubleGroup.SetActive(true);
        doublePicture.Sprite = Picture(code, glow);
        leftQuantity.Text = Count(first);
        rightQuantity.Text = Count(second);
    }

    private Sprite? Picture(string code, bool glow)
    {
        if (sprites.Find(entry => entry.code == code) is not { } entry)
        {
            entry = new ItemBonusSprite { code = code, normalSprite = pictures(code, false), glowSprite = pictures(code, true) };
            sprites.Add(entry);
        }

        return glow ? entry.glowSprite : entry.normalSprite;
    }

    private static string Count(int quantity) => quantity >= 2 ? $"x{quantity}" : "";
}
