/*
 * Makes the parts that are added to a bare bay to turn it into a stall or a store. Fit lets a
 * callback fill a new Joinery, bakes it at once and keeps a template, so the geometry is made when
 * the class is initialised and each later call only wraps the shared meshes in a new object. The
 * padlock goes its own way: its mesh is also built once, but without baked light. Positions are
 * metres in Joinery's space, with the aisle towards -z.
 */
using Morva.Content.Scenery;
using static Morva.Content.Horses.Joinery;

namespace Morva.Content.Horses;

/// <summary>What tells one stall from another: its gates, its bedding, its padlock and its name board.</summary>
internal static class StallFittings
{
    public const float BoardHeight = BarnBay.LintelHeight - 0.11f;
    /// <summary>
    /// Stall hangs the name here, 5 mm in front of the green board, whose face lies at -0.16 -
    /// 0.035 = -0.195.
    /// </summary>
    public const float BoardFront = -0.2f;

    private const float GateHeight = 1.2f;
    /// <summary>
    /// With the 0.01 in AddGates this puts the hinge 0.06 inside the doorway's edge and leaves 2 cm
    /// between the closed leaves.
    /// </summary>
    private const float GateWidth = BarnBay.DoorwayHalf - 0.07f;

    public static Func<SceneObject> ClosedGates { get; } = Fit("Door", bay => AddGates(bay, swingDegrees: 0));

    public static Func<SceneObject> OpenGates { get; } = Fit("OpenDoor", bay => AddGates(bay, swingDegrees: 101));

    /// <summary>A stall made up for a horse.</summary>
    public static Func<SceneObject> Bedded { get; } = Fit("Bedded", bay =>
    {
        BarnProps.Bedding(bay);
        BarnProps.HayRack(bay, new(-HalfBay + 0.18f, 1.35f, BayDepth - 0.2f));
        BarnProps.Bucket(bay, new(1.45f, 0.06f, 2.75f), Color.Hex(0x3F8FD0), Color.Hex(0xBFE6F5));
        BarnProps.Carrots(bay, new(-2.62f, 0, -0.5f), Color.Hex(0xB9C2C6));
    });

    /// <summary>A bay that holds only stores.</summary>
    public static Func<SceneObject> Stores { get; } = Fit("Stores", bay =>
    {
        // The floor. Sheet takes its normal from up cross across, here z cross x, which points
        // upwards; swapping the two would turn the floor face down.
        bay.Boarding(Pine, new(-HalfBay, 0, 0), Vector3.UnitX * BayWidth, Vector3.UnitZ * BayDepth);
        for (var tier = 0; tier < 4; tier++)
        {
            // Tiers of 4, 3, 2 and 1 bales, each shifted by 0.42 of a bale's spacing so that it
            // rests across the joints below.
            for (var bale = 0; bale < 4 - tier; bale++)
            {
                var foot = new Vector3(-1.5f + (bale + tier * 0.42f) * 0.99f, tier * BarnProps.BaleSize.Y, 1.7f + tier * 0.05f);
                // Turns each bale by -6 to 6 in steps of 2, without a random generator: the first
                // bale gets -6, its neighbour 5 * 2 - 6 = 4.
                BarnProps.Bale(bay, foot, yaw: (bale * 5 + tier * 3) % 7 * 2 - 6);
            }
        }

        BarnProps.Bale(bay, new(-0.9f, 0, 0.9f), yaw: 18);
        BarnProps.Barrel(bay, new(1.05f, 0, 0.7f));
        BarnProps.Pitchfork(bay, new(1.86f, 0, -0.5f), new(1.95f, 1.65f, -0.1f));
    });

    public static Func<SceneObject> NameBoard { get; } = Fit("NameBoard", bay =>
    {
        var centre = new Vector3(0, BoardHeight, BoardFront + 0.04f);
        // Larger than the green board by 2.5 cm on each side and set slightly behind its face, so
        // it shows as a brass rim.
        bay.Plain.Paint(Brass.Times(1.2f)).Box(centre + Vector3.UnitZ * 0.02f, new(1.9f, 0.35f, 0.08f));
        bay.Plain.Paint(Color.Hex(0x1B4D39)).Box(centre, new(1.85f, 0.3f, 0.07f));
        BarnProps.Horseshoe(bay, new(-1.15f, BarnBay.LintelHeight, -0.125f));
        BarnProps.Horseshoe(bay, new(1.15f, BarnBay.LintelHeight, -0.125f));
    });

    private static Mesh Chain { get; } = BuildPadlock();

    public static SceneObject Padlock() =>
        new SceneObject("Lock").With(new MeshRenderer(Chain, BarnSurfaces.Brass) { CastsShadow = false });

    private static Func<SceneObject> Fit(string name, Action<Joinery> add)
    {
        var bay = new Joinery();
        add(bay);
        return bay.Finish(name);
    }

    private static void AddGates(Joinery bay, float swingDegrees)
    {
        foreach (var side in (int[])[-1, 1])
        {
            // Order matters: the leaf turns about its own hinge at x = 0, moves out to the post,
            // and is then mirrored, hinge and all, for the other side. A positive swing carries
            // the free end towards +z, into the stall.
            var hinge = Matrix4x4.CreateRotationY(float.DegreesToRadians(-swingDegrees))
                * Matrix4x4.CreateTranslation(-GateWidth - 0.01f, 0, 0) * Matrix4x4.CreateScale(side, 1, 1);
            // AddLeaf draws into both builders, so both need the hinge or the ironwork would part
            // from the boards.
            using (bay.Wood.At(hinge))
            using (bay.Plain.At(hinge))
                AddLeaf(bay);
        }
    }

    private static void AddLeaf(Joinery bay)
    {
        const float Low = 0.16f;
        const float Stile = 0.06f;
        const float Face = -0.03f;
        var cream = Color.Hex(0xFAFDFF).Times(1.25f);
        bay.Boarding(GreenPaint, new(0, 0.08f, 0), Vector3.UnitX * GateWidth, Plan.Up(GateHeight - 0.08f));
        bay.Timber(cream, new(Stile, Low, Face), new(GateWidth - Stile, GateHeight - Stile, Face), 0.09f, 0.03f);
        // The braces cross, so this one is 1 cm deeper than the other. Stiles and rails are deeper
        // still, which keeps overlapping faces out of one plane, where they would flicker.
        bay.Timber(cream, new(Stile, GateHeight - Stile, Face), new(GateWidth - Stile, Low, Face), 0.09f, 0.04f);
        foreach (var x in (float[])[Stile, GateWidth - Stile])
            bay.Timber(cream, new(x, 0.08f, Face), new(x, GateHeight, Face), 0.12f, 0.06f);
        foreach (var y in (float[])[Low - 0.02f, GateHeight - 0.05f])
        {
            bay.Timber(cream, new(0, y, Face), new(GateWidth, y, Face), 0.13f, 0.07f);
            bay.Plain.Paint(Iron).Box(new(0.17f, y, Face - 0.04f), new(0.38f, 0.045f, 0.015f));
        }

        bay.Plain.Paint(Brass.Times(1.3f)).Sphere(new(GateWidth - Stile, 0.85f, -0.09f), 0.035f, sides: 6);
    }

    private static Mesh BuildPadlock()
    {
        const int Links = 15;
        var staple = new Vector3(0, 1.02f, -0.14f);
        var metal = new MeshBuilder().Paint(Color.Hex(0x8E969C));
        foreach (var side in (int[])[-1, 1])
        {
            // Half of a slack chain, from the staple at share 0 to the doorway's edge at 1. Height
            // grows with the square: halfway along it has risen only 0.095 of the 0.38.
            Vector3 Along(float share) =>
                staple + new Vector3(side * share * BarnBay.DoorwayHalf, 0.38f * share * share, 0.06f * share);
            for (var link = 0; link < Links; link++)
            {
                // Each link is 1.4 spacings long: link 0 runs from -0.2 to 1.2 and link 1 from 0.8
                // to 2.2, so they pass through each other.
                var (from, to) = (Along((link - 0.2f) / Links), Along((link + 1.2f) / Links));
                // Even links stand upright and odd ones lie flat, as in a real chain.
                var bulge = Vector3.Normalize(link % 2 == 0 ? new(0, 1, 0.2f) : new(0, 0.3f, -1)) * 0.04f;
                // The bound of 361 lets the steps reach 360, which closes the ring; with its ends
                // meeting, the tube needs no caps.
                metal.Tube(
                    [.. Plan.Steps(0, 361, 45).Select(angle => Plan.Polar(angle, 1))
                        .Select(on => (from + to) / 2 + (to - from) / 2 * on.X + bulge * on.Z)],
                    _ => 0.012f, sides: 3, capped: false);
            }
        }

        var body = staple + new Vector3(0, -0.3f, -0.03f);
        metal.Paint(Color.Hex(0xC9CFD4)).Tube(
            [.. Plan.Steps(-112.5f, 113, 22.5f).Select(angle => Plan.Polar(angle, 0.115f))
                .Select(arc => body + new Vector3(arc.X, 0.19f + arc.Z * 1.2f, 0))],
            _ => 0.027f, sides: 6);
        // Squared widens the circle's diagonals: at 45 degrees 0.707 becomes about 0.87, so the
        // corner lies at 0.174 by 0.139 instead of 0.141 by 0.113.
        metal.Paint(Brass).Extrude(
            [.. Plan.Steps(0, 360, 15).Select(angle => Plan.Polar(angle, 1))
                .Select(on => body.AsVector2() + new Vector2(Squared(on.X) * 0.2f, Squared(on.Z) * 0.16f))],
            body.Z - 0.06f, body.Z + 0.06f);
        // The body's front is at -0.06, so the keyhole sits 2 mm proud of it and is not swallowed
        // by the brass.
        var keyhole = body + new Vector3(0, 0.025f, -0.062f);
        return metal.Paint(Iron).Ellipsoid(keyhole, new(0.036f, 0.036f, 0.004f), sides: 10)
            .Box(keyhole - Plan.Up(0.055f), new(0.028f, 0.09f, 0.006f)).Build();
    }

    /// <summary>Pushes a point of a circle out towards a square with round corners.</summary>
    private static float Squared(float coordinate) => MathF.CopySign(MathF.Pow(MathF.Abs(coordinate), 0.4f), coordinate);
}
