using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>
/// Puts surfaces in an order that spares the driver changes of program, texture and switches. The parts of a far figure share
/// one distance and change all three from one to the next, so a field of them changes them with every draw. Near surfaces stay
/// nearest first, so that they hide what lies behind them before it is shaded; beyond a distance, where each covers few
/// pixels, surfaces are grouped by how they are drawn, nearest first within a group. Depths decide what shows either way.
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>The level-of-detail distance beyond which opaque surfaces are grouped.</summary>
    public const float GroupedBeyond = 9;

    private static readonly Comparison<Entry> Drawn = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Group != b.Group ? a.Group.CompareTo(b.Group) : a.At.CompareTo(b.At);

    private readonly List<Entry> _entries = [];
    private readonly List<DrawItem> _ordered = [];

    /// <summary>
    /// The items in drawing order, which keeps their order within a group. The list is this object's own and holds until the next
    /// call.
    /// </summary>
    /// <param name="items">In the order of <see cref="Material.Order"/>, and nearest first within one.</param>
    /// <param name="groupedBeyond">The distance beyond which an item may leave depth order.</param>
    /// <param name="how">What the program of an item depends on besides the item, handed to <paramref name="programOf"/>.</param>
    /// <param name="programOf">What tells the item's program from others, besides its texture and switches.</param>
    public List<DrawItem> Of<T>(List<DrawItem> items, float groupedBeyond, T how, Func<DrawItem, T, int> programOf)
    {
        _entries.Clear();
        var all = CollectionsMarshal.AsSpan(items);
        for (int at = 0; at < all.Length; at++)
        {
            ref readonly var item = ref all[at];
            _entries.Add(new(item.Material.Order, item.Distance > groupedBeyond ? GroupOf(item, programOf(item, how)) : 0, at));
        }
        _entries.Sort(Drawn);

        _ordered.Clear();
        foreach (var entry in CollectionsMarshal.AsSpan(_entries))
            _ordered.Add(all[entry.At]);
        return _ordered;
    }

    /// <summary>Never 0, which is the group of the surfaces drawn nearest first, ahead of the others of their order.</summary>
    private static long GroupOf(in DrawItem item, int program)
    {
        var material = item.Material;
        uint texture = material.Texture is { } picture ? (uint)RuntimeHelpers.GetHashCode(picture) : 0;
        long switches = (material.DoubleSided ? 1 : 0) | (material.Decal ? 2 : 0) | (material.AlwaysOnTop ? 4 : 0);
        return 1L << 62 | (long)(uint)program << 30 | switches << 27 | (texture & ((1u << 27) - 1));
    }

    private readonly record struct Entry(int Order, long Group, int At);
}
