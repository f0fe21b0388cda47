/*
 * Turns a value into a node tree by recursion and prints that tree in one go. Objects contribute
 * the fields that Json.FieldsOf lists, so JsonReading finds the same names again. The values must
 * not contain themselves, since nothing stops the recursion.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morva.Engine;

/// <summary>Writes records as compact JSON.</summary>
internal static class JsonWriting
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(object? value) => ToTree(value)?.ToJsonString(Readable) ?? "null";

    /// <summary>
    /// The order of cases matters: nodes, strings and dictionaries are enumerable too, and must be
    /// caught before the list case. Nodes are cloned because a node can have only one parent. NaN
    /// and infinity have no JSON form, so they become 0.
    /// </summary>
    private static JsonNode? ToTree(object? value) => value switch
    {
        null => null,
        JsonNode node => node.DeepClone(),
        float number when !float.IsFinite(number) => 0,
        double number when !double.IsFinite(number) => 0,
        IConvertible => JsonSerializer.SerializeToNode(value),
        IDictionary entries =>
            Members(entries.Keys.Cast<object>().Select(key => (Convert.ToString(key, CultureInfo.InvariantCulture)!, entries[key]))),
        IEnumerable items => new JsonArray([.. items.Cast<object?>().Select(ToTree)]),
        _ when value.GetType().IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) =>
            Members(value.GetType().GetProperties().Select(property => (property.Name, property.GetValue(value)))),
        _ => Members(Json.FieldsOf(value.GetType()).Select(field => (field.Name, field.GetValue(value)))),
    };

    /// <summary>
    /// Keys that turn into the same text, such as 1 and "1", leave one member with the later value.
    /// </summary>
    private static JsonObject Members(IEnumerable<(string Name, object? Value)> members)
    {
        var tree = new JsonObject();
        foreach (var (name, value) in members)
            tree[name] = ToTree(value);
        return tree;
    }
}
