namespace Morva.Content.Horses;

/// <summary>The jockey's bones, and its right side's joints as modelled: crouched, in the space of the standing horse.</summary>
internal static class JockeyBones
{
    public const int Torso = 0;
    public const int Head = 1;
    public const int Whip = 2;
    public const int Ponytail = 3;
    public const int Count = 14;

    public static readonly Vector3 Hip = new(0.066f, 1.965f, 0.02f);
    public static readonly Vector3 Knee = new(0.165f, 1.79f, 0.37f);
    public static readonly Vector3 Ankle = new(0.235f, 1.50f, 0.15f);
    public static readonly Vector3 Stirrup = new(0.24f, 1.425f, 0.235f);
    public static readonly Vector3 Shoulder = new(0.145f, 2.02f, 0.46f);
    public static readonly Vector3 Elbow = new(0.215f, 1.79f, 0.52f);
    public static readonly Vector3 Hand = new(0.08f, 1.80f, 0.76f);
    public static readonly Vector3 Neck = new(0, 2.05f, 0.53f);
    public static readonly Vector3 Skull = new(0, 2.135f, 0.635f);
    public static readonly Vector3 Nape = Skull + new Vector3(0, -0.005f, -0.085f);

    /// <summary>The thigh; the shin and the foot follow it.</summary>
    public static int Leg(float side) => side > 0 ? 7 : 4;

    /// <summary>The upper arm; the forearm follows it.</summary>
    public static int Arm(float side) => side > 0 ? 12 : 10;
}
