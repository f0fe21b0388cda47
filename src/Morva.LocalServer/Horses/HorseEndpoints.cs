/*
 * Shows a horse's detail, weekly status, skills and temperament, and saves two changes to its
 * skills: which are equipped and which have been seen. Both changes check the whole request before
 * touching the horse, then let Horse rebuild its skill entries and save it through HorseStore. A
 * refused request therefore leaves the horse as it was.
 */
namespace Morva.LocalServer;

/// <summary>One horse of the caller's stable: its detail, skills and temperament.</summary>
internal static class HorseEndpoints
{
    public static void Map(RouteGroup routes)
    {
        routes.Get("/horse/{horseId}/detail", call => new HorseView(call.Horse, call.Player).InDetail(call.Work));
        routes.Get("/horse/{horseId}/weekly-status", call => new HorseView(call.Horse, call.Player).WeeklyStatus);
        routes.Get("/horse/{horseId}/skill-info", Skills);
        routes.Post("/horse/{horseId}/update-skill", Equip);
        routes.Get("/horse/{horseId}/new-skills", NewSkills);
        routes.Put("/horse/{horseId}/new-skills", MarkSkillsSeen);
        routes.Get("/horse/{horseId}/characteristic-info", Temperament);
    }

    private static object Skills(Call call) => new
    {
        skill_pool = call.Horse.Skills.Select(known => CatalogView.Skill(known.Skill, call.Player)),
        skill_slots = call.Horse.SkillSlots,
        skills = call.Horse.EquippedSkills.Select(skill => CatalogView.Skill(skill, call.Player)),
        total_training_pass = call.Horse.TrainingPasses,
    };

    private static object? Equip(Call call)
    {
        var horse = call.Horse;
        // Empty text gives no codes, which passes the checks below and takes every skill off.
        var codes = call.Text("skillCodes").Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Repeats are refused because Horse.Equip finds a slot by a code's first position: "a,a"
        // has one distinct code out of two, and would leave slot 1 empty.
        var problem = !codes.All(horse.Knows) ? MessageKeys.SkillNotLearned
            : codes.Distinct().Count() < codes.Length ? MessageKeys.InvalidRequest
            : codes.Length > horse.SkillSlots ? MessageKeys.NotEnoughSkillSlots
            : null;
        if (problem is not null)
        {
            throw Refusal.BadRequest(problem);
        }

        // The order of the codes sets the slots, counted from 0: "b,a" puts b in slot 0 and a in
        // slot 1.
        horse.Equip(codes);
        HorseStore.Save(call.Work, horse);
        return null;
    }

    /// <summary>
    /// Reading the list does not mark the skills seen; they keep coming back until MarkSkillsSeen
    /// is called with their ids.
    /// </summary>
    private static object NewSkills(Call call) =>
        call.Horse.Skills.Where(known => !known.IsSeen).Select(known => CatalogView.Skill(known.Skill, call.Player));

    private static object? MarkSkillsSeen(Call call)
    {
        var horse = call.Horse;
        var ids = call.Body<int[]>(Wire.SnakeCase);
        // One id the horse does not know refuses the whole list; an empty list or a repeated id
        // passes.
        if (ids.Except(horse.Skills.Select(known => known.Skill.Id)).Any())
        {
            throw Refusal.BadRequest(MessageKeys.SkillNotLearned);
        }

        horse.MarkSeen(ids);
        HorseStore.Save(call.Work, horse);
        return null;
    }

    private static object Temperament(Call call)
    {
        var horse = call.Horse;
        // The cure progress stops at the threshold and is 0 for a horse not born timid. With a
        // threshold of 20, 35 passes give 20, and the horse is no longer shy.
        return new
        {
            characteristic = CatalogView.Temperament(horse.Temperament, call.Player),
            characteristic_pool = Temperaments.PoolOf(horse)
                .Select(entry => CatalogView.Temperament(entry.Temperament, call.Player, entry.IsUnlocked)),
            is_shy = horse.IsShy,
            total_training_pass = horse.TrainingPasses,
            total_training_pass_rescure =
                horse.BornTimid ? Math.Min(horse.TrainingPasses, ServerData.Training.PassesToCureShyness) : 0,
        };
    }
}
