/*
 * Flattens the catalog tables into one list of localization keys and texts. Each table is
 * projected by its own key pattern, a bare code or a code with a suffix, and the results are
 * appended in the order written. A call loads those of the tables that GameCatalog has not read
 * yet, and builds a new list.
 */
namespace Morva.Catalog;

/// <summary>The catalog's names and descriptions under the localization keys by which the game asks for them.</summary>
public static class CatalogTexts
{
    /// <summary>
    /// What a bare code stands for depends on the table: a skill's gives its description, but an
    /// ability's gives its name, which is listed again with the _name suffix. Keys are not checked
    /// for duplicates here.
    /// </summary>
    public static IReadOnlyList<(string Key, LocalText Text)> All() =>
    [
        .. GameCatalog.Skills.Select(skill => ($"{skill.Code}_name", skill.Name)),
        .. GameCatalog.Skills.Select(skill => (skill.Code, skill.Description)),
        .. GameCatalog.Abilities.Select(ability => (ability.Code, ability.Name)),
        .. GameCatalog.Abilities.Select(ability => ($"{ability.Code}_name", ability.Name)),
        .. GameCatalog.Abilities.Select(ability => ($"{ability.Code}_description", ability.Description)),
        .. GameCatalog.Temperaments.Select(temperament => ($"{temperament.Code}_name", temperament.Name)),
        .. GameCatalog.Temperaments.Select(temperament => ($"{temperament.Code}_description", temperament.Description)),
        .. GameCatalog.RunningStyles.Select(style => (style.Code, style.Name)),
        .. GameCatalog.Horses.Select(horse => (horse.Code, horse.Name)),
        .. GameCatalog.Tack.Select(item => (item.Code, item.Name)),
        .. GameCatalog.Trainers.Select(trainer => ($"{trainer.Code}_description", trainer.Description)),
        .. GameCatalog.Courses.Select(course => ($"{course.Code}_name", course.Name)),
        .. GameCatalog.Surfaces.Select(surface => ($"{surface.Code}_name", surface.Name)),
        .. GameCatalog.Weathers.Select(weather => ($"{weather.Code}_name", weather.Name)),
        .. GameCatalog.Classes.Select(raceClass => ($"{raceClass.Code}_name", raceClass.Name)),
    ];
}
