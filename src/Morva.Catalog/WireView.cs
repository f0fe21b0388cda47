namespace Morva.Catalog;

/// <summary>
/// The wire forms of catalogue entries that both the server's replies and the content's sample replies write, so that the
/// tutorial shows what the server would send. What depends on the reader comes in as arguments.
/// </summary>
public static class WireView
{
    private const int PricePriority = 1;

    /// <summary>A currency as prices and rewards name it, as in <c>{"id":2,"code":"RGP","name":"RGP"}</c>.</summary>
    public static object Currency(PointKind kind) => new { id = (int)kind, code = kind.Code(), name = kind.Code() };

    /// <summary>A trainer as the trainer list offers it, with its one price and its weekly rates.</summary>
    /// <param name="name">The trainer's name in the reader's language; the kana form always comes from the Japanese.</param>
    /// <param name="locked">Whether the reader has still to buy the trainer.</param>
    /// <param name="index">The trainer's place in the catalogue's list.</param>
    public static object Trainer(TrainerEntry trainer, string name, string description, bool locked, int index)
    {
        var terms = trainer.Terms;
        return new
        {
            id = trainer.Id,
            code = trainer.Code,
            name,
            locked,
            age = trainer.Age,
            point = terms.Price,
            type = 1,
            description,
            currencies = new[]
            {
                new { id = 1, priority = PricePriority, currency = Currency(terms.Currency), is_enabled = true },
            },
            name_kana = trainer.Name.Ja,
            win_ratio = terms.WinRatio,
            parameter = new
            {
                injury_rate = terms.InjuryPercent,
                failure_rate = terms.FailurePercent,
                success_rate = 100 - terms.FailurePercent,
                infected_rate = terms.InfectedPercent,
            },
            injury_rate_reduce = 0,
            infected_rate_reduce = 0,
            index,
        };
    }
}
