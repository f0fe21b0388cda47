/*
 * Shows the interface kit's controls and icons on full-screen sheets, so that a change to a shared
 * piece can be judged at a glance. Controls and AllIcons only describe what to build; both pass a
 * function to Show, which signs in, places the result on a canvas, waits for the game to settle
 * and takes the photograph. The pieces are therefore built after the sign-in step, not when the
 * sheet method is entered.
 */
using Morva.Content;
using static Morva.Content.Theme;

namespace Morva.Dev;

/// <summary>Overviews of the pieces that layouts are made of.</summary>
public static class KitSheets
{
    [Sheet("kit")]
    public static byte[] Controls(DrivenGame game) => Show(game, () =>
    {
        // Fill and text are set separately: neither is worked out from the other, so 0.6 and 480
        // need not agree.
        var stat = StatLook.All[0].Bar();
        (stat.Fill.FillAmount, stat.Value.Text) = (0.6f, "480");
        var amount = Kit.Amount(Emblems.Rgp);
        amount.Label.Text = "1,250";
        var badge = Kit.Badge();
        badge.Label.Text = "3";
        var slider = Kit.Slider("Slider");
        slider.Value = 0.4f;
        var dropdown = Kit.Dropdown("Dropdown").Grow();
        dropdown.SetOptions("Tokyo", "Kyoto");
        var (on, ticked) = (Kit.Switch("On"), Kit.Checkbox("MENU_SETTING_MUTE"));
        // Only these two are turned on; the second switch and the second checkbox below stay as
        // built, so that both states can be compared.
        on.IsOn = ticked.IsOn = true;

        var buttons = Kit.Card(
            Kit.Display("MENU_RACE"), Kit.Title("MENU_STABLE"), Kit.Body("GUIDE_INTRO"), Kit.Caption("GUIDE_INTRO"),
            Kit.Actions(Kit.Button("BUY_CANCEL"), Kit.PrimaryButton("BUY_CONFIRM")),
            Kit.Actions(Kit.GreenButton("MENU_TRAINING", Icons.Training), Kit.DangerButton("retire")),
            Kit.Actions(Kit.DarkButton("MENU_GUIDE", Icons.Book), Kit.PrimaryButton("BUY_CONFIRM").Disabled()),
            Ui.Row(Kit.TileButton("MENU_MAIL", Icons.Mail).Holding(badge), Kit.BackButton(), Kit.CloseButton(), Kit.Avatar(96),
                Kit.Spinner()).Gap(Gap));
        var inputs = Kit.Card(
            Kit.Tabs(Kit.Tab("MENU_RACE", icon: Icons.Race), Kit.Tab("MENU_CARDS"), Kit.Tab("MENU_ITEMS")),
            Kit.Segments(Kit.Segment("MENU_SETTING_LOW"), Kit.Segment("MENU_SETTING_HIGH")),
            Kit.Field("Field", "POPUP_ENTER_NUMBER", Icons.Search), slider,
            Ui.Row(dropdown, on, Kit.Switch("Off")).Gap(Gap),
            Ui.Row(ticked, Kit.Checkbox("MENU_SETTING_MUSIC"), Kit.LinkButton("MENU_SETTING_TERMS")),
            Kit.Section("MENU_STABLE", Icons.Stable), stat,
            Kit.Well(Kit.Fact("BUY_PRICE", amount, Icons.Coins)),
            Ui.Row(Kit.Chip("GUIDE_READ", icon: Icons.Check), Kit.Chip("HOME_CONDITION_0", Danger)).Gap(GapS));
        var rows = Kit.List(() => Kit.Pressable("Row", Ui.Row(Kit.Strong("MENU_RACE")).Pad(GapL, 0).Background(Surfaces.Tile)), 88)
            .Height(300);
        // The count makes this list fill itself from the row template. The second list below is
        // given no count, but a Kit.Empty piece.
        rows.Count = 20;
        var lists = Ui.Column(
            Kit.Card(rows),
            Kit.Card(Kit.List(() => Ui.Box(), 88, Kit.Empty(Icons.Horseshoe, "HOME_NO_HORSE", "HOME_NO_HORSE_HINT")).Height(280)),
            Kit.Panel(Kit.Title("MENU_RACE").OnDark(), Kit.Caption("GUIDE_INTRO").OnDark())).Gap(Gap);

        return Ui.Row(buttons.Grow(), inputs.Grow(), lists.Grow()).Gap(GapL).Pad(Margin).Align(Anchor.Top);
    });

    [Sheet("icons")]
    public static byte[] AllIcons(DrivenGame game) => Show(game, () =>
    {
        // Reflection picks up new icons without a change here. It expects each public field of
        // Icons to be a static Glyph: another type would fail the cast, and a property would not
        // be listed.
        var icons = typeof(Icons).GetFields().Select(field => Kit.Icon((Glyph)field.GetValue(null)!, 64, GoldLight));
        var traits = Emblems.TraitCodes.Select(code => Kit.Picture(Emblems.Trait(code), 64));
        return Ui.Grid(0, icons.Concat(traits).Select(image => image.Owner)).Cells(72, 72).Gap(Gap).Pad(Margin);
    });

    /// <summary>
    /// Takes a function because the pieces must not be built until the sign-in has run. The
    /// photograph waits for Settle, and the backdrop comes first on the canvas so that it lies
    /// behind the pieces.
    /// </summary>
    private static byte[] Show(DrivenGame game, Func<SceneObject> build)
    {
        StepCatalog.Run(game, "signin regular");
        Scenes.Add(Ui.Canvas("Sheet", CanvasOrder.Guard, Ui.Image(Positive.Darken(0.3f)).Fill(), build().Fill()));
        game.Settle();
        return game.Photograph();
    }
}
