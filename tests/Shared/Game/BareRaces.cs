using Morva.Engine;
using Morva.Game.Race;

namespace Morva.Tests;

public static class BareRaces
{
    /// <summary>A race without a field, for what others ask of it.</summary>
    public static RacePitchManager Add() => Scenes.Add(new RacePitchManager
    {
        m_pathMovements = [],
        m_listSpawnPosition = [],
        m_horsePlayerTemplate = null!,
        m_horsePublicRaceTemplate = null!,
        m_horseOpponentTemplate = null!,
        m_gateHanlde = null!,
        m_finishHandle = null!,
        m_cameraFlowPosUpdatePublic = default,
    });
}
