namespace Morva.Game.Market;

/// <summary>How the market writes the name of a seller or a bidder. The service's name stands in for a missing one.</summary>
public static class TraderName
{
    private const string Service = "QUORVANTA";
    private const int ShortLength = 7;
    private const int LongLength = 20;

    public static string Short(string name) => Write(name, ShortLength);

    public static string Long(string name) => Write(name, LongLength);

    private static string Write(string name, int length) => CommonValidationText.Truncate(name.Length > 0 ? name : Service, length);
}
