/*
 * Collects stateless helpers for enum names, reflected properties, record copies, random numbers
 * and scene children. The classes do not call one another. Input that does not fit is handled per
 * method: ParseEnum and Clone throw, while TryParse and GetPropValue fall back to the default
 * value.
 */
using System.Diagnostics.CodeAnalysis;

namespace Morva.Game.Shell;

public static class EnumHelper
{
    public static E[] GetEnumArray<E>() where E : struct, Enum => Enum.GetValues<E>();

    public static List<E> GetEnumList<E>() where E : struct, Enum => [.. Enum.GetValues<E>()];

    /// <summary>The value whose name the text is, in any letter case; a number or a list of names names no value.</summary>
    public static E ParseEnum<E>(string text) where E : struct, Enum =>
        Named<E>(text) ?? throw new ArgumentException($"'{text}' names no value of {typeof(E).Name}.", nameof(text));

    public static E TryParse<E>(string? text) where E : struct, Enum => Named<E>(text) ?? default;

    /// <summary>
    /// Matching against the declared names first keeps out text such as "3" or "A, B", which
    /// Enum.Parse alone would accept. Null matches no name.
    /// </summary>
    private static E? Named<E>(string? text) where E : struct, Enum =>
        Enum.GetNames<E>().FirstOrDefault(name => string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse<E>(name)
            : null;
}

public static class PropertiesHelper
{
    public static T? GetPropValue<T>(object source, string name) =>
        source.GetType().GetProperty(name)?.GetValue(source) is T value ? value : default;
}

public static class ObjectCopier
{
    /// <summary>A deep copy of a plain record marked <see cref="SerializableAttribute"/>.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static T? Clone<T>(T? source) where T : class
    {
        // The check reads the static type T and comes before the null test, so an unmarked T
        // throws even for a null source.
        if (!typeof(T).IsDefined(typeof(SerializableAttribute), inherit: false))
            throw new ArgumentException("The type must be serializable.", nameof(source));

        return source is null ? null : Json.Copy(source);
    }
}

public static class RandomUtil
{
    private const int Resolution = 100_000;

    /// <summary>One of 0.00, 0.01 ... 1.00.</summary>
    public static float RandomFloat() => Rng.Game.Range(0, Resolution) % 101 * 0.01f;

    /// <summary>0 to <paramref name="mod"/>, both included.</summary>
    public static int RandomInt(int mod) => Rng.Game.Range(0, mod * Resolution) % (mod + 1);

    /// <summary>A value in [0, 1), fine enough to be compared with a chance as small as <paramref name="percent"/>.</summary>
    public static float SmallRandomFloat(float percent)
    {
        long scale = Resolution;
        if (percent is > 0 and < 1)
        {
            scale = 1_000_000;
            // Widens the scale tenfold for each leading zero in the chance's decimals: 0.05
            // becomes 0.5 and the scale 10,000,000. The scale stops at 1,000,000,000, the last
            // step that fits an int.
            for (; percent * 10 < 1 && scale * 10 <= int.MaxValue; percent *= 10)
                scale *= 10;
        }

        // Float division can round a top draw up to 1, so the result is capped just below it.
        return MathF.Min(Rng.Game.Range(0, (int)scale) / (float)scale, MathF.BitDecrement(1));
    }
}

public static class TransformUtils
{
    public static T? GetFirstComponentInUpper<T>(this SceneObject child) where T : class => child.Parent?.GetInParent<T>();

    public static void DestroyAllChildren(this SceneObject parent) => parent.DestroyChildren();

    public static void DestroyAllChildrenActive(this SceneObject parent)
    {
        // The array is a snapshot, so destroying a child cannot disturb the loop.
        foreach (var child in parent.Children.Where(child => child.ActiveInHierarchy).ToArray())
            child.Destroy();
    }

    public static void HideAllChildren(this SceneObject parent)
    {
        foreach (var child in parent.Children.ToArray())
            child.SetActive(false);
    }
}
