/*
 * Places rivals at chosen gaps from the player in a running race, then calls the horse's sensor by
 * hand and checks what its centre direction reports.
 */
using Morva.Dev;
using Morva.Game.Race;

namespace Morva.Game.Tests.Race;

public sealed class LaneSensorTests : IDisposable
{
    private readonly RaceRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_sensor_feels_a_horse_ahead_and_remembers_it_after_it_has_pulled_away()
    {
        rig.StartSteady(new());
        var sensor = rig.Player.objetHolder.GetInChildren<HorseSensorHandle>()!;
        var ahead = rig.Rivals[0];

        // Other rivals are kept 60 behind, so only `ahead` can be felt. The holder is placed after
        // the frame has run, so the sensor reads the exact gap, not wherever the frame left the
        // horse.
        void Place(float gapMetres)
        {
            foreach (var rival in rig.Rivals)
            {
                rival.distanceTravelled = rig.Player.distanceTravelled + (rival == ahead ? gapMetres : -60);
            }
            rig.Loop.RunFrames(1);
            ahead.objetHolder.Position = rig.Player.objetHolder.TransformPoint(new(0, 0, gapMetres));
            sensor.SensorUpdate(SensorDirection.Center);
        }

        Place(-60);
        Assert.False(sensor.IsCenterSensorActive);
        Assert.Null(sensor.HorseHitCenter);

        Place(1.5f);
        Assert.True(sensor.IsCenterSensorActive);
        Assert.Same(ahead, sensor.HorseHitCenter);

        Place(30);
        Assert.False(sensor.IsCenterSensorActive);
        Assert.Same(ahead, sensor.HorseHitCenter);
    }
}
