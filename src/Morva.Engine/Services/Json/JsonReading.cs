/*
 * Builds values from JSON in two stages: ToTree copies a parsed element into nodes, and Convert
 * turns a node into the requested type. Convert picks a route by the type and the node's kind, and
 * lists, dictionaries and records call it again for their parts. Null from it means no fit: a
 * record then leaves the field alone, while a list or dictionary asks Empty for a substitute.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morva.Engine;

/// <summary>Fills records from a tree. Whatever does not fit gives null, which leaves a field at its initialiser.</summary>
internal static class JsonReading
{
    public static JsonNode? ToTree(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new JsonObject();
                // Setting by index lets the last of several members with one name win, where Add
                // would throw.
                foreach (var member in element.EnumerateObject())
                    members[member.Name] = ToTree(member.Value);
                return members;
            case JsonValueKind.Array:
                return new JsonArray([.. element.EnumerateArray().Select(ToTree)]);
            case JsonValueKind.String:
                return JsonValue.Create(element.GetString());
            default:
                // The clone outlives the document, which Json.Tree disposes before its caller sees
                // the tree.
                return JsonValue.Create(element.Clone());
        }
    }

    public static object? Convert(JsonNode? node, Type type)
    {
        // An int? is read as an int, and a field typed as a node receives the node itself, not a
        // copy.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsInstanceOfType(node))
            return node;

        bool isScalar = type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);
        return node switch
        {
            JsonValue value when isScalar => ToScalar(value.ToString(), type),
            JsonArray array when typeof(IList).IsAssignableFrom(type) => ToList(array, type),
            JsonObject members when typeof(IDictionary).IsAssignableFrom(type) => ToDictionary(members, type),
            JsonObject members when !isScalar && !type.IsAbstract && !typeof(IEnumerable).IsAssignableFrom(type) => ToRecord(members, type),
            _ => null,
        };
    }

    private static object? ToScalar(string text, Type type)
    {
        if (type == typeof(string))
            return text;
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out object? named) ? named : null;
        // Flags pass through numbers, so true fills an int with 1 and any number but 0 fills a
        // bool with true.
        if (bool.TryParse(text, out bool flag))
            text = flag ? "1" : "0";
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number))
            return null;

        try
        {
            // Whole types drop the fraction, where ChangeType would round: 2.9 gives 2. For a
            // byte, 300 overflows and gives null. Floats parse the text itself, which spares them
            // a detour through decimal.
            bool isWhole = Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64;
            object source = isWhole ? decimal.Truncate(number) : type == typeof(float) || type == typeof(double) ? text : number;
            return System.Convert.ChangeType(source, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    private static IList ToList(JsonArray array, Type type)
    {
        var itemType = type.GetElementType() ?? type.GetGenericArguments()[0];
        var items = Array.CreateInstance(itemType, array.Count);
        // Items keep their positions: ["a", 3] read as int[] gives 0 and 3, because SetValue
        // stores null as the default of a value type.
        for (int i = 0; i < array.Count; i++)
            items.SetValue(Convert(array[i], itemType) ?? Empty(itemType), i);
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    private static IDictionary ToDictionary(JsonObject members, Type type)
    {
        var types = type.GetGenericArguments();
        var entries = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (name, value) in members)
        {
            // A key that does not fit its type drops the entry; keys that convert alike, as "1"
            // and "1.5" do for int, share one, and the later wins.
            if (ToScalar(name, types[0]) is { } key)
                entries[key] = Convert(value, types[1]) ?? Empty(types[1]);
        }

        return entries;
    }

    private static object ToRecord(JsonObject members, Type type)
    {
        // Running the constructor, even a private one, sets the initialisers that missing members
        // fall back on.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in Json.FieldsOf(type))
        {
            if (Convert(members[field.Name], field.FieldType) is { } value)
                field.SetValue(record, value);
        }

        return record;
    }

    /// <summary>
    /// An empty object yields a fresh record or dictionary, an empty array yields a list, and
    /// scalars other than strings stay null.
    /// </summary>
    private static object? Empty(Type type) =>
        type == typeof(string) ? "" : Convert(new JsonObject(), type) ?? Convert(new JsonArray(), type);
}
