using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>
/// The two looks of the foal's card in the breeding window: lit while both sides have a card, and faded to cream and grey
/// while one side has none, so that the card tells by its pictures, not only by its colours, that no foal can come yet.
/// </summary>
internal static class BreedingArt
{
    private const float Hairline = 2;
    private const float ArrowSide = 64;

    internal sealed record Look(
        Sprite Board, Sprite Deco, Sprite TitlePlate, Sprite StatRow, Sprite Arrow, Color TitleText, Color StatText);

    public static readonly Look Active = new(
        Surfaces.Card,
        Emblems.Disc(Icons.Sprout, Positive),
        Surfaces.Sliced(ButtonRadius + 4, 8, (canvas, box) =>
        {
            canvas.Shadow(box, ButtonRadius, 3, 0.16f);
            canvas.FillBox(box, ButtonRadius, GoldLight.Lighten(0.6f), GoldLight.Lighten(0.2f));
            canvas.EdgeBox(box, ButtonRadius, Hairline, Gold);
        }),
        Surfaces.Tile,
        Arrow(GoldDeep),
        GoldDeep,
        Ink);

    public static readonly Look Disabled = new(
        Surfaces.Sliced(CardRadius + 16, 40, (canvas, box) =>
        {
            canvas.Shadow(box, CardRadius, 8, 0.18f);
            canvas.FillBox(box, CardRadius, Cream, Border.Lighten(0.3f));
            canvas.EdgeBox(box, CardRadius, Hairline, Border.Darken(0.12f));
        }),
        Emblems.Disc(Icons.Sprout, Muted),
        Surfaces.Sliced(ButtonRadius + 4, 8, (canvas, box) =>
        {
            canvas.FillBox(box, ButtonRadius, Border.Lighten(0.35f), Border);
            canvas.EdgeBox(box, ButtonRadius, Hairline, Border.Darken(0.15f));
        }),
        Surfaces.Sliced(ButtonRadius + 4, 0, (canvas, box) =>
        {
            canvas.FillBox(box, ButtonRadius, Cream);
            canvas.EdgeBox(box, ButtonRadius, Hairline, Border);
        }),
        Arrow(Muted.Lighten(0.35f)),
        Muted,
        Muted);

    private static Sprite Arrow(Color color) =>
        Sprite.Paint(ArrowSide, ArrowSide, (canvas, size) => canvas.Icon(Icons.ArrowRight, SKRect.Create(size), color));
}
