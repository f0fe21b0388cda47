namespace Morva.LocalServer;

internal static class CardEndpoints
{
    private const int MaxSkillsShown = 4;

    public static void Map(RouteGroup routes) => routes.Get("/user/getDetailCard", Detail);

    private static object Detail(Call call)
    {
        var reader = call.Player;
        var card = CardStore.Owned(call.Work, reader.Id, call.Number("id"));
        var horse = HorseStore.Load(call.Work, card.HorseId);
        var view = new HorseView(horse, reader);
        var rarity = horse.Bloodline.Rarity;
        return new
        {
            id = card.Id,
            created_by = card.IsRetiree ? 1 : 0,
            breed_bonus_rank = horse.Class.Order - 1,
            run_type = horse.Temperament.RunningStyleId,
            card_characteristics = new[]
            {
                new { id = horse.TemperamentId, characteristic_master = CatalogView.Temperament(horse.Temperament, reader) },
            },
            card_skills = horse.EquippedSkills
                .Union(horse.Skills.Select(known => known.Skill))
                .Take(MaxSkillsShown)
                .Select(skill => new { id = skill.Id, skillMaster = CatalogView.Skill(skill, reader) }),
            card_abilities = view.Abilities,
            card_info = view.ForCard(),
            card_pedigree = Pedigree.View(call.Work, horse, reader),
            card_stats = view.Stats,
            card_type = new { id = (int)rarity, name = rarity.ToString().ToUpperInvariant() },
            race_histories = RaceView.History(call.Work, horse, reader),
        };
    }
}
