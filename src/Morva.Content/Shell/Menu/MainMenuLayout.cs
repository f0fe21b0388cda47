using Morva.Content.Social;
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
        var race = Kit.PrimaryButton("MENU_RACE", Icons.Race).Large().Until(SceneNameType.RaceMenu).Named("Race");
        var actions = Ui.Column(card, Kit.Actions(training, stable), race).Gap(20).Width(ColumnWidth)
            .At(Anchor.TopRight, Margin, BelowTopBar);

        var gacha = Kit.TileButton("MENU_GACHA", Icons.Gacha).Until(ScreenIds.GachaSelectModePopup);
        var breeding = Kit.NavButton("MENU_BREEDING", Icons.Heart).Until(SceneNameType.TrainingBreeding);
        var auction = Kit.NavButton("MENU_MARKET", Icons.Market).Until(SceneNameType.Auction);
        var top = Bars.Top(isHome: true);
        var bottom = Bars.Bottom(breeding, auction);

        var (left, missions) = Bars.Left(gacha);
        var toast = RewardLayouts.Toast(missions.Owner, missions.Label);
        top.missionNotice = toast;
        var window = Kit.Screen("MainWindow", left, toast, actions, bottom, top).Add(new MainWindowController
        {
            rectTopBar = top.Rect,
            rectBotBar = bottom.Rect,
            btnGacha = gacha,
            btnRace = race,
            btnTraining = training,
        });
        stable.OnClick(window.OnStableButtonClick);
        breeding.OnClick(window.OnBreedingButtonClick);
        auction.OnClick(window.OnAuctionButtonClick);
        Scenes.Find<HomeHorse>()?.HorseChanged.Bind(card.Show);
        return window;
    }
}
