/*
 * Shows one horse's name, class, age, condition and stats, or a notice in their place when there
 * is no horse. Build creates the component and its card together, and Show may then be called as
 * often as the horse changes. The labels, pictures and bars are made once and only refilled, so
 * Show alone decides what is seen. It reads HomeHorse's static state to tell why a horse is
 * missing.
 */
using Morva.Catalog;
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

/// <summary>The main menu's summary of the horse in the paddock.</summary>
internal sealed class HomeHorseCard : Component
{
    private readonly Label _name = Kit.Title().Plain().OneLine().Grow().Named("HorseName");
    private readonly Label _about = Kit.Caption().OneLine().Grow().Named("HorseAge");
    private readonly Label _conditionName = Kit.Caption().Bold().OneLine();
    private readonly Image _class = Kit.Picture(null, 58).Width(116);
    private readonly Image _gender = Kit.Picture(null, 32);
    private readonly Image _condition = Kit.Picture(null, 36);
    /// <summary>
    /// One entry per stat, in the order of StatLook.All. The id stays beside its bar and grade so
    /// that Show can ask the horse for the right value.
    /// </summary>
    private readonly (int StatId, StatBar Bar, Image Grade)[] _rows =
        [.. StatLook.All.Select(stat => (stat.Id, stat.Bar(), Kit.Picture(null, 40)))];
    private readonly SceneObject _empty = Kit.Empty(Icons.Horseshoe, "HOME_NO_HORSE", "HOME_NO_HORSE_HINT").Height(410).Hidden();
    private readonly SceneObject _unchosen =
        Kit.Empty(Icons.Horseshoe, "HOME_NO_HORSE", "HOME_NO_PROFILE_HORSE_HINT").Height(410).Named("NoProfileHorse").Hidden();
    // Until the profile is answered its horse is not known, which the card does not tell as none chosen.
    private readonly SceneObject _asking = Ui.Box(Kit.Spinner().At(Anchor.Center)).Height(410).Named("AskingProfile").Hidden();
    private readonly SceneObject _details;

    /// <summary>
    /// Field initialisers run before this body, so the labels and rows it lays out already exist.
    /// </summary>
    private HomeHorseCard() => _details = Ui.Column(
        Ui.Row(_name, _class).Gap(12),
        Ui.Row(_gender, _about, _conditionName, _condition).Gap(GapS),
        Kit.Divider(),
        Ui.Column(_rows.Select(row => Ui.Row(row.Bar.Grow(), row.Grade).Gap(12))).Gap(GapXs)).Gap(12);

    public static HomeHorseCard Build()
    {
        var card = new HomeHorseCard();
        return Kit.Card(card._details, card._empty, card._unchosen, card._asking).Pad(GapXl, GapL).Named("HorseCard").Add(card);
    }

    /// <summary>
    /// Exactly one of the four parts is active after each call. A horse shows the details. With
    /// null, an unknown profile shows the spinner; a known one shows _unchosen if HasHorseElsewhere
    /// is true and _empty if it is false.
    /// </summary>
    public void Show(HouseHorseData? horse)
    {
        var known = HomeHorse.IsKnown;
        _details.SetActive(horse is not null);
        _asking.SetActive(horse is null && !known);
        _empty.SetActive(horse is null && known && !HomeHorse.HasHorseElsewhere);
        _unchosen.SetActive(horse is null && known && HomeHorse.HasHorseElsewhere);
        // The hidden details keep the previous horse's values until the next horse overwrites
        // them.
        if (horse is null)
            return;

        // A class id that the catalogue lacks falls back to the first class, so an emblem can
        // still be chosen. An empty catalogue makes First throw.
        var raceClass = GameCatalog.Classes.FirstOrDefault(entry => entry.Id == horse.horse_class.id) ?? GameCatalog.Classes.First();
        var condition = horse.ConditionLevel;

        _name.Text = horse.horse_name;
        _class.Sprite = Emblems.Class(raceClass.Id);
        _gender.Sprite = Emblems.Gender(horse.gender);
        // The age reads as the other screens write it, after the sex and a blank.
        var age = HorseTexts.YearsAndMonths(horse.year_age, horse.month_age, horse.IsMaxAge || horse.IsMaxAgeAbi);
        _about.Text = $"{HorseTexts.Sex(horse.gender)} {age}";
        _condition.Sprite = Emblems.Condition(condition);
        _conditionName.Text = LocalizationManager.GetText($"HOME_CONDITION_{condition}");

        foreach (var (statId, bar, grade) in _rows)
        {
            var points = horse.GetStatForward(statId);
            // The fill is the points' share of StatLook.MaxPoints, while the number and the grade
            // come from the points themselves.
            bar.Fill.FillAmount = points / StatLook.MaxPoints;
            bar.Value.SetNumber(points, "D");
            grade.Sprite = Emblems.Grade(StatRanks.LetterOf(points));
        }
    }
}
