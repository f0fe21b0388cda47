namespace Morva.Game.Race;

/// <summary>The followed horse's place as a plain number, out of the size of the field.</summary>
public sealed class RaceUIRankingHandle : Component
{
    public required Label txtRanking;
    public required Label txtFieldSize;

    /// <summary>Shows the place at once, before the next frame does.</summary>
    public void SetupUIRankingHandle() => LateUpdate();

    protected override void LateUpdate()
    {
        if (RacePitchManager.Instance is not { } race)
            return;
        txtRanking.SetNumber(race.GetRankingPlayer());
        txtFieldSize.SetNumber(race.m_listHorse.Count, prefix: "/");
    }
}
