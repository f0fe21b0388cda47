/*
 * Registers the pictures of each coat and each set of silks under a name, with a function that
 * makes the picture, then starts building the meshes in the background. Sculpting a part is no
 * more than reading its static property: JockeyBody.Figure, for one, is built by its type's
 * initialiser, which runs once and makes other threads wait.
 */
namespace Morva.Content.Horses;

/// <summary>The coats, silks and portraits.</summary>
internal sealed class HorseContent : IContentArea
{
    /// <summary>
    /// Kept so that later calls get the same task, whether it is still running or done.
    /// </summary>
    private static Task? s_sculpting;

    public void Register(ContentRegistry content)
    {
        foreach (string key in Coat.All.Keys)
        {
            content.Picture(PictureKind.HorseBody, HorseSkins.BodyPrefix + key, () => CoatPainter.Paint(key));
            content.Picture(PictureKind.CardIcon, $"ava_{key}", () => Portraits.Avatar(key));
            content.Picture(PictureKind.Card2d, $"2d_{key}", () => Portraits.Card(key));
            content.Picture(PictureKind.Card3d, $"3d_{key}", () => Portraits.Figure(key));
            content.Picture(PictureKind.Card2d, $"foal_{key}", () => Portraits.Foal(key));
        }

        content.Picture(PictureKind.HorseHair, HorseSkins.Hair, CoatPainter.Hair);
        foreach (int number in Enumerable.Range(0, Silks.Count))
        {
            content.Picture(PictureKind.Jockey, Silks.NameOf(number), () => Silks.Paint(number).PaintAhead());
            content.Picture(PictureKind.Jockey, Silks.NameOf(number) + HoofSpray.MuddySuffix, () => Silks.Paint(number, muddy: true).PaintAhead());
        }

        BeginSculpting();
    }

    /// <summary>Sculpting takes about a second, off the main thread. Whoever needs a part sooner waits for it.</summary>
    public static Task BeginSculpting() => s_sculpting ??= Task.Run(() =>
    {
        // The second lot is cut to fit the body.
        Sculpt(() => HorseBody.Meshes, () => JockeyBody.Figure);
        // Parallel.ForEach returns only when its parts are done, so both bodies exist before this
        // lot starts.
        Sculpt(
            () => CoatCanvas.Spots, () => HorseParts.Body, () => RacingTack.Meshes, () => Barding.Plates, () => Fire.Body,
            () => Unicorn.Parts, () => Winged.Parts, () => Mobster.Parts, () => Outfits.Parts, () => Swine.Pig);
    });

    /// <summary>
    /// The results are dropped, since the parts stay in their own static properties.
    /// </summary>
    private static void Sculpt(params Func<object>[] parts) => Parallel.ForEach(parts, part => part());
}
