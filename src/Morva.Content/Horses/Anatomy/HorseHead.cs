namespace Morva.Content.Horses;

/// <summary>The head is measured along the face from the poll, and in depth behind the line of the face.</summary>
internal static class HorseHead
{
    public static readonly Vector3 Poll = new(0, 2.085f, 1.255f);
    public static readonly Vector3 Down = Vector3.Normalize(new Vector3(0, -0.80f, 0.60f));
    public static readonly Vector3 Back = new(0, -Down.Z, Down.Y);

    public static readonly Vector3 Eye = At(0.186f, 0.062f, 0.078f);
    public static readonly Vector3 EyeSlit = Vector3.Normalize(Down - Back * 0.75f);
    public static readonly Vector3 Bit = At(0.475f, 0.108f, 0.056f);

    public static Vector3 At(float along, float depth, float x = 0) => Poll + Down * along + Back * depth + Vector3.UnitX * x;

    public static float Along(Vector3 point) => Vector3.Dot(point - Poll, Down);

    public static float Depth(Vector3 point) => Vector3.Dot(point - Poll, Back);

    /// <summary>1 on the head, fading to 0 behind the jaw and the ears.</summary>
    public static float Share(Vector3 point)
    {
        float behindJaw = Depth(point) - 0.09f - 1.15f * Math.Clamp(Along(point), -0.1f, 0.19f);
        return Curves.Ramp(0.09f, -0.02f, behindJaw);
    }
}
