namespace Morva.Catalog;

public sealed record CourseEntry(int Id, string Code, LocalText Name, int LapMetres, int HomeStraightMetres) : ICatalogEntry;

public enum SurfaceKind { Turf, Dirt }

public sealed record SurfaceEntry(int Id, string Code, SurfaceKind Kind, LocalText Name) : ICatalogEntry;

/// <param name="Going">The state of the ground in this weather.</param>
public sealed record WeatherEntry(
    int Id, string Code, LocalText Name, LocalText Going, int TemperatureCelsius, int HumidityPercent) : ICatalogEntry;

/// <param name="Id">Picks the class badge.</param>
/// <param name="Order">The rung on the ladder, from 1.</param>
/// <param name="Group">The ladder tab that lists the class's races; it travels as the class's description.</param>
/// <param name="Pool">The opponent pool of the class's races; it travels as the class's name.</param>
/// <param name="MiddlingStat">The stat level at which a well-ridden horse wins about half of the class's races.</param>
public sealed record ClassEntry(int Id, int Order, string Group, string Pool, int MiddlingStat, LocalText Name) : ICatalogEntry
{
    public string Code => $"class_{Id:00}";
}
