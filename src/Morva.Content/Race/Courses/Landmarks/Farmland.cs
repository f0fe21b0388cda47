/*
 * Builds the country landmarks as scene objects around their own origins, leaving it to the caller
 * to place them. Fixed parts are gathered in a MeshBuilder or a Planting, while the windmill's
 * sails are a separate object so that they can turn without the mill.
 */
namespace Morva.Content.Race;

/// <summary>Country landmarks.</summary>
internal static class Farmland
{
    /// <summary>The sails turn a little every frame of the race, and stand still while it is paused.</summary>
    private const float SailDegreesPerFrame = 0.3f;

    public static SceneObject Homestead()
    {
        var red = Color.Hex(0xC0473A);
        // Measured before the final scaling by 1.5, which puts the silo 27 from the origin. The
        // sphere is centred on the cylinder's top, so its upper half forms the dome.
        var silo = new MeshBuilder()
            .Paint(Color.Hex(0xD9C7A8)).Cylinder(new(18, 0, 0), new(18, 14, 0), 3.4f)
            .Paint(red).Sphere(new(18, 14, 0), 3.5f);
        return new SceneObject("Homestead", Barn.Build(red), silo.ToObject("Silo", Towers.Painted)).Scaled(1.5f);
    }

    public static SceneObject GreatCedars()
    {
        var grove = new Planting(seed: 3);
        grove.Add(Plants.Cedar, Vector3.Zero, 42, shaded: true);
        grove.Scatter([Plants.Cedar], Vector3.Zero, 22, 4, 27, shaded: true);
        return grove.Build("Great cedars");
    }

    public static SceneObject Windmill()
    {
        var brown = Color.Hex(0x7A4A35);
        var mill = new MeshBuilder().Paint(Lettering.Ivory).Cylinder(Vector3.Zero, Plan.Up(25), 7.5f, 4.4f, sides: 8);
        mill.Paint(brown).Cylinder(Plan.Up(8), Plan.Up(8.8f), 9, sides: 8).Box(new(0, 14, -5.6f), new(1.6f, 2.4f, 1));
        mill.Paint(Color.Hex(0xD0603A)).Cylinder(Plan.Up(25), Plan.Up(31.5f), 5.6f, 0, sides: 8);

        var sails = new MeshBuilder();
        for (int sail = 0; sail < 4; sail++)
        {
            // Each sail is modelled upright and turned about the mesh origin, to 25, 115, 205 and
            // 295 degrees. That origin has to stay the hub, because the finished object spins
            // around it.
            using (sails.At(Vector3.Zero, Rotations.Euler(0, 0, 25 + sail * 90)))
                sails.Paint(brown).Box(Plan.Up(8.5f), new(0.6f, 19, 0.6f))
                    .Paint(Color.White).Box(new(2, 11, 0), new(3.5f, 13.5f, 0.2f));
        }
        // Sails out of sight are not turned.
        var turningSails = sails.ToObject("Sails", Towers.Painted).At(0, 25, -7);
        var turn = turningSails.Add(new RotateObject { direct = Vector3.UnitZ, m_speed = SailDegreesPerFrame });
        turningSails.Add(new DisableOutCam { behaviors = [turn] });
        return new SceneObject("Windmill", mill.ToObject("Mill", Towers.Painted), turningSails);
    }
}
