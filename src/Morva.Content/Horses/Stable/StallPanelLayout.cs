/*
 * Builds the stable's side panel as a column of three cards, for a horse, a notice and a locked
 * stall's offer. All three start hidden, and Build shows none of them: it hands the cards, labels,
 * bars and buttons to a StableHorseInForPanel, which is added to the column and returned in its
 * place. Text without a key, such as the name, age and weight, is likewise left for the component
 * to fill.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The card beside the stall: its horse, a message about an empty or a pony's stall, or the offer of a locked one.</summary>
internal static class StallPanelLayout
{
    /// <summary>
    /// Both value labels share this width and both headings have a fixed size, so the health and
    /// weight bars line up however long their texts are.
    /// </summary>
    private const float ValueWidth = 168;

    /// <summary>How far the chip of a horse that needs a cure stands above the card.</summary>
    public const float ChipOverhang = 22;

    public static StableHorseInForPanel Build(TabStableUIHandle tab)
    {
        var name = Kit.Title().Plain().OneLine().Named("HorseName");
        var age = Kit.Caption().OneLine().Grow();
        var badge = HorseLayouts.BadgeHolder(1.2f);
        var condition = HorseLayouts.Condition(84);
        var resting = Kit.Chip("STABLE_NEEDS_CURE", Danger, Icons.Cure).Hidden();
        var health = Kit.Meter(Positive).Grow();
        var healthText = Kit.Strong().OneLine().Width(ValueWidth);
        var weightBar = HorseLayouts.WeightBar();
        var weight = Kit.Strong().OneLine().Width(ValueWidth);
        // Made in the order stayer, mile, sprinter, but laid out below from sprinter to stayer;
        // the names keep each tile with its own labels.
        var (stayer, mile, sprinter) = (Rank(), Rank(), Rank());
        var details = Kit.GreenButton("STABLE_DETAILS", Icons.Chart).Named("Details");
        var skills = Kit.PrimaryButton("STABLE_SKILLS", Icons.Sparkle).Named("Skills");
        // The cure chip is anchored to the card's top left corner and shifted up by ChipOverhang,
        // so it straddles the edge. It is a child of this card, so it cannot be seen while the
        // card is hidden, and it also has a hidden state of its own.
        var horse = Kit.Card(
            Ui.Row(Ui.Column(name, Ui.Row(badge, age).Gap(12)).Gap(GapS).Grow(), condition).Gap(Gap),
            Kit.Divider(),
            Ui.Row(Heading("STABLE_HEALTH", Icons.Health), health, healthText).Gap(12),
            Ui.Row(Heading("STABLE_WEIGHT", Icons.Weight), weightBar.Grow(), weight).Gap(12),
            Kit.Section("STABLE_APTITUDE", Icons.Distance),
            Ui.Row(sprinter.Tile, mile.Tile, stayer.Tile).Gap(12),
            Kit.Actions(details, skills),
            resting.At(Anchor.TopLeft, GapXl, -ChipOverhang)).Pad(GapXl, GapL).Hidden();

        var title = Kit.Title().Centered().OneLine();
        var message = Kit.Body().Centered();
        // Title and message have no key here because one card serves more than one case; only the
        // emblem is fixed.
        var notice = Kit.Card(Emblem(Icons.Horseshoe, Positive), title, message).Hidden();

        var buy = Kit.PrimaryButton("STABLE_BUY_STALL", Icons.Key).Named("BuyStall");
        var offer = Kit.Card(
            Emblem(Icons.Lock, GoldDeep),
            Kit.Title("STABLE_LOCKED_TITLE").Centered(),
            Kit.Body("STABLE_LOCKED_INFO").Centered(),
            buy).Hidden();

        // The component knows the layout only through these fields, and one left out keeps its
        // default. Some names differ from what they hold: m_textStatus is the health value,
        // imageSlideStatus is the fill inside the health meter, and cureIcon is the whole chip.
        var panel = Ui.Column(horse, notice, offer).Named("StallPanel").Add(new StableHorseInForPanel
        {
            colorPositive = Positive,
            colorNegative = Danger,
            horseName = name,
            ageHorse = age,
            stayerHorse = stayer.Name,
            mileHorse = mile.Name,
            sprinterHorse = sprinter.Name,
            stayerHorseRankText = stayer.Level,
            mileHorseRankText = mile.Level,
            sprinterHorseRankText = sprinter.Level,
            m_textWeight = weight,
            m_textStatus = healthText,
            imageSlideStatus = health.Fill,
            TitlePanel = title,
            EmptyStableText = message,
            messageContainer = notice,
            infoContainer = horse,
            lockObject = offer,
            cureIcon = resting,
            raceGroupHolder = badge,
            raceGroupClasses = HorseLayouts.ClassBadges,
            ImageHorseStatus = condition,
            weightFillBar = weightBar,
            tabStableUIHandle = tab,
            inforButton = details,
            skillButton = skills,
            PurchaseStallBtn = buy,
        });
        return panel;
    }

    private static SceneObject Heading(string key, Glyph icon) =>
        Ui.Row(Kit.Icon(icon, 32, Muted), Kit.Caption(key).Bold().OneLine()).Gap(GapS).Size(128, 40);

    public static SceneObject Emblem(Glyph icon, Color color) => Kit.Illustration(Emblems.Disc(icon, color), 120);

    /// <summary>
    /// The tile goes into the layout and its two labels go to the component. Starting from no width
    /// and growing lets the three tiles share the row evenly, whatever the length of their texts.
    /// </summary>
    private static (SceneObject Tile, Label Name, Label Level) Rank()
    {
        var name = Kit.Caption().Centered().OneLine();
        var level = Kit.Title().Centered().OneLine();
        return (Kit.Well(name, level).Gap(0).Pad(GapS).Width(0).Grow(), name, level);
    }
}
