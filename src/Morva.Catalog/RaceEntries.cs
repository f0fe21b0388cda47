namespace Morva.Catalog;

public sealed record CourseEntry(int Id, string Code, LocalText Name, int LapMetres, int HomeStraightMetres) : ICatalogEntry;

public enum SurfaceKind { Turf, Dirt }

public sealed record SurfaceEntry(int Id, string Code, SurfaceKind Kind, LocalText Name) : ICatalogEntry;

/// <param name="Going">The state of the ground in this weather.</param>
/// <param name="GoingPercent">The share of its pace on firm ground that a horse keeps on this going.</param>
public sealed record WeatherEntry(
    int Id, string Code, int GoingPercent, LocalText Name, LocalText Going, int TemperatureCelsius, int HumidityPercent) : ICatalogEntry;

/// <param name="Id">Picks the class badge.</param>
/// <param name="Order">The rung on the ladder, from 1.</param>
/// <param name="Group">The ladder tab that lists the class's races; it travels as the class's description.</param>
/// <param name="Pool">The stem of the names of the class's opponent pools; it travels as the class's name.</param>
/// <param name="MiddlingStat">The stat level at which a well-ridden horse wins about half of the class's races.</param>
/// <param name="MiddlingSpeed">
/// The speed of that horse, which sets the class's pace. It climbs the ladder more slowly than the other stats, so that even the
/// top class runs as fast as a real racehorse, while their staying power keeps up with the classes' longer races.
/// </param>
public sealed record ClassEntry(int Id, int Order, string Group, string Pool, int MiddlingStat, int MiddlingSpeed, LocalText Name)
    : ICatalogEntry
{
    /// <summary>Every class has a pool for each of these distances.</summary>
    public static IReadOnlyList<int> PoolDistances { get; } = [.. Enumerable.Range(10, 23).Select(hundreds => hundreds * 100)];

    public string Code => $"class_{Id:00}";

    /// <summary>The opponent pool of a race of this class; it travels as the name of the race's class.</summary>
    public string PoolFor(int metres) => $"{Pool}_{PoolDistances.FirstOrDefault(distance => distance >= metres, PoolDistances[^1])}";
}
