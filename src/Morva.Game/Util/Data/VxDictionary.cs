/*
 * Adds sorting and a storable form to an ordered dictionary. Sorting and loading both go through
 * CopyFrom, which empties the dictionary and refills it in the order given. The two arrays carry
 * the entries only between OnBeforeSerialize and OnAfterDeserialize.
 */
namespace Morva.Game.Util;

/// <summary>A dictionary that keeps the order of its entries, can be re-ordered, and is stored as two parallel arrays.</summary>
public class VxDictionary<TKey, TValue> : OrderedDictionary<TKey, TValue> where TKey : notnull
{
    public TKey[]? m_keys;
    public TValue[]? m_values;

    public VxDictionary() { }

    public VxDictionary(IDictionary<TKey, TValue> other) : base(other) { }

    public static void SortByKey(VxDictionary<TKey, TValue> dictionary, Comparison<TKey> comparison) =>
        dictionary.CopyFrom(dictionary.OrderBy(pair => pair.Key, Comparer<TKey>.Create(comparison)));

    public static void SortByValue(VxDictionary<TKey, TValue> dictionary, Comparison<TValue> comparison) =>
        dictionary.CopyFrom(dictionary.OrderBy(pair => pair.Value, Comparer<TValue>.Create(comparison)));

    public void CopyFrom(IEnumerable<KeyValuePair<TKey, TValue>> other)
    {
        // The copy must come before Clear: the sorts pass a lazy query over this same dictionary,
        // which would then find nothing.
        var pairs = other.ToArray();
        Clear();
        foreach (var (key, value) in pairs)
            this[key] = value;
    }

    public void OnBeforeSerialize() => (m_keys, m_values) = ([.. Keys], [.. Values]);

    public void OnAfterDeserialize()
    {
        // Without two arrays of equal length the present entries stay untouched.
        if (m_keys is null || m_values is null || m_keys.Length != m_values.Length)
            return;

        CopyFrom(m_keys.Zip(m_values, KeyValuePair.Create));
        (m_keys, m_values) = (null, null);
    }
}
