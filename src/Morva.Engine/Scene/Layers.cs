namespace Morva.Engine;

/// <summary>Gives each named layer one of 32 numbers, for camera and ray masks.</summary>
public static class Layers
{
    /// <summary>The layer that objects start on.</summary>
    public const int Default = 0;

    /// <summary>The mask that has every layer.</summary>
    public const int All = ~0;

    private const int Capacity = 32;
    private static readonly List<string> Names = [nameof(Default)];

    /// <summary>The number of a layer; a new name takes the next free one.</summary>
    public static int Named(string name)
    {
        lock (Names)
        {
            int layer = Names.IndexOf(name);
            if (layer >= 0)
                return layer;
            if (Names.Count == Capacity)
                throw new InvalidOperationException($"There is no layer left for '{name}'.");

            Names.Add(name);
            return Names.Count - 1;
        }
    }

    /// <summary>The mask that has the named layers.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
            mask |= 1 << Named(name);
        return mask;
    }
}
