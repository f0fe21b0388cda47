/*
 * Builds the feeding scene's meshes in code. Make looks up a code in FoodArt.Items, lets the
 * vessel choose between Liquid and Feed, and turns the filled builder into a model that carries a
 * Feeding3dItem. Trough and Bucket are built on their own, yet the heights and widths in Feed and
 * Liquid are set to sit inside them, so a change to a container's size has to be carried over
 * there. Scatter comes from seeded generators, which makes the same item look alike each time it
 * is built.
 */
using Morva.Content.Scenery;
using Morva.Game.Care;

namespace Morva.Content.Care;

/// <summary>The feeding items as models for the eating scene, and the trough and bucket that hold them. Metres, +z forward.</summary>
internal static class FoodModels
{
    // The pail's handle is a half circle in eight steps.
    private const float HandleStep = MathF.PI / 8;

    private static readonly Color Wood = Color.Hex(0x9A6A3E);
    private static readonly Color Metal = Color.Hex(0x8C989E);

    /// <summary>The model of an item, named by its code; null for a code without one.</summary>
    public static Feeding3dItem? Make(string code)
    {
        if (!FoodArt.Items.TryGetValue(code, out var look))
            return null;

        var builder = new MeshBuilder();
        // This one test decides three things together: which method draws the item, how shiny its
        // surface is and whether it counts as food or drink. A vessel not listed here is treated
        // as solid feed.
        var isDrink = look.Vessel is FoodArt.Vessel.Bucket or FoodArt.Vessel.Bottle or FoodArt.Vessel.Mug or FoodArt.Vessel.Vial;
        if (isDrink)
            Liquid(builder, look.Colour, look.Rarity);
        else
            Feed(builder, look.Vessel, look.Colour, look.Rarity);

        var model = builder.ToObject(code, Material.Matte with { Sheen = isDrink ? 0.6f : 0.1f, Gloss = 40 }, castsShadow: true);
        return model.Add(new Feeding3dItem { type = isDrink ? DietFoodType.Drink : DietFoodType.Food });
    }

    /// <summary>A low wooden trough, whose top is 0.36 m up.</summary>
    public static SceneObject Trough()
    {
        var builder = new MeshBuilder().Paint(Wood);
        builder.Box(new Vector3(0, 0.05f, 0), new Vector3(0.9f, 0.1f, 0.5f));
        foreach (var side in new[] { -1, 1 })
        {
            builder.Box(new Vector3(side * 0.43f, 0.22f, 0), new Vector3(0.05f, 0.3f, 0.5f));
            builder.Box(new Vector3(0, 0.22f, side * 0.23f), new Vector3(0.9f, 0.3f, 0.05f));
            // The runners are painted darker, then the brush goes back to Wood; without that the
            // walls of the second pass would come out dark too.
            builder.Paint(Wood.Darken(0.25f)).Box(new Vector3(side * 0.35f, 0.02f, 0), new Vector3(0.08f, 0.04f, 0.6f)).Paint(Wood);
        }

        return builder.ToObject("Trough", Material.Matte, castsShadow: true);
    }

    /// <summary>A pail with a handle, whose rim is 0.4 m up.</summary>
    public static SceneObject Bucket()
    {
        var builder = new MeshBuilder().Paint(Metal);
        // Points are radius and height. They climb the outside to the rim at 0.4 and then turn
        // down the inside, so the wall has a face on both sides.
        builder.Lathe(Vector3.Zero, [new(0, 0), new(0.17f, 0), new(0.2f, 0.38f), new(0.22f, 0.4f), new(0.2f, 0.4f), new(0.17f, 0.04f)], 18);
        // Eight steps need nine points: i = 0 gives (0.2, 0.4), i = 4 the top at (0, 0.6) and i =
        // 8 ends at (-0.2, 0.4), so both ends meet the rim.
        builder.Paint(Metal.Darken(0.3f)).Tube(
            [.. Enumerable.Range(0, 9).Select(i => new Vector3(0.2f * MathF.Cos(i * HandleStep), 0.4f + 0.2f * MathF.Sin(i * HandleStep), 0))],
            _ => 0.008f, sides: 5);
        return builder.ToObject("Bucket", Material.Matte with { Sheen = 0.7f, Gloss = 60 }, castsShadow: true);
    }

    private static void Feed(MeshBuilder builder, FoodArt.Vessel vessel, Color colour, int rarity)
    {
        // The seed depends on rarity alone, so items of one vessel and rarity share their
        // arrangement and differ by colour. An extra draw anywhere shifts all the pieces placed
        // after it.
        var random = new Random(7 + rarity);
        switch (vessel)
        {
            case FoodArt.Vessel.Bale:
                for (var i = 0; i < 60; i++)
                {
                    var at = new Vector3(Spread(random, 0.36f), 0.3f + Spread(random, 0.05f), Spread(random, 0.17f));
                    // The rise lies between 0.01 and 0.07, so a stalk always points upward.
                    var tip = at + new Vector3(Spread(random, 0.12f), 0.04f + Spread(random, 0.03f), Spread(random, 0.12f));
                    builder.Paint(colour.Times(0.85f + 0.3f * (float)random.NextDouble())).Beam(at, tip, 0.012f, 0.006f);
                }

                // A solid slab under the stalks closes the gaps between them.
                builder.Paint(colour.Darken(0.1f)).Box(new Vector3(0, 0.28f, 0), new Vector3(0.8f, 0.06f, 0.4f));
                break;
            case FoodArt.Vessel.Bunch:
                builder.Paint(Color.Hex(0xC9A46A)).Box(new Vector3(0, 0.27f, 0), new Vector3(0.8f, 0.04f, 0.4f));
                for (var i = 0; i < 9; i++)
                {
                    // Nine pieces run evenly from x = -0.3 to -0.3 + 8 * 0.075 = 0.3; only their
                    // depth is random.
                    var at = new Vector3(-0.3f + i * 0.075f, 0.31f, Spread(random, 0.1f));
                    var toward = new Vector3(Spread(random, 0.05f), 0.01f, 0.16f + Spread(random, 0.03f));
                    builder.Paint(colour).Cylinder(at, at + toward, 0.025f, 0.004f, sides: 8);
                    // The green top starts at the thick end and leans away from the tip, a little
                    // upward.
                    var top = at - toward * 0.35f + Vector3.UnitY * 0.05f;
                    builder.Paint(Theme.Positive.Lighten(0.2f)).Cylinder(at, top, 0.008f, 0.02f, sides: 5);
                }
                break;
            default:
                builder.Paint(colour).Box(new Vector3(0, 0.29f, 0), new Vector3(0.82f, 0.06f, 0.42f));
                for (var i = 0; i < 40; i++)
                {
                    var at = new Vector3(Spread(random, 0.36f), 0.32f, Spread(random, 0.17f));
                    var shade = colour.Times(0.8f + 0.4f * (float)random.NextDouble());
                    builder.Paint(shade).Sphere(at, 0.022f + 0.01f * (float)random.NextDouble(), 5);
                }

                // Only a rarity of exactly 2 gets the pale gold grains, set at 0.36 to lie above
                // the others at 0.32.
                if (rarity == 2)
                {
                    for (var i = 0; i < 6; i++)
                    {
                        var grain = new Vector3(Spread(random, 0.3f), 0.36f, Spread(random, 0.15f));
                        builder.Paint(Theme.GoldLight.Lighten(0.3f)).Sphere(grain, 0.018f, 5);
                    }
                }
                break;
        }
    }

    // A drink fills the bucket; the richer ones float a slice or leaves on top.
    private static void Liquid(MeshBuilder builder, Color colour, int rarity)
    {
        // At height 0.34 the pail's inner wall is 0.17 + 0.03 * 0.3 / 0.36 = 0.195 wide in radius,
        // so the surface just meets it.
        builder.Paint(colour).Cylinder(new Vector3(0, 0.3f, 0), new Vector3(0, 0.34f, 0), 0.195f, sides: 18);
        var glint = new Vector3(0.06f, 0.341f, 0.04f);
        builder.Paint(Color.White.WithAlpha(0.5f)).Cylinder(glint, glint + new Vector3(0, 0.002f, 0), 0.05f, sides: 10);
        if (rarity == 0)
            return;

        var random = new Random(11 + rarity);
        // Rarity 1 floats four pieces and rarity 2 floats six. With offsets below 0.11 on each
        // axis, a piece's centre stays within about 0.156 of the middle, clear of the wall.
        for (var i = 0; i < 2 + rarity * 2; i++)
        {
            var at = new Vector3(Spread(random, 0.11f), 0.345f, Spread(random, 0.11f));
            builder.Paint(rarity == 2 ? Theme.GoldLight : Theme.Positive.Lighten(0.25f)).Ellipsoid(at, new Vector3(0.035f, 0.006f, 0.02f), 6);
        }
    }

    /// <summary>
    /// Maps one draw from [0, 1) to [-half, half): a draw of 0.25 gives -half / 2.
    /// </summary>
    private static float Spread(Random random, float half) => half * (2 * (float)random.NextDouble() - 1);
}
