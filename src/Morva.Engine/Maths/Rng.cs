namespace Morva.Engine;

/// <summary>A random source. A loop has two, so that sparks and flourishes never change who wins a seeded race.</summary>
public sealed class Rng(int seed)
{
    private Random _random = new(seed);

    /// <summary>For everything that decides an outcome.</summary>
    public static Rng Game => GameLoop.Current.GameRandom;

    /// <summary>For everything that only changes how things look or sound.</summary>
    public static Rng Cosmetic => GameLoop.Current.CosmeticRandom;

    /// <summary>A number from 0 up to 1.</summary>
    public float Value => _random.NextSingle();

    /// <summary>Starts the series again from a seed.</summary>
    public void Reseed(int newSeed) => _random = new Random(newSeed);

    /// <summary>A whole number from <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A number between the two.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>True with a probability from 0 to 1.</summary>
    public bool Chance(float probability) => Value < probability;

    /// <summary>One of the items.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A point in the ball of radius 1.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }

    /// <summary>Puts the items in a random order.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    /// <summary>
    /// Swaps each item in turn, first to last, with an item drawn from the whole list. Some orders come up more often than
    /// others, which is what a rule written this way expects; <see cref="Shuffle"/> gives every order the same chance.
    /// </summary>
    public void SwapEachWithAny<T>(IList<T> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            int other = Range(0, items.Count);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
