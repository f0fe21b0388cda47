using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

public static partial class Bars
{
    /// <summary>The main menu's bottom bar, with the menu's own entries among the bar's.</summary>
    public static BottomBarUIHandle HomeBottom(params Button[] extras) => Bottom(isHome: true, extras);

    /// <summary>
    /// The bottom bar of the race menu. It leaves out training, which it asks the main menu to open, and the race menu itself.
    /// </summary>
    public static BottomBarUIHandle Bottom() => Bottom(isHome: false, []);

    private static BottomBarUIHandle Bottom(bool isHome, Button[] extras)
    {
        var bar = new BottomBarUIHandle();
        SceneObject?[] entries =
        [
            isHome ? Kit.NavButton("MENU_TRAINING", Icons.Training).Until(SceneNameType.TrainingMenu).Named("BottomTraining")
                .OnClick(bar.OnTrainingButtonClick) : null,
            Kit.NavButton("MENU_TRAINERS", Icons.Trainer).Until(SceneNameType.TrainerMenu).OnClick(bar.OnCalendarButtonClicked),
            Kit.NavButton("MENU_ITEMS", Icons.Items).Until(SceneNameType.InventoryBox).OnClick(bar.OnInventory),
            Kit.NavButton("MENU_CARDS", Icons.Cards).Until(SceneNameType.ItemBox).OnClick(bar.OnItemBoxButtonClick),
            .. extras,
            Kit.NavButton("MENU_MAIL", Icons.Mail).Until(ScreenIds.MailBoxWindow).Named("BottomMail").OnClick(bar.OnMailBoxClick),
            isHome ? Kit.NavButton("MENU_RACE", Icons.Race).Until(SceneNameType.RaceMenu).Named("BottomRace").OnClick(bar.OnBtnRace) : null,
            Kit.NavButton("MENU_GUIDE", Icons.Book).Named("Guide").OnClick(bar.OnBtnUserGuide),
        ];

        // An entry stays raised after its click for as long as the pointer rests on it.
        foreach (var entry in entries)
            entry?.Get<Button>()?.Pressing(new ButtonScaleWhenSelected { _scaleValue = new(1, 1.06f) });

        // The panel's lower corners lie below the screen's edge.
        return Ui.Row(entries).Gap(GapS).Pad(GapL, GapS, GapL, CardRadius + GapS).Background(Surfaces.Panel)
            .At(Anchor.Bottom, 0, -CardRadius).Named("BottomBar").Add(bar);
    }

    /// <summary>The left bar, and the badge of completed missions on its missions tile.</summary>
    public static (UILeftBarHandle Bar, Chip Missions) Left(Button gacha)
    {
        var specials = Kit.TileButton("MENU_SPECIAL_CARDS", Icons.Gift).Until(ScreenIds.Success2CardPopup);
        var unread = PopIn(Kit.Badge()).Hidden();
        var mail = Kit.TileButton("MENU_MAIL", Icons.Mail).Until(ScreenIds.MailBoxWindow).Holding(unread);
        mail.Owner.Add(new MailBoxNotificator { badge = unread, count = unread.Label });
        var completed = PopIn(Kit.Badge()).Hidden();
        var missions = Kit.TileButton("MENU_MISSIONS", Icons.Flag).Until(ScreenIds.MissionMethodPopup).Named("Missions")
            .OnClick(() => UITopBarHandle.Current?.OnMissionBtn()).Holding(completed);

        var bar = Ui.Column(gacha, specials, mail, missions).Gap(Gap).At(Anchor.TopLeft, Margin, BelowTopBar).Named("LeftBar")
            .Add(new UILeftBarHandle { m_buySetCardBtn = specials, m_mailBoxBtn = mail, _gachaAnimation = Twinkle(gacha) });

        // Each tile brings the gap below it, and the last tile has none.
        bar.Owner.Add(new LeftBarDynamicHandle { m_itemGroup = bar.Owner, m_itemHeight = Kit.TileHeight + Gap, m_dynamicHeight = -Gap });
        return (bar, completed);
    }

    private static Chip PopIn(Chip badge)
    {
        badge.Owner.Add(new OnEnableAnimation());
        return badge;
    }

    /// <summary>A star that pops up on a button and then keeps pulsing.</summary>
    internal static ClipPlayer Twinkle(Button button)
    {
        var star = Kit.Icon(Icons.StarFilled, 32, GoldLight).At(Anchor.TopLeft, 24, 24).Pivot(0.5f, 0.5f);
        var player = star.Owner.Add(new ClipPlayer());
        player.Add("start", new Clip(0.4f).Scale(star, (0, 0), (0.25f, 1.3f), (0.4f, 1)));
        player.Add("Loop", new Clip(1.6f).Scale(star, (0, 1), (0.8f, 0.7f), (1.6f, 1)));
        // A click spins the star once, and then it pulses again.
        player.Add(ButtonSkeletonAnimation.ClipName, new Clip(0.5f).Scale(star, (0, 1), (0.2f, 1.5f), (0.5f, 1)).Rotate(star, (0, 0), (0.5f, -144)));
        player.Completed.Bind(name =>
        {
            if (name == ButtonSkeletonAnimation.ClipName)
                player.Play("Loop", loop: true);
        });
        button.Holding(star.Owner.With(new ButtonSkeletonAnimation()));
        return player;
    }
}
