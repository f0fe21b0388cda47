using static Morva.Content.Theme;

namespace Morva.Content.Shell;

public static partial class Bars
{
    /// <summary>The bottom bar, with a screen's own entries before the guide.</summary>
    public static BottomBarUIHandle Bottom(params Button[] extras)
    {
        var bar = new BottomBarUIHandle();
        SceneObject?[] entries =
        [
            Kit.NavButton("MENU_TRAINERS", Icons.Trainer).Until(SceneNameType.TrainerMenu).OnClick(bar.OnCalendarButtonClicked),
            Kit.NavButton("MENU_ITEMS", Icons.Items).Until(SceneNameType.InventoryBox).OnClick(bar.OnInventory),
            Kit.NavButton("MENU_CARDS", Icons.Cards).Until(SceneNameType.ItemBox).OnClick(bar.OnItemBoxButtonClick),
            .. extras,
            Kit.NavButton("MENU_GUIDE", Icons.Book).Named("Guide").OnClick(bar.OnBtnUserGuide),
        ];

        // The panel's lower corners lie below the screen's edge.
        return Ui.Row(entries).Gap(GapS).Pad(GapL, GapS, GapL, CardRadius + GapS).Background(Surfaces.Panel)
            .At(Anchor.Bottom, 0, -CardRadius).Named("BottomBar").Add(bar);
    }

    public static UILeftBarHandle Left(Button gacha)
    {
        var specials = Kit.TileButton("MENU_SPECIAL_CARDS", Icons.Gift).Until(ScreenIds.Success2CardPopup);
        var mail = Kit.TileButton("MENU_MAIL", Icons.Mail).Until(ScreenIds.MailBoxWindow);
        var missions = Kit.TileButton("MENU_MISSIONS", Icons.Flag).Until(ScreenIds.MissionMethodPopup)
            .OnClick(() => UITopBarHandle.Current?.OnMissionBtn());

        return Ui.Column(gacha, specials, mail, missions).Gap(Gap).At(Anchor.TopLeft, Margin, BelowTopBar).Named("LeftBar")
            .Add(new UILeftBarHandle { m_buySetCardBtn = specials, m_mailBoxBtn = mail });
    }
}
