namespace Morva.Game.Race;

/// <summary>
/// On a runner's lane holder: once out of the gate, the horse edges in towards the inner rail whenever nobody runs just inside
/// it, so that the field tucks in behind the leaders and races as a pack. Lane contact takes it out again to pass.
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

    /// <summary>Called by the horse's control in every frame step.</summary>
    public void Step(HorseControlHandle own)
    {
        if (!IsActiveAndEnabled || RacePitchManager.Instance is not { m_raceState: RaceState.Playing } race || !own.isOutOfGate)
            return;

        float x = own.GetPositionX(), rail = InnerSide * (race._WidthPath - RailClearance);
        if ((rail - x) * InnerSide <= 0 || IsShutIn(race, own, x))
            return;

        float step = MathF.Min(own.offsetHorizon * DrawFactor, MathF.Abs(rail - x) / MathF.Max(Time.Delta, 1e-4f));
        float factor = step / own.offsetHorizon;
        if (InnerSide < 0)
            own.MoveLeft(factor);
        else
            own.MoveRight(factor);
    }

    private bool IsShutIn(RacePitchManager race, HorseControlHandle own, float x)
    {
        foreach (var other in race.m_listHorse)
        {
            float inside = (other.GetPositionX() - x) * InnerSide, ahead = other.distanceTravelled - own.distanceTravelled;
            if (other != own && inside > 0 && inside < LaneMetres && ahead > -BehindMetres && ahead < AheadMetres)
                return true;
        }
        return false;
    }
}
