namespace Morva.Game.Race;

/// <summary>The followed horse's place as a plain number, out of the size of the field.</summary>
public sealed class RaceUIRankingHandle : Component
{
    public required Label txtRanking;
    public required Label txtFieldSize;

    protected override void LateUpdate()
    {
        if (RacePitchManager.Instance is not { } race)
            return;
        txtRanking.SetNumber(race.GetRankingPlayer());
        txtFieldSize.SetNumber(race.m_listHorse.Count, prefix: "/");
    }
}
