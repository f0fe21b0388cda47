namespace Morva.Engine;

/// <summary>Reusable lists for snapshots that re-entrant calls may need several of at once.</summary>
internal static class Scratch<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? _spare;

    public static List<T> Rent() => _spare is { Count: > 0 } ? _spare.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (_spare ??= []).Push(list);
    }
}
