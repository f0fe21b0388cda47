using SkiaSharp;

namespace Morva.Content.Race;

/// <summary>The numbered starting stalls. Horses stand on z = 0, one at each <see cref="LaneX"/>, and leave towards +z.</summary>
public sealed class StartingGateModel : Component
{
    public const int Stalls = 18;
    public const float StallWidth = 1.1f;
    public const float Width = Stalls * StallWidth;
    public const float Front = 1.85f;
    public const float Back = -1.7f;

    /// <summary>The underside of the gantry; the chase camera passes below it.</summary>
    public const float Headroom = 3.95f;

    private const float OpenDegrees = 66;
    private const float OpenSeconds = 0.22f;
    private const float BoardHeight = Headroom + 1.5f;
    private const float BoardDepth = Front - Back;
    private const float Middle = (Front + Back) / 2;

    // The colours of the eight betting brackets, with the ink that reads on each.
    public static readonly (uint Ground, uint Ink)[] Brackets =
    [
        (0xFFFFFF, 0x1D2B24), (0x22262A, 0xFFFFFF), (0xD8384A, 0xFFFFFF), (0x2F6FD0, 0xFFFFFF),
        (0xF6D33C, 0x1D2B24), (0x2C9A55, 0xFFFFFF), (0xF08A2E, 0x1D2B24), (0xF4A0C0, 0x1D2B24),
    ];

    private static readonly Color Steel = Color.Hex(0xF1F0E8);
    private static readonly Color Green = Color.Hex(0x1F7A4A);
    private static readonly Color Padding = Color.Hex(0xE8DFC4);
    private static readonly Material Numbers = Lettering.Sign(Stalls * 96, 64, PaintNumbers);

    // How near an eye may come to the gate before the near edge of its picture cuts into it. The chase view passes half a metre
    // under the gantry; an eye that comes at the gantry from behind or from a side has it looming over the picture sooner.
    private const float EyeClearance = 0.35f;
    private const float Approach = 0.65f;

    private readonly Skeleton _hinges = new(Stalls * 2);
    private float _openedAt = float.PositiveInfinity;
    private bool _isCutThrough;
    private Vector3 _lastEye = new(float.NaN);

    public StartingGateModel()
    {
        _hinges.Pose = SwingDoors;
        CityLabels =
        [
            Label(-Width * 0.385f, 0, 4), Label(Width * 0.385f, 0, 4), Label(-Width * 0.385f, 180, 4), Label(Width * 0.385f, 180, 4),
        ];
        RaceNames = [Label(0, 180, 11.5f), Label(0, 0, 11.5f)];

        var plates = new MeshBuilder();
        for (int stall = 0; stall < Stalls; stall++)
        {
            Vector2 uvMin = new((float)stall / Stalls, 0), uvMax = new((stall + 1f) / Stalls, 1);
            foreach (var (z, yaw) in ((float, float)[])[(Front + 0.1f, 180), (Back - 0.1f, 0)])
            {
                using (plates.At(new Vector3(LaneX(stall), Headroom, z), yaw))
                    plates.Face(new(-0.48f, 0.04f, 0), new(-0.48f, 0.68f, 0), new(0.48f, 0.68f, 0), new(0.48f, 0.04f, 0), uvMin, uvMax);
            }
        }

        var paint = new Material { Emission = new Color(0.05f, 0.05f, 0.05f), ReceivesShadow = false };
        Owner.Name = "Starting gate";
        Owner.WithChildren(Frame().ToObject("Frame", paint, castsShadow: true), plates.ToObject("Numbers", Numbers))
            .With(new SkinnedMeshRenderer { Skeleton = _hinges, Mesh = Doors(), Material = paint, CastsShadow = false })
            .WithChildren([.. CityLabels, .. RaceNames]);
        foreach (var part in Owner.GetAllInChildren<MeshRenderer>(includeInactive: true))
            part.HiddenFrom = IsCutThrough;
    }

    // The gantry over the stalls with its numbers and its board, and the braced frame on its wheels at the right-hand end of the
    // stalls, whose mirror stands at the left-hand end.
    private static readonly Bounds Gantry = Bounds.Between(
        new(-Width / 2 - 0.7f, Headroom - 0.06f, Back - 0.25f), new(Width / 2 + 0.7f, BoardHeight + 0.65f, Front + 0.25f));
    private static readonly Bounds Overhead = Gantry with { Extents = Gantry.Extents + new Vector3(Approach, 0, Approach) };
    private static readonly Bounds EndFrame = Bounds.Between(new(Width / 2 + 0.15f, 0, Back - 0.5f), new(Width / 2 + 0.7f, Headroom, Front + 0.5f));

    /// <summary>For the racecourse's city, at both ends of the front and the back.</summary>
    public Text3D[] CityLabels { get; }

    /// <summary>For the race's name, on the front and on the back.</summary>
    public Text3D[] RaceNames { get; }

    /// <summary>The middle of a stall; stall 0 is on the left.</summary>
    public static float LaneX(int stall) => (stall - (Stalls - 1) / 2f) * StallWidth;

    /// <summary>Springs the doors open; they stay so.</summary>
    public void OpenDoors() => _openedAt = Math.Min(_openedAt, Time.Now);

    protected override void OnEnable() => (_isCutThrough, _lastEye) = (false, new Vector3(float.NaN));

    /// <summary>
    /// A camera that swings out of the stalls while its horse is still among them rises through the gantry, or past an end frame
    /// for the outermost stalls. The gate is gone from the moment the eye comes too near, shadow and all, until it is set up again,
    /// so that no picture shows its inside and it never comes back into view behind the field.
    /// </summary>
    private bool IsCutThrough(Vector3 eye)
    {
        // Every part of the gate asks for each view: the eye is placed in the gate's frame once a view, not once a part.
        if (_isCutThrough || eye == _lastEye)
            return _isCutThrough;
        _lastEye = eye;
        var local = Owner.InverseTransformPoint(eye);
        _isCutThrough = Overhead.DistanceTo(local) < EyeClearance || EndFrame.DistanceTo(local with { X = MathF.Abs(local.X) }) < EyeClearance;
        return _isCutThrough;
    }

    private static Text3D Label(float x, float yaw, float width)
    {
        var label = new Text3D { Height = 0.72f, MaxWidth = width, Tint = x == 0 ? Lettering.Ivory : Lettering.Gold };
        label.Owner.At(x, BoardHeight, yaw == 0 ? Back - 0.02f : Front + 0.02f).Turned(0, yaw, 0);
        return label;
    }

    private static Vector3 Hinge(int door) => new(LaneX(door / 2) + Side(door) * (StallWidth / 2 - 0.07f), 0, Front);

    private static int Side(int door) => door % 2 * 2 - 1;

    private static MeshBuilder Frame()
    {
        var builder = new MeshBuilder();
        for (int wall = 0; wall <= Stalls; wall++)
        {
            float x = LaneX(wall) - StallWidth / 2;
            builder.Paint(Green).Box(new(x, 1, Middle), new(0.12f, 0.62f, Front - Back));
            builder.Paint(Padding).Cylinder(new(x, 1.36f, Back), new(x, 1.36f, Front), 0.11f, sides: 5, capped: false).Paint(Steel);
            foreach (float z in (float[])[Front, Back])
                builder.Cylinder(new(x, 0.55f, z), new(x, Headroom, z), 0.045f, sides: 4, capped: false);
        }
        foreach (float z in (float[])[Front, Back])
        {
            builder.Paint(Green).Box(new(0, Headroom + 0.36f, z), new(Width + 1, 0.76f, 0.18f));
            builder.Paint(Lettering.Gold).Box(new(0, Headroom - 0.03f, z), new(Width + 1, 0.06f, 0.19f));
        }
        builder.Paint(Steel).Box(new(0, Headroom + 0.8f, Middle), new(Width + 1.3f, 0.12f, Front - Back + 0.5f));
        builder.Paint(Lettering.Gold).Box(new(0, BoardHeight, Middle), new(Width + 0.2f, 1.28f, BoardDepth - 0.08f));
        builder.Paint(Lettering.RacingGreen).Box(new(0, BoardHeight, Middle), new(Width, 1.1f, BoardDepth - 0.02f));

        foreach (float x in (float[])[-Width / 2 - 0.4f, Width / 2 + 0.4f])
        {
            builder.Paint(Steel).Beam(new(x, 0.6f, Back), new(x, Headroom, Front), 0.14f, 0.14f)
                .Beam(new(x, 0.6f, Front), new(x, Headroom, Back), 0.14f, 0.14f);
            builder.Paint(Green).Beam(new(x, 0.6f, Back - 0.4f), new(x, 0.6f, Front + 0.4f), 0.24f, 0.3f);
            foreach (float z in (float[])[Front, Back])
            {
                builder.Paint(Color.Hex(0x26292C)).Cylinder(new(x - 0.2f, 0.5f, z), new(x + 0.2f, 0.5f, z), 0.5f, sides: 10);
                builder.Paint(Steel).Cylinder(new(x - 0.22f, 0.5f, z), new(x + 0.22f, 0.5f, z), 0.24f, sides: 6);
            }
        }
        return builder;
    }

    private static Mesh Doors()
    {
        var builder = new MeshBuilder();
        for (int door = 0; door < Stalls * 2; door++)
        {
            // The two leaves of a stall meet in a point, ahead of the horse's chest.
            Vector3 hinge = Hinge(door), tip = new(LaneX(door / 2) + Side(door) * 0.02f, 0, Front + 0.25f);
            builder.Skin = BoneWeights.Of(door);
            builder.Paint(Green).Beam(hinge + Plan.Up(0.95f), tip + Plan.Up(0.95f), 0.05f, 0.7f);
            builder.Paint(Steel).Beam(hinge + Plan.Up(1.38f), tip + Plan.Up(1.38f), 0.07f, 0.16f);
        }
        return builder.Build();
    }

    private static void PaintNumbers(SKCanvas canvas)
    {
        for (int stall = 0; stall < Stalls; stall++)
        {
            var (ground, ink) = Brackets[RaceBrackets.Of(stall + 1) ?? 0];
            canvas.Block(SKRect.Create(stall * 96, 0, 96, 64), Color.Hex(ground));
            canvas.Letter($"{stall + 1}", SKRect.Create(stall * 96 + 8, 3, 80, 58), Color.Hex(ink));
        }
    }

    private void SwingDoors()
    {
        float openness = 1 - MathF.Pow(1 - Maths.Clamp01((Time.Now - _openedAt) / OpenSeconds), 3);
        for (int door = 0; door < Stalls * 2; door++)
            _hinges.Palette[door] = Matrix4x4.CreateRotationY(Side(door) * openness * OpenDegrees * Maths.DegToRad, Hinge(door));
    }
}
