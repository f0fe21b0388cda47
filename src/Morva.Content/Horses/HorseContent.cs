namespace Morva.Content.Horses;

/// <summary>The coats, silks and portraits.</summary>
internal sealed class HorseContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        foreach (string key in Coat.All.Keys)
        {
            content.Picture(HorseSkins.BodyPrefix + key, () => CoatPainter.Paint(key));
            content.Picture($"ava_{key}", () => Portraits.Avatar(key));
            content.Picture($"2d_{key}", () => Portraits.Card(key));
            content.Picture($"3d_{key}", () => Portraits.Figure(key));
        }

        content.Picture(HorseSkins.Hair, CoatPainter.Hair);
        foreach (int number in Enumerable.Range(0, Silks.Count))
            content.Picture(Silks.NameOf(number), () => Silks.Paint(number));

        // Sculpting takes about a second, which passes unnoticed beside the splash. Whoever needs a part sooner waits for it.
        Task.Run(SculptEverything);
    }

    private static Part[] SculptEverything() =>
    [
        HorseParts.Body, Barding.Plates, Fire.Body, .. Unicorn.Parts, .. Winged.Parts, .. Mobster.Parts,
        JockeyBody.Figure, .. Outfits.Parts, Swine.Pig,
    ];
}
