using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Morva.LocalServer;

/// <summary>The JSON conventions of the wire.</summary>
internal static class Wire
{
    /// <summary>Replies are anonymous objects whose members are spelt as they travel.</summary>
    public static JsonSerializerOptions Replies { get; } = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static JsonSerializerOptions SnakeCase { get; } = Strict(JsonNamingPolicy.SnakeCaseLower);

    public static JsonSerializerOptions CamelCase { get; } = Strict(JsonNamingPolicy.CamelCase);

    private static JsonSerializerOptions Strict(JsonNamingPolicy naming) => new()
    {
        PropertyNamingPolicy = naming,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };
}
