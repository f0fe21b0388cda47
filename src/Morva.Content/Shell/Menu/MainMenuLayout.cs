/*
 * Lays out the main menu's window and connects its parts. Window builds the horse card with the
 * buttons under it, takes the top, bottom and left bars from Bars, and hands them to
 * MainWindowController. Handlers that live on the controller are bound only after it has been
 * added. TourStops then picks out the finished parts that the tutorial points at, partly by the
 * names Bars gives them.
 */
using Morva.Content.Social;
using Morva.Game.Social;
using Morva.Game.Tutorial;
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

internal static class MainMenuLayout
{
    private const float ColumnWidth = 560;

    public static SceneObject Window()
    {
        var card = HomeHorseCard.Build();
        var training = Kit.GreenButton("MENU_TRAINING", Icons.Training).Height(104).Until(SceneNameType.TrainingMenu)
            .Named("Training");
        var stable = Kit.Button("MENU_STABLE", Icons.Stable).Height(104).Until(SceneNameType.StableMenu).Named("Stable");
        // The menu's main call pops up under the finger.
        var race = Kit.PrimaryButton("MENU_RACE", Icons.Race).Large().Until(SceneNameType.RaceMenu).Named("Race")
            .Pressing(new ButtonAnimUI { m_ratioScale = 4 });
        // Grouped in one object because the tour points at the two buttons as a single stop.
        var care = Kit.Actions(training, stable);
        var actions = Ui.Column(card, care, race).Gap(20).Width(ColumnWidth)
            .At(Anchor.TopRight, Margin, BelowTopBar);

        // Made here rather than in Bars.Left because the left bar, the window's controller and the
        // tour all need this same button.
        var gacha = Kit.TileButton("MENU_GACHA", Icons.Gacha).Until(ScreenIds.GachaSelectModePopup);
        var breeding = Kit.NavButton("MENU_BREEDING", Icons.Heart).Until(SceneNameType.TrainingBreeding);
        var auction = Kit.NavButton("MENU_MARKET", Icons.Market).Until(SceneNameType.Auction);
        var top = Bars.Top(isHome: true);
        var bottom = Bars.HomeBottom(breeding, auction);

        // The second value is the badge inside the missions tile, already part of the left bar. It
        // is kept apart only to build the toast from it.
        var (left, missions) = Bars.Left(gacha);

        // Each a picture of its own, which a still menu draws once rather than blending its layers over the horse every frame; a
        // picture is a batch or two of its own, so the column is kept whole and the small tiles of the left bar are not.
        actions.Add(new KeptPicture());
        bottom.Owner.Add(new KeptPicture());
        var toast = RewardLayouts.Toast(missions.Owner, missions.Label);
        // The top bar holds the toast, since a click on the missions tile is handled by the top
        // bar's OnMissionBtn.
        top.missionNotice = toast;
        var window = Kit.Screen("MainWindow", left, toast, actions, bottom, top).Add(new MainWindowController
        {
            rectTopBar = top.Rect,
            rectBotBar = bottom.Rect,
            btnGacha = gacha,
            btnRace = race,
            btnTraining = training,
            leftBar = left,
        });
        window.Owner.Add(TourStops(top, card.Owner, care, race, gacha, left.Owner, bottom.Owner));
        // These three are bound to the controller's methods here, while gacha, race and training
        // are handed to it as fields above.
        stable.OnClick(window.OnStableButtonClick);
        breeding.OnClick(window.OnBreedingButtonClick);
        auction.OnClick(window.OnAuctionButtonClick);
        // MainMenuScene puts the HomeHorse in the scene. If none is found the binding is skipped,
        // and nothing here fills the card.
        Scenes.Find<HomeHorse>()?.HorseChanged.Bind(card.Show);
        return window;
    }

    /// <summary>What the first-run tour points at, in the order of its steps.</summary>
    private static BasicElementTutManager TourStops(UITopBarHandle top, SceneObject card, SceneObject care, Button race, Button gacha,
        SceneObject left, SceneObject bottom)
    {
        // Profile, Calendar and Balances are names set in Bars.Top. Renaming one there without
        // changing it here leaves Find without its object, and the ! does not check for that at
        // run time.
        var bar = top.Owner;
        // The mail tile is recognised by the MailBoxNotificator that Bars.Left adds to it, and
        // inactive objects are searched too. First throws if no object carries one.
        var mail = left.Descendants(includeInactive: true).First(node => node.Get<MailBoxNotificator>() is not null);
        return new BasicElementTutManager
        {
            elementBasicTut21 = ElementTut.Over(bar.Find("Profile")!),
            elementBasicTut22 = ElementTut.Over(bar.Find("Calendar")!),
            elementBasicTut23 = ElementTut.Over(bar.Find("Balances")!),
            elementBasicTut24 = ElementTut.Over(card),
            elementBasicTut25 = ElementTut.Over(care),
            elementBasicTut26 = ElementTut.Over(gacha.Owner, gacha),
            elementBasicTut27 = Entry("MENU_TRAINERS"),
            secondElementBasicTut27 = Entry("MENU_ITEMS"),
            thirdElementBasicTut27 = Entry("MENU_CARDS"),
            elementBasicTut28 = ElementTut.Over(race.Owner, race),
            elementBasicTut29 = ElementTut.Over(mail),
            OffsetScale = 1.08f,
        };

        // Looks an entry up by its text key. Bars.Bottom calls Named on none of the three asked
        // for, unlike mail and race, so a name given to one there must be used here too.
        ElementTut Entry(string name) => ElementTut.Over(bottom.Find(name)!);
    }
}
