using Morva.Dev;
using Morva.Game.Race;

namespace Morva.Game.Tests.Race;

internal static class RigExtensions
{
    extension(RaceRig rig)
    {
        public HorseRacingHandle Racer => rig.Player._HorseRacingHandle;

        public List<HorseControlHandle> Rivals => rig.Race.m_listHorse.FindAll(horse => !horse.m_isPlayer);

        /// <summary>A race that has just begun, in which the player's horse keeps to its lane and never loses control.</summary>
        public void StartSteady(RaceEntry entry)
        {
            rig.Start(entry);
            rig.Player.m_playerCanControl = false;
            rig.RunUntil(() => rig.Race.m_raceState == RaceState.Playing);
            rig.Loop.RunFrames(2);
        }

        public void RunTo(float metres) => rig.RunUntil(() => rig.Player.distanceTravelled >= metres);

        /// <summary>Keeps the player's horse in one place of the field, by moving the others, until it has run that far.</summary>
        public void RunInPlaceTo(int place, float metres, float gapMetres = 8) => rig.RunUntil(() =>
        {
            var rivals = rig.Rivals;
            for (var i = 0; i < rivals.Count; i++)
                rivals[i].distanceTravelled = rig.Player.distanceTravelled + (i < place - 1 ? gapMetres : -gapMetres);
            return rig.Player.distanceTravelled >= metres;
        });
    }
}
