/*
 * Prepares everything the tutorial shows without a server: horse cards, foals, server-style
 * replies and one race, all derived from the two parent arrays. Register hands over two builders,
 * one for the manager with its typed samples and one for an asset of JSON texts. Shapes are
 * written as plain objects and either serialised as they are, or passed through JSON into the
 * game's types by As. The asset's tables are keyed by a horse's code or by a dam and sire
 * combined, so the codes link the typed cards to the texts.
 */
using Morva.Catalog;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Race;

namespace Morva.Content.Tutorial;

/// <summary>The tutorial's manager and its sample data: three dams, three sires, their nine foals and one race.</summary>
internal sealed class TutorialSampleContent : IContentArea
{
    /// <summary>
    /// Used both for the race's reward and for the story result, so the sum promised and the sum
    /// paid agree.
    /// </summary>
    private const int Prize = 300;
    private const int RaceMetres = 1000;
    private const int ChoicesOfEachKind = 3;

    /// <summary>
    /// Rows go with the codes by position. Dams take ids 1 to 3 and sires 4 to 6, so a fourth dam
    /// would clash with the first sire unless its firstId moved too.
    /// </summary>
    private static readonly SampleHorse[] Dams = Parents(TutorialData.horseDam, firstId: 1,
        [[230, 210, 250, 220, 190, 240, 200], [250, 240, 200, 230, 210, 220, 200], [210, 220, 230, 250, 200, 230, 200]]);

    private static readonly SampleHorse[] Sires = Parents(TutorialData.horseSire, firstId: 4,
        [[220, 260, 210, 200, 250, 210, 200], [240, 230, 250, 210, 230, 200, 200], [260, 240, 220, 220, 220, 230, 200]]);

    private static readonly uint[] GateColours = [0xFFFFFF, 0x222222, 0xD8343C, 0x2868C8, 0xF2CE2A, 0x2E9B4E, 0xEE8A22, 0xF08CB4];

    private static IEnumerable<SampleHorse> AllParents => Dams.Concat(Sires);

    private static object Fgp => WireView.Currency(PointKind.Fgp);

    /// <summary>
    /// Both registrations pass functions, so neither the layout nor the samples are built by this
    /// method itself.
    /// </summary>
    public void Register(ContentRegistry content)
    {
        content.Manager(() =>
        {
            var (root, overlay) = TourLayout.Build();
            return root.Named(nameof(TutorialManager)).With(new TutorialManager { _TutUI = overlay }, Samples());
        });
        content.Data(TutorialDataAsset.ResourceName, Asset);
    }

    /// <summary>
    /// The horse at index i gets id firstId + i and row i of the points: the third sire gets 4 + 2
    /// = 6. A code without a row of its own throws here, while the static fields are being set.
    /// </summary>
    private static SampleHorse[] Parents(IReadOnlyList<string> codes, int firstId, int[][] points) =>
        [.. codes.Select((code, i) => new SampleHorse(firstId + i, code, points[i]))];

    /// <summary>
    /// The lists ending in 1 follow the order of Dams and those ending in 2 the order of Sires, so
    /// one index means the same horse in each. The replies stay JSON text, while the cards, the
    /// racer and the race are typed objects.
    /// </summary>
    public static TutorialData Samples() => new()
    {
        _horseGacha1 = [.. Dams.Select(CardOf)],
        _horseGacha2 = [.. Sires.Select(CardOf)],
        _cardInfos1 = [.. Dams.Select(horse => CardSummary.Of(DetailOf(horse)))],
        _cardInfos2 = [.. Sires.Select(horse => CardSummary.Of(DetailOf(horse)))],
        _cardInfoModel1 = [.. Dams.Select(DetailOf)],
        _cardInfoModel2 = [.. Sires.Select(DetailOf)],
        _fakeHorseRaceData = Racer(),
        _fakeRaceData = Race(),
        _colorRd = [.. GateColours.Select(rgb => Color.Hex(rgb))],
        trainerData = Reply(new
        {
            current_trainer_id = GameCatalog.Trainers.First().Id,
            available_trainers = GameCatalog.Trainers.Select(SampleTrainer).ToArray(),
        }),
        skillData = Reply(new { skill_slots = 2, skill_pool = SampleHorse.Skills, skills = SampleHorse.Skills }),
        characteristicData = Reply(new
        {
            characteristic = SampleHorse.Temperament,
            characteristic_pool = new[] { SampleHorse.Temperament }
        }),
        trainingData = Reply(new
        {
            training_surfaces = TrainingChoices("rt"),
            training_levels = TrainingChoices("tl"),
            training_types = TrainingChoices("tt"),
        }),
    };

    /// <summary>The first sire and dam as the breeding screen reads them, and their foal's stats.</summary>
    public static (CardBreedingDetail Sire, CardBreedingDetail Dam, CardBreedingStat[] Foal) BreedingPair() =>
        (As<CardBreedingDetail>(Sires[0].BreedingCard), As<CardBreedingDetail>(Dams[0].BreedingCard),
            As<CardBreedingDetail>(Dams[0].FoalWith(Sires[0]).BreedingCard).stats);

    /// <summary>
    /// The tables by code have six entries and those by pair nine. ByPair breeds the foal anew for
    /// each table, so the tables agree on a foal only while FoalWith gives equal results for equal
    /// parents. The collection before retirement lists the two parents, and the one after it adds
    /// the foal as a third card.
    /// </summary>
    private static TutorialDataAsset Asset() => new()
    {
        breedingCardDetailDataRaw = ByCode(horse => horse.BreedingCard),
        cardHorseBreedingDataRaw = ByCode(horse => Page(horse)),
        cardDetailDataRaw = ByCode(horse => horse.Card),
        computationsDataRaw = ByPair((_, _, foal) => foal.Forecast),
        newChildHorseDataRaw = ByPair((_, _, foal) => foal.InStable(isPony: true)),
        fakeCardCollectionDataBeforeRetireRaw = ByPair((dam, sire, _) => Page(dam, sire)),
        cardCollectionAfterRetireRaw = ByPair((dam, sire, foal) => Page(dam, sire, foal)),
        stableHorsesDataRaw = ByPair((_, _, foal) => new { horses = new[] { foal.InStable() }, current_slot = 3, max_slot = 8 }),
        turnOnCardRetireRaw = ByPair((_, _, foal) => foal.Card),
        stableCardInfo = ByPair((_, _, foal) => foal.InStable()),
        storyRaceResult = Reply(new { result = new { id = 1, position = 1, point = Prize, currency = Fgp } }),
    };

    private static CardHorse CardOf(SampleHorse horse)
    {
        var card = As<NewCardHorse>(horse.Card).ToCardHorse();
        // Set after the conversion, so that the card carries the very code under which ByCode and
        // ByPair file their entries.
        card.code = horse.Code;
        return card;
    }

    private static CardHorseDetailData DetailOf(SampleHorse horse) => As<CardHorseDetailData>(horse.Card);

    /// <summary>On the small scale of the tutorial's opponents, since its race multiplies every stat.</summary>
    private static HorseRaceDetailData Racer()
    {
        var horse = As<HorseRaceDetailData>(Dams[0].FoalWith(Sires[0]).InStable());
        // The stats are scaled in place, which touches no other sample because As has just made
        // this copy. Rounding means that a stat multiplied back can differ slightly from the
        // foal's own.
        foreach (var stat in horse.horse_stats)
            stat.point = Maths.RoundToInt(stat.point / HorseRacingHandle.TutorialStatFactor);
        return horse;
    }

    private static RaceStoryData Race()
    {
        // Index 1 is the second entry, so each of these catalogue lists, and Classes below, needs
        // at least two.
        var (course, turf, weather) = (GameCatalog.Courses[1], GameCatalog.Surfaces[1], GameCatalog.Weathers[1]);
        var debut = GameCatalog.Classes[1].Name.Localized();
        return As<RaceStoryData>(new
        {
            id = 1,
            name = debut,
            distance = RaceMetres,
            currency = Fgp,
            horse_class = new { id = 1, order = 1, name = GameCatalog.Classes[1].Pool },
            racecourse = new { id = course.Id, code = course.Code, name = course.Name.Localized(), city = course.Name.En },
            racecourse_type = new { id = turf.Id, code = turf.Code, name = turf.Name.En },
            weather = new { id = weather.Id, code = weather.Code, name = weather.Name.En },
            rewards = new[] { new { position = 1, point = Prize, currency = Fgp } },
        });
    }

    /// <summary>As the server offers them to a new player: the first comes with the stable, the others are for hire.</summary>
    private static object SampleTrainer(TrainerEntry trainer, int index) =>
        WireView.Trainer(trainer, trainer.Name.Localized(), trainer.Description.Localized(), locked: index > 0, index);

    /// <summary>
    /// Ids count from 1 and are padded to three digits in the code: "rt" gives rt_001, rt_002 and
    /// rt_003. The name repeats the code.
    /// </summary>
    private static object[] TrainingChoices(string prefix) =>
        [.. Enumerable.Range(1, ChoicesOfEachKind).Select(id => new { id, code = $"{prefix}_{id:000}", name = $"{prefix}_{id:000}" })];

    /// <summary>
    /// One page holds all the horses given, so the total is simply their number.
    /// </summary>
    private static object Page(params SampleHorse[] horses) =>
        new { content = horses.Select(horse => horse.Card).ToArray(), total_page = 1, total_elements = horses.Length };

    /// <summary>
    /// Writes one entry for each parent, dams before sires, with the code beside the sample so that
    /// a reader can look it up.
    /// </summary>
    private static string ByCode(Func<SampleHorse, object> sample) =>
        Json.Write(new { data = AllParents.Select(horse => new { code = horse.Code, data = sample(horse) }).ToArray() });

    private static string ByPair(Func<SampleHorse, SampleHorse, SampleHorse, object> sample)
    {
        // Sires vary fastest: the first dam with each of the three sires, then the second dam. The
        // key puts the dam's code first, and a lookup must combine the two in the same order to
        // find its entry.
        var pairs = from dam in Dams
                    from sire in Sires
                    select new { combine = TutorialData.Combine(dam.Code, sire.Code), data = sample(dam, sire, dam.FoalWith(sire)) };
        return Json.Write(new { data = pairs.ToArray() });
    }

    /// <summary>
    /// Wraps the data in the envelope of a successful reply. The property names here and in the
    /// callers' anonymous objects become the JSON names, so renaming one changes the text.
    /// </summary>
    private static string Reply(object data) => Json.Write(new { status = ReplyStatus.Success, message = "success", data });

    /// <summary>
    /// Converts by writing the shape as JSON and reading it back as T, so the two are matched by
    /// their JSON names and not by the compiler. Each call makes a new object, and a null result
    /// becomes an empty T.
    /// </summary>
    private static T As<T>(object shape) where T : class, new() => Json.Read<T>(Json.Write(shape)) ?? new T();
}
