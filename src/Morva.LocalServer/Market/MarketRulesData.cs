namespace Morva.LocalServer;

/// <param name="FeePercent">What the market keeps of a sale, rounded half away from zero.</param>
/// <param name="MinHours">The shortest running time of an auction or a rent offer.</param>
/// <param name="MaxPrice">The highest price, bid or buy-out price, in whole RGP.</param>
/// <param name="MaxRentals">How often one card can be rented out.</param>
/// <param name="AnswerHours">How long a seller has to confirm or decline a finished auction; then the sale is declined for him.</param>
internal sealed record MarketRulesData(
    int FeePercent, int MinHours, int MaxHours, int MaxPrice, int MaxRentals, int MaxPageSize, int AnswerHours)
{
    public long AnswerMs => (long)TimeSpan.FromHours(AnswerHours).TotalMilliseconds;

    /// <summary>What the market keeps of a sale at the given percent.</summary>
    public static int Fee(int price, int percent) => (int)Math.Round(price * (decimal)percent / 100, MidpointRounding.AwayFromZero);

    public long Until(long now, int hours) =>
        hours >= MinHours && hours <= MaxHours ? now + (long)TimeSpan.FromHours(hours).TotalMilliseconds : throw Refusal.BadRequest();

    public int CheckedPrice(int price) => price is > 0 && price <= MaxPrice ? price : throw Refusal.BadRequest();
}
