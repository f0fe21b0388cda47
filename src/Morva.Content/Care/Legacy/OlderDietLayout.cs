/*
 * Puts together the older diet window and connects it to its controller. Window creates the
 * controller first, builds a panel for each code in FoodArt.Items, then the row that switches
 * horses, and hands the finished parts back to the controller. The horse's name is read from
 * HorsesManager.Instance during the build, so the manager has to be there before Window is called.
 */
using Morva.Game.Care;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>The diet window from before the feeding screen: a row of food panels under the horse, and the horse buttons.</summary>
internal static class OlderDietLayout
{
    private const float PanelWidth = 220;
    private const int PanelsARow = 4;
    private const float AvatarSize = 56;
    private const float NameWidth = 420;

    public static SceneObject Window()
    {
        // Made before the panels because their click handlers capture it; it joins the screen only
        // at the end.
        var controller = new DietWindowController();
        // The list matters: the panels are walked twice, and a lazy query would build a second
        // set, leaving the controller with handles of panels that are not on show.
        var panels = FoodArt.Items.Keys.Select(code => FoodPanel(code, controller)).ToList();
        controller.m_foodInfoPanels = [.. panels.Select(panel => panel.Get<UIFoodPanelHandle>()!)];

        var name = Kit.Heading().OneLine();
        var avatar = Kit.Icon(Icons.Horse, AvatarSize, Gold);
        var nameBox = Ui.Row(avatar, name).Gap(GapS).Align(Anchor.Center).Width(NameWidth).Named("HorseName");
        var scaler = avatar.Owner.Add(new FeedingUserAvatarIconScaler { textRect = name.Owner.Rect, parentRect = nameBox.Rect });
        var previous = Kit.IconButton("PreviousHorse", Icons.Back);
        var next = Kit.IconButton("NextHorse", Icons.Next);
        var horses = Ui.Row(previous, nameBox, next).Gap(Gap).Align(Anchor.Center);
        var buttons = horses.Add(new FeedingHorseStatusChangeHandle());
        // Without a horse at the current index, or without a name, the label is left empty.
        void ShowHorse() => name.Text = HorsesManager.Instance.GetHorseDataByIndex(HorsesManager.Instance.GetCurrentHorseIndex())?.horse_name ?? "";
        buttons.OnChangeNextEvent = buttons.OnChangePreviousEvent = ShowHorse;
        previous.OnClick(buttons.OnChangePrevious);
        next.OnClick(buttons.OnChangeNext);
        // Called once by hand, since no button has been pressed yet, and before Fit so that the
        // scaler finds the name already in its label.
        ShowHorse();
        scaler.Fit();

        // Ten foods, for example, would make rows of four, four and two.
        var rows = panels.Chunk(PanelsARow).Select(row => Ui.Row(row).Gap(Gap).Align(Anchor.Center));
        var info = Kit.Card(horses, Ui.Column(rows).Gap(Gap))
            .Gap(GapL).Pad(GapL, Gap).At(Anchor.Bottom, 0, Margin).Named("DietInfo");
        controller.m_dietInfo = info;
        controller.m_canvasGroup = info.Add(new CanvasGroup());
        return Kit.Screen("OlderDiet", Kit.Header("MENU_DIET_TITLE", Kit.LeaveButton()), info, Shell.Bars.Top().Owner)
            .With(controller);
    }

    /// <summary>One food: its picture, name and price; a press asks the window to confirm it.</summary>
    private static SceneObject FoodPanel(string code, DietWindowController window)
    {
        var picture = Kit.Picture(FoodArt.Plain(code), 96);
        var name = Kit.Strong($"{code}_name").Centered().OneLine();
        var price = Kit.Strong().Centered().OneLine();
        var face = Ui.Column(Ui.Row(picture).Align(Anchor.Center), name, price).Gap(GapXs).Pad(GapS).Background(Surfaces.Tile).Width(PanelWidth);
        var button = Kit.Pressable($"Food_{code}", face);
        var panel = button.Owner.Add(new UIFoodPanelHandle { m_imgIcon = picture, m_txtPrice = price });
        panel.UpdateFoodPanel(new FeedingItemData { code = code, name = LocalizationManager.GetText($"{code}_name") });
        button.OnClick(() => window.OnFoodSelected(panel));
        return button.Owner;
    }
}
