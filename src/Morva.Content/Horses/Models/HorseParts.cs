namespace Morva.Content.Horses;

/// <summary>The pieces that every horse is made of.</summary>
internal static class HorseParts
{

    /// <summary>It is a bay until its own coat arrives.</summary>
    public static Part Body { get; } =
        new("Body", HorseBody.Meshes, Finishes.Coat with { Texture = CoatPainter.Paint("s_001") })
        {
            CastsShadow = true,
            Standing = HorseBody.Standing,
        };

    public static Part Hair { get; } = new("Hair", HorseHair.Meshes, Finishes.Hair) { CastsShadow = true };

    public static Part Tack { get; } = new("Tack", RacingTack.Meshes, Finishes.Leather);

    public static Part Cloth { get; } = new("Cloth", NumberCloth.Meshes, Finishes.Cloth with { Texture = NumberCloth.Blank });

    /// <summary>The unsaddled horse of a coat's key, already in its colours.</summary>
    public static IEnumerable<Part> Of(string key)
    {
        string name = HorseSkins.BodyPrefix + key;
        (Part body, Part hair) = Coloured(Body, Hair, key);
        return HorseSkins.VariantOf(name) switch
        {
            HorseVariant.Armour => [body, hair, .. Barding.Of(HorseSkins.IndexIn(HorseSkins.ArmourBodies, name))],
            HorseVariant.Special => Fire.Of(HorseSkins.IndexIn(HorseSkins.SpecialBodies, name)),
            HorseVariant.Unicorn => [body, .. Unicorn.Parts],
            HorseVariant.Wings => [body, .. Winged.Parts],
            HorseVariant.Mafia => [body, hair, .. Mobster.Parts],
            _ => [body, hair],
        };
    }

    /// <summary>A body and its hair in the colours of a coat's key.</summary>
    public static (Part Body, Part Hair) Coloured(Part body, Part hair, string key) => (
        body with { Material = Finishes.Coat with { Texture = CoatPainter.Paint(key) } },
        hair with { Material = Finishes.Hair with { Tint = HorseSkins.ParseColour(HorseSkins.HairColourOf(key)) } });
}
