namespace Morva.Game.Race;

/// <summary>The followed horse's place as a plain number.</summary>
public sealed class RaceUIRankingHandle : Component
{
    public required Label txtRanking;

    private RacePitchManager? _racePitchManager;
    private int _playerRanking;

    /// <summary>Shows the place at once, before the next frame does.</summary>
    public void SetupUIRankingHandle()
    {
        _racePitchManager = RacePitchManager.Instance;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if ((_racePitchManager.OrNull() ?? RacePitchManager.Instance) is not { } race)
            return;
        _playerRanking = race.GetRankingPlayer();
        txtRanking.SetNumber(_playerRanking);
    }
}
