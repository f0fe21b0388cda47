using static Morva.Content.Theme;

namespace Morva.Content.Shell;

/// <summary>The bars around the menus.</summary>
public static partial class Bars
{
    private const float EnergyRefreshSeconds = 30;
    private const int WeekSummaryOrder = 1000;
    private const float WeekSummaryFoot = 168;
    private const float BarButtonWidth = 56;
    private const float CoinSize = 50;

    // The least room between a button's foot and the bar's.
    private const float NearMissBelow = 12;

    // The game's own week over its caption, so that it is not taken for the real day that dates elsewhere show.
    private static SceneObject GameDate(Label month, Label week) =>
        Ui.Column(Kit.Caption("TOPBAR_GAME_CALENDAR").Tinted(Ivory.WithAlpha(0.75f)).OneLine().Height(24), Ui.Row(month, week).Gap(GapS).Height(30))
            .Gap(0).Align(Anchor.Left);

    /// <summary>
    /// The top bar. Away from the main menu it offers the way home in place of the exit; a screen that leads somewhere of its
    /// own from the bar shows the close in the place of home, so that the balances keep their room.
    /// </summary>
    public static UITopBarHandle Top(bool isHome = false, bool withClose = false)
    {
        var avatar = Kit.Avatar(80);
        var name = Kit.Strong().OnDark().Plain().OneLine().Size(212, 38).Named("PlayerName");
        name.Overflow = TextOverflow.Truncate;
        var energy = Kit.Meter(Lime.Darken(0.1f), 18, onDark: true).Width(64);
        var energyText = Kit.Caption().Bold().Tinted(Ivory).OneLine().Width(104).Named("Energy");
        var gauge = Ui.Row(Kit.Icon(Icons.Energy, 28, Lime), energy, energyText).Gap(GapS);
        var refill = Kit.Pressable("Refill", Ui.Box(Plus().At(Anchor.Center)).Size(48, Target)).Disabled();
        var profile = Ui.Row(avatar, Ui.Space(Gap), Ui.Column(name, gauge).Gap(2), refill).Gap(0).Named("Profile");
        var openProfile = avatar.Owner.AddChild(Kit.Pressable("OpenProfile", Ui.Box().Fill()));

        var month = Kit.Strong().Tinted(GoldLight).OneLine().Named("Month");
        var week = Kit.Strong().OnDark().OneLine().Named("Week");
        var skip = Kit.GreenButton("TOPBAR_NEXT_WEEK", Icons.Skip).Small().Pad(Gap, 0, Gap, ButtonStyle.Lip).Named("SkipWeek");
        var calendar =
            Ui.Row(Kit.Pill(Kit.Icon(Icons.Calendar, 32, GoldLight), GameDate(month, week)).Gap(GapS).Pad(20, 0).Size(256, Target), skip)
            .Gap(GapS).Named("Calendar");

        var (fgp, buyFgp) = Balance("Fgp", Emblems.Fgp);
        var (rgp, buyRgp) = Balance("Rgp", Emblems.Rgp);
        var (wgp, buyWgp) = Balance("Wgp", Emblems.Wgp);

        // The item box on its items tab, the item box on its cards tab, and the market's auctions: each icon as the bottom bar
        // gives its way to the same place.
        var market = BarButton("BarMarket", Icons.Items).Until(SceneNameType.ItemBox);
        var itemBox = BarButton("BarItemBox", Icons.Cards).Until(SceneNameType.ItemBox);
        var auction = BarButton("BarAuction", Icons.Market).Until(SceneNameType.Auction);
        var wallet = BarButton("Wallet", Icons.Wallet).Until(ScreenIds.PaymentMethodPopup, padlock: false);
        var settings = BarButton("Settings", Icons.Settings);
        var home = BarButton("Home", Icons.Home);
        var exit = BarButton("Exit", Icons.Exit);
        var back = BarButton("BarBack", Icons.Back).Hidden();
        var close = BarButton("BarClose", Icons.Close);
        (isHome ? home : exit).Hidden();
        if (withClose)
            home.Hidden();
        else
            close.Hidden();

        var balances = Ui.Row(buyFgp, buyRgp, buyWgp).Gap(GapS).Named("Balances");
        var buttons = Ui.Row(market, itemBox, auction, wallet, settings, back, close, home, exit).Gap(GapXs).Named("BarButtons");
        var bar = Ui.Row(profile, calendar, Ui.Spacer(), balances, buttons)
            .Gap(GapS).Pad(Margin, 0, Margin, 2).Background(Surfaces.Bar).Dock(Edge.Top, TopBarHeight).Named("TopBar")
            .Add(new UITopBarHandle
            {
                m_textUserName = name,
                m_textWeek = week,
                m_monthWeek = month,
                txtFPoint = fgp,
                txtRPoint = rgp,
                txtWPoint = wgp,
                m_fillEnergyImage = energy.Fill,
                m_txtEnergy = energyText,
                m_avatar = avatar.Picture.Owner.Add(new LoadOnlineImageToCanvas()),
                m_animProfile = Glint(avatar),
                _btnF = buyFgp,
                _btnR = buyRgp,
                m_btnCalendar = skip,
                m_btnRefill = refill,
                m_btnClose = close,
                m_btnBack = back,
                btnSettings = settings,
                m_btnExit = exit,
                m_btnPaymentMethod = wallet,
                timeForUpdateEnergy = EnergyRefreshSeconds,
            });

        // A picture of its own, which a still screen draws once rather than blending the bar's layers in every frame.
        bar.Owner.Add(new KeptPicture());
        var summary = WeekSummary();
        bar.Owner.Holding(summary.panel);
        bar.weekSummary = bar.Owner.Add(summary);
        TakesNearMisses(bar.Owner);
        openProfile.Until(SceneNameType.UserInfo, padlock: false).OnClick(bar.OnUserInfoButtonClick);
        skip.OnClick(bar.OnBuyCalendarButtonClick);
        refill.OnClick(bar.OnRefillSTClicked);
        buyFgp.OnClick(() => bar.TopUp(PointType.FGP));
        buyRgp.OnClick(() => bar.TopUp(PointType.RGP));
        buyWgp.OnClick(() => bar.TopUp(PointType.WGP));
        back.OnClick(() => GameSceneManager.Instance.GoBackScene());
        // Added rather than bound: a screen may put its own close in place of the signal.
        close.Clicked.Add(bar.OnCloseButtonClick);
        home.OnClick(bar.OnGoHome);
        market.OnClick(bar.OnMarketButtonClick);
        itemBox.OnClick(bar.OnItemBoxButtonClick);
        auction.OnClick(bar.OnAuctionButtonClick);
        exit.OnClick(bar.OnExitButtonClicked);
        return bar;
    }

    /// <summary>
    /// Lets the bar's buttons take a press that lands a little beside them: up to the top of the screen, and below only as far
    /// as the bar reaches, so that nothing under the bar loses its presses. Beside one another the nearer button wins. The
    /// window that holds the bar raises their priority over the bar's other graphics.
    /// </summary>
    private static void TakesNearMisses(SceneObject bar)
    {
        bar.Add(new Canvas());
        bar.Add(new RadiusRaycaster());
        foreach (var button in bar.GetAllInChildren<Button>(includeInactive: true))
            button.Owner.Add(new RadiusTouchUI { m_touchRadiusBottom = NearMissBelow });
    }

    // Over the foot of the screen that holds the bar, clear of the home screen's bottom bar, where no window keeps its title,
    // tabs or notices; over every window, and clear of the pointer.
    private static WeekSummary WeekSummary()
    {
        var text = Kit.Body().OnDark();
        var panel = Ui.Row(Kit.Icon(Icons.Skip, 32, GoldLight), text).Gap(Gap).Pad(GapL, Gap).Align(Anchor.TopLeft)
            .Background(Sprite.RoundedBox(GapS), Night.WithAlpha(0.94f)).At(Anchor.Bottom, 0, WeekSummaryFoot)
            .Named("WeekSummary");
        panel.Add(new Canvas { OverrideSorting = true, SortingOrder = WeekSummaryOrder, ReceivesInput = false });
        return new WeekSummary { panel = panel, text = text };
    }

    // A full target high, a little narrower, so that the bar holds all of them.
    private static Button BarButton(string name, Glyph icon) => Kit.IconButton(name, icon, size: Target).Width(BarButtonWidth);

    private static Image Plus() => Ui.Image(ButtonStyle.Primary.RoundFaces.Normal).Size(40)
        .Holding(Kit.Icon(Icons.Plus, 26, ButtonStyle.Primary.Text).At(Anchor.Center));

    private static (Label Amount, Button TopUp) Balance(string name, Sprite coin)
    {
        var amount = Kit.Strong().OnDark().Right().OneLine().Grow().Named(name);
        // The coin wears the plus of the top-up, so that the amount keeps room for seven digits.
        var topUp = Ui.Image(ButtonStyle.Primary.RoundFaces.Normal).Size(26).At(Anchor.BottomRight, -GapS - 2, -GapS + 2)
            .Holding(Kit.Icon(Icons.Plus, 20, ButtonStyle.Primary.Text).At(Anchor.Center));
        var pill = Kit.Pill(Kit.Picture(coin, CoinSize).Holding(topUp), amount).Gap(GapS).Pad(7, 0, Gap, 0).Size(208, Target);
        return (amount, Kit.Pressable("TopUp" + name, pill));
    }

    /// <summary>A sparkle that now and then runs over the avatar's frame.</summary>
    private static ClipPlayer Glint(Avatar avatar)
    {
        var sparkle = Kit.Icon(Icons.StarFilled, 24, GoldLight).At(Anchor.TopRight, 12, 12).Pivot(0.5f, 0.5f).Scaled(0);
        // It grows and shrinks over a bar that keeps still, so it is drawn over the bar's picture.
        sparkle.Owner.Add(new DrawnLive());
        var player = avatar.Owner.Holding(sparkle).Add(new ClipPlayer());
        player.Add(DelayLoopAnimation.ClipName, new Clip(0.9f).Scale(sparkle, (0, 0), (0.3f, 1), (0.9f, 0)));
        avatar.Owner.Add(new DelayLoopAnimation { delayLoopTime = 4 });
        return player;
    }
}
