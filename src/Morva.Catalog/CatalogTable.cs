/*
 * Parses embedded JSON data files and indexes their entries for look-up. DataFile.Read turns a
 * resource into typed objects, and a CatalogTable wraps such a list with one dictionary by id and
 * one by code. The table keeps the list it is given, so that list must not change afterwards, or
 * enumeration and look-ups would disagree.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morva.Catalog;

public interface ICatalogEntry
{
    int Id { get; }
    string Code { get; }
}

/// <summary>The entries of one data file, in file order, with look-ups by id and by code.</summary>
public sealed class CatalogTable<T>(IReadOnlyList<T> entries) : IReadOnlyCollection<T> where T : class, ICatalogEntry
{
    /// <summary>
    /// Two entries with the same id, or in the next field the same code, make the constructor
    /// throw.
    /// </summary>
    private readonly Dictionary<int, T> _byId = entries.ToDictionary(entry => entry.Id);
    private readonly Dictionary<string, T> _byCode = entries.ToDictionary(entry => entry.Code);

    public int Count => entries.Count;

    /// <summary>
    /// Throws for an unknown id, where Find returns null.
    /// </summary>
    public T this[int id] => _byId[id];

    public T this[string code] => _byCode[code];

    public T? Find(int id) => _byId.GetValueOrDefault(id);

    public T? Find(string code) => _byCode.GetValueOrDefault(code);

    public IEnumerator<T> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Reads JSON files embedded in an assembly. A missing or misspelt member is an error.</summary>
public static class DataFile
{
    /// <summary>
    /// A constructor parameter with a default value may still be left out of the JSON.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T Read<T>(Assembly assembly, string fileName)
    {
        // The name must match the resource's exactly, case included.
        using var stream = assembly.GetManifestResourceStream(fileName) ?? throw new FileNotFoundException(fileName);
        return JsonSerializer.Deserialize<T>(stream, Options) ?? throw new InvalidDataException($"{fileName} is empty.");
    }
}
