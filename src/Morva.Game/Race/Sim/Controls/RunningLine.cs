namespace Morva.Game.Race;

/// <summary>
/// On a runner's lane holder: once out of the gate, the horse edges in towards the inner rail whenever nobody runs just inside
/// it, so that the field tucks in behind the leaders and races as a pack; catching a slower horse in its line, it pulls out
/// to pass before they touch.
/// </summary>
public sealed class RunningLine : Component
{
    /// <summary>The inner rail's side of the running line: -1 on the left, 1 on the right.</summary>
    public required int InnerSide { get; init; }

    /// <summary>Of the horse's sidestep rate.</summary>
    public float DrawFactor { get; init; } = 0.5f;

    /// <summary>How far from the edge of the usable width the innermost horse keeps.</summary>
    public float RailClearance { get; init; } = 0.8f;

    /// <summary>Across the track, the room that a horse leaves beside the one inside it.</summary>
    public float LaneMetres { get; init; } = 1.2f;

    /// <summary>Along the track, how far ahead and behind a horse inside still keeps this one out.</summary>
    public float AheadMetres { get; init; } = 3.4f;

    public float BehindMetres { get; init; } = 2.6f;

    /// <summary>Across the track, two horses closer than this would touch.</summary>
    private const float BodyWidth = 0.9f;

    /// <summary>Called by the horse's control in every frame step.</summary>
    public void Step(HorseControlHandle own)
    {
        if (!IsActiveAndEnabled || RacePitchManager.Instance is not { m_raceState: RaceState.Playing } race || !own.isOutOfGate)
            return;

        float x = own.GetPositionX();
        if (IsCatching(race, own, x))
        {
            if (!HasNeighbour(race, own, x, -InnerSide))
                Move(own, -InnerSide, 1);
            return;
        }

        float rail = InnerSide * (race._WidthPath - RailClearance);
        if ((rail - x) * InnerSide <= 0 || HasNeighbour(race, own, x, InnerSide))
            return;
        Move(own, InnerSide, MathF.Min(DrawFactor, MathF.Abs(rail - x) / MathF.Max(own.offsetHorizon * Time.Delta, 1e-4f)));
    }

    private static void Move(HorseControlHandle own, int side, float factor)
    {
        if (side < 0)
            own.MoveLeft(factor);
        else
            own.MoveRight(factor);
    }

    /// <summary>Whether a slower horse runs just ahead in this one's line, which it pulls out to pass before they touch.</summary>
    private bool IsCatching(RacePitchManager race, HorseControlHandle own, float x)
    {
        foreach (var other in race.m_listHorse)
        {
            float ahead = other.distanceTravelled - own.distanceTravelled;
            if (other != own && ahead > 0 && ahead < AheadMetres && MathF.Abs(other.GetPositionX() - x) < BodyWidth
                && other.m_speed < own.m_speed)
                return true;
        }
        return false;
    }

    /// <summary>Whether a horse runs alongside within a lane, on the given side.</summary>
    private bool HasNeighbour(RacePitchManager race, HorseControlHandle own, float x, int side)
    {
        foreach (var other in race.m_listHorse)
        {
            float across = (other.GetPositionX() - x) * side, ahead = other.distanceTravelled - own.distanceTravelled;
            if (other != own && across > 0 && across < LaneMetres && ahead > -BehindMetres && ahead < AheadMetres)
                return true;
        }
        return false;
    }
}
