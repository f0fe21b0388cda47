/*
 * Lays out sample places by the given spacing and tabulates the cell for every 0.001 of length, so
 * Cell needs no search.
 */
namespace Morva.Content.Horses;

/// <summary>Where a block of clay is sampled along one axis. The spacing may vary, so fine features get fine cells.</summary>
internal sealed class ClayAxis
{
    private const float LookupStep = 0.001f;

    private readonly float[] _places;
    private readonly int[] _cellAt;

    public ClayAxis(float from, float to, Func<float, float> spacingAt)
    {
        var places = new List<float> { from };
        // The spacing must be positive or this never ends; the last place may lie beyond the end.
        while (places[^1] < to)
            places.Add(places[^1] + spacingAt(places[^1]));

        _places = [.. places];
        _cellAt = new int[(int)((to - from) / LookupStep)];
        for (int i = 0, cell = 0; i < _cellAt.Length; i++)
        {
            while (_places[cell + 1] <= from + i * LookupStep)
                cell++;

            _cellAt[i] = cell;
        }
    }

    public int Count => _places.Length;

    public float this[int index] => _places[index];

    /// <summary>
    /// Places outside the range get the first or last cell, and Fraction then clamps to 0 or 1.
    /// </summary>
    public int Cell(float place) => _cellAt[Math.Clamp((int)((place - _places[0]) / LookupStep), 0, _cellAt.Length - 1)];

    public float Fraction(int cell, float place) =>
        Math.Clamp((place - _places[cell]) / (_places[cell + 1] - _places[cell]), 0, 1);
}
