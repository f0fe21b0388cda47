using System.Buffers.Binary;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Morva.LocalServer;

/// <summary>
/// A player's own picture in place of the drawn avatar: uploaded as a PNG in base64, kept in the database and shown at an
/// address of the account service's, like the drawn ones.
/// </summary>
internal static class AvatarPictures
{
    /// <summary>Wide and tall enough for every avatar that the game shows, which it draws at 192 pixels at most.</summary>
    public const int MaxSidePixels = 512;

    private const string PicturePath = "/avatars/pictures/";
    private static readonly byte[] Signature = [0x89, .. "PNG\r\n\x1a\n"u8];

    /// <summary>The avatar that a player shows: their own picture, or else the one drawn from their seed.</summary>
    public static string AddressOf(ServerState server, int seed, int? pictureId) => pictureId is { } id
        ? $"{server.Address}{WebPages.Root}{PicturePath}{id}.png"
        : WebPages.AvatarAddress(server, seed);

    public static void Map(RouteGroup routes) => routes.Post("/user/upload-avatar", Upload);

    public static void Map(IEndpointRouteBuilder app, ServerState server) =>
        app.MapGet(WebPages.Root + PicturePath + "{id}.png", http => WebPages.Guarded(http, server, () => Show(http, server)));

    /// <summary>Keeps the picture, makes it the player's avatar and forgets the one before.</summary>
    private static object Upload(Call call)
    {
        var upload = call.Body<Picture>(Wire.SnakeCase);
        var png = Decoded(upload.Image) is { } bytes && IsPicture(bytes) ? bytes : throw Refusal.BadRequest();
        var player = call.Player;
        var id = call.Work.Insert("INSERT INTO AvatarPictures (PlayerId, Png) VALUES (@Id, @png)", new { player.Id, png });
        call.Work.Execute("UPDATE Players SET AvatarPictureId = @id WHERE Id = @Id", new { id, player.Id });
        call.Work.Execute("DELETE FROM AvatarPictures WHERE PlayerId = @Id AND Id <> @id", new { id, player.Id });
        return new { url = AddressOf(call.Server, player.AvatarSeed, id) };
    }

    private static byte[]? Decoded(string base64)
    {
        var bytes = new byte[base64.Length * 3 / 4];
        return Convert.TryFromBase64String(base64 ?? "", bytes, out var length) ? bytes[..length] : null;
    }

    /// <summary>
    /// A whole PNG of a sensible size: the signature, a header chunk first, chunks that fit one after another and the end
    /// chunk last. Its pixels are left to the client's decoder, as they are for any picture of the web.
    /// </summary>
    internal static bool IsPicture(ReadOnlySpan<byte> png)
    {
        if (!png.StartsWith(Signature) || png.Length < Signature.Length + 25 || !png.Slice(Signature.Length + 4, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
        if (width is < 1 or > MaxSidePixels || height is < 1 or > MaxSidePixels)
        {
            return false;
        }

        for (var at = Signature.Length; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            if (length < 0 || length > png.Length - at - 12)
            {
                return false;
            }

            if (png.Slice(at + 4, 4).SequenceEqual("IEND"u8))
            {
                return at + 12 + length == png.Length;
            }

            at += 12 + length;
        }

        return false;
    }

    private static async Task Show(HttpContext http, ServerState server)
    {
        var id = int.TryParse(http.GetRouteValue("id") as string, out var number) ? number : 0;
        var png = server.Database.Run(work => work.First<byte[]>("SELECT Png FROM AvatarPictures WHERE Id = @id", new { id }));
        if (png is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // What a player uploaded is only ever shown as a picture.
        http.Response.Headers.XContentTypeOptions = "nosniff";
        http.Response.ContentType = "image/png";
        await http.Response.Body.WriteAsync(png);
    }

    private sealed record Picture(string Image);
}
