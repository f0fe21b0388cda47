/*
 * Lists the trainers, sells them, and assigns an owned one to a horse. Ownership belongs to the
 * player and is a row in PlayerTrainers, except for the first catalog trainer, which needs none.
 * Buy refuses an owned trainer and Switch one that is not owned, so a purchase has to come before
 * the switch. Each route answers through View, which asks Owns again for the locked flag.
 */
namespace Morva.LocalServer;

/// <summary>The trainers of a horse: a player buys each once, and may then put any horse in their hands.</summary>
internal static class TrainerEndpoints
{
    public static void Map(RouteGroup routes)
    {
        routes.Get("/trainer/{horseId}/all", List);
        routes.Post("/trainer/buy", Buy);
        routes.Post("/trainer/switch", Switch);
    }

    /// <summary>The first trainer comes with the stable; the others are bought.</summary>
    public static bool Owns(UnitOfWork work, Player player, TrainerEntry trainer) =>
        trainer.Id == GameCatalog.Trainers.First().Id
        || work.First<int>(
            "SELECT COUNT(*) FROM PlayerTrainers WHERE PlayerId = @playerId AND TrainerId = @trainerId",
            new { playerId = player.Id, trainerId = trainer.Id }) > 0;

    private static object List(Call call) => new
    {
        current_trainer_id = call.Horse.TrainerId,
        available_trainers = GameCatalog.Trainers.Select((trainer, index) => View(call, trainer, index)),
    };

    private static object Buy(Call call)
    {
        var trainer = Named(call.Number("trainer_id"));
        // Checked before the charge, so a trainer already held, the first one included, is not
        // paid for again.
        if (Owns(call.Work, call.Player, trainer))
        {
            throw Refusal.NotAllowed(MessageKeys.TrainerAlreadyOwned);
        }

        new Ledger(call.Work, call.Player.Id).Charge(new Price(trainer.Terms.Currency, trainer.Terms.Price), Counter.Shop, "trainer");
        call.Work.Execute(
            "INSERT INTO PlayerTrainers VALUES (@playerId, @trainerId)", new { playerId = call.Player.Id, trainerId = trainer.Id });
        // The row is already inserted here, so View finds the trainer owned and reports it
        // unlocked. The index is the catalog position, the same that List sends.
        return View(call, trainer, GameCatalog.Trainers.ToList().IndexOf(trainer));
    }

    private static object Switch(Call call)
    {
        var horse = HorseStore.Owned(call.Work, call.Player.Id, call.Number("horse_id"));
        var trainer = Named(call.Number("trainer_id"));
        if (!Owns(call.Work, call.Player, trainer))
        {
            throw Refusal.NotAllowed(MessageKeys.TrainerIsLocked);
        }

        // Only the id is stored; TrainingForecast looks up the trainer's failure, injury and
        // infection rates by it at the next training.
        horse.TrainerId = trainer.Id;
        HorseStore.Save(call.Work, horse);
        return View(call, trainer, GameCatalog.Trainers.ToList().IndexOf(trainer));
    }

    private static TrainerEntry Named(int id) =>
        GameCatalog.Trainers.FirstOrDefault(trainer => trainer.Id == id) ?? throw Refusal.NotFound(MessageKeys.TrainerNotFound);

    private static object View(Call call, TrainerEntry trainer, int index) => WireView.Trainer(
        trainer, call.Player.Reads(trainer.Name), call.Player.Reads(trainer.Description), !Owns(call.Work, call.Player, trainer), index);
}
