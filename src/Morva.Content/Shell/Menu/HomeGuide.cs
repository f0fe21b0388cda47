/*
 * Builds the three slides of the main menu's guide, each method returning a new tree of objects.
 * The horse slide reuses the menu's own card with the current horse, the weeks slide mixes sample
 * values with the game's current month, and the points slide shows one card per kind of point. The
 * buttons get no click handler here, so they picture the menu rather than lead anywhere.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

/// <summary>The slides that introduce the main menu.</summary>
internal static class HomeGuide
{
    public static SceneObject Horse()
    {
        var card = HomeHorseCard.Build().Width(560);
        // Filled once while the slide is built and not bound to HorseChanged, so a later change of
        // horse does not reach it.
        card.Show(HomeHorse.Horse);
        var buttons = Ui.Column(Kit.Button("MENU_STABLE", Icons.Stable), Kit.PrimaryButton("MENU_RACE", Icons.Race).Large().Marked());
        return Ui.Row(card, buttons.Gap(40).Width(420)).Gap(72);
    }

    public static SceneObject Weeks()
    {
        var energy = Kit.Meter(Lime, 18, onDark: true).Width(200);
        // Matches the "80/100" written beside it; change both together.
        energy.Fill.FillAmount = 0.8f;
        var date = Kit.Pill(
            Kit.Icon(Icons.Calendar, 32, GoldLight),
            Kit.Strong().Tinted(GoldLight).Saying(TimeInGameManager.Instance.GetCurrentMonthIngameByString()),
            Kit.Strong().OnDark().Saying(UITopBarHandle.WeekText(1)));
        var bar = Ui.Row(
            Kit.Icon(Icons.Energy, 36, Lime), energy, Kit.Strong().OnDark().Saying("80/100"), Ui.Space(Gap), date, Ui.Space(GapS),
            Kit.GreenButton("TOPBAR_NEXT_WEEK", Icons.Skip).Small().Marked());
        var conditions = Enumerable.Range(0, 5).Select(level =>
            Ui.Column(Kit.Picture(Emblems.Condition(level), 88), Kit.Strong($"HOME_CONDITION_{level}")).Gap(GapS)
                .Align(Anchor.Center).Grow());

        return Ui.Column(Kit.Panel(bar.Gap(12)).Pad(GapXl), Kit.Card(Ui.Row(conditions))).Gap(40);
    }

    public static SceneObject Points() => Ui.Row(Coin("FGP"), Coin("RGP"), Coin("WGP")).Gap(GapXl);

    /// <summary>
    /// The kind picks the emblem, is the title as it stands, and completes the caption's key: "FGP"
    /// gives GUIDE_FGP.
    /// </summary>
    private static SceneObject Coin(string kind) =>
        Kit.Card(Kit.Picture(Emblems.Coin(kind), 136), Kit.Title().Saying(kind), Kit.Caption($"GUIDE_{kind}").Centered().Height(64))
            .Align(Anchor.Center).Width(350);
}
