using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morva.Engine;

/// <summary>JSON for plain records: public fields only, by exact name, in declaration order. Reading is lenient and never throws.</summary>
public static class Json
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>Reads a record or a list; null when the text is not JSON or has another shape at the top.</summary>
    public static T? Read<T>(string? text) where T : class => Read<T>(Tree(text));

    /// <summary>Reads a record or a list from a part of a tree.</summary>
    public static T? Read<T>(JsonNode? node) where T : class => JsonReading.Convert(node, typeof(T)) as T;

    /// <inheritdoc cref="Read{T}(string)"/>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value) where T : class => (value = Read<T>(text)) is not null;

    /// <summary>Reads a tree whose members keep their order; null when the text is not JSON.</summary>
    public static JsonNode? Tree(string? text) => Tree(text, out _);

    /// <summary>Reads a tree as <see cref="Tree(string?)"/> does, and on a text that is not JSON says why in the parser's words.</summary>
    public static JsonNode? Tree(string? text, out string? failure)
    {
        failure = null;
        try
        {
            using var document = JsonDocument.Parse(text.AsMemory().TrimEnd('\0'));
            return JsonReading.ToTree(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            failure = error.Message;
            return null;
        }
    }

    /// <summary>Writes a record, list, dictionary or plain value. An anonymous object's members count as fields.</summary>
    public static string Write(object? value) => JsonWriting.Write(value);

    /// <summary>A deep copy of a record's public fields.</summary>
    public static T Copy<T>(T record) where T : class => (T)JsonReading.Convert(Tree(Write(record)), record.GetType())!;

    /// <summary>A node as text; empty for null, an object or an array.</summary>
    public static string AsText(this JsonNode? node) => JsonReading.Convert(node, typeof(string)) as string ?? "";

    /// <summary>A number or numeric string as a whole number, else 0.</summary>
    public static int AsInt(this JsonNode? node) => JsonReading.Convert(node, typeof(int)) as int? ?? 0;

    /// <summary>An object's member; null when it is missing or the node is no object.</summary>
    public static JsonNode? Member(this JsonNode? node, string name) => (node as JsonObject)?[name];

    internal static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    [
        .. t.BaseType is { } parent ? FieldsOf(parent) : [],
        .. t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(field => field.MetadataToken),
    ]);
}
