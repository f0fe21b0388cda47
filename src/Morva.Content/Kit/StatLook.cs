/*
 * Ties each of the six stats to a name key, a theme colour and an icon, and builds the stat's bar
 * from those same three values.
 */
namespace Morva.Content;

/// <summary>How one of a horse's six stats appears wherever it is shown.</summary>
public sealed record StatLook(int Id, string NameKey, Color Color, Glyph Icon)
{
    public const float MaxPoints = 800;

    /// <summary>
    /// Ids run from 1 to 6 in list order, so the stat with id n sits at index n - 1.
    /// </summary>
    public static readonly IReadOnlyList<StatLook> All =
    [
        new(1, "KIT_STAT_SPEED", Theme.Speed, Icons.Speed),
        new(2, "KIT_STAT_STAMINA", Theme.Stamina, Icons.Stamina),
        new(3, "KIT_STAT_ACCURACY", Theme.Accuracy, Icons.Accuracy),
        new(4, "KIT_STAT_MUSCLE", Theme.Muscle, Icons.Muscle),
        new(5, "KIT_STAT_IQ", Theme.Iq, Icons.Iq),
        new(6, "KIT_STAT_SPIRIT", Theme.Spirit, Icons.Spirit),
    ];

    public StatBar Bar() => Kit.StatBar(NameKey, Color, Icon);
}
