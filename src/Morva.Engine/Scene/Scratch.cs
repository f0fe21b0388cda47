namespace Morva.Engine;

/// <summary>Reusable lists for snapshots that re-entrant calls may need several of at once.</summary>
internal static class Scratch<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? s_spare;

    public static List<T> Rent() => s_spare is { Count: > 0 } ? s_spare.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (s_spare ??= []).Push(list);
    }
}
