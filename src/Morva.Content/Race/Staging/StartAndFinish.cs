/*
 * Builds the two handles that RaceScene gives to the race driver, each with the objects it
 * controls below it. The gate's two marks also serve the opening film, whose last shot rides from
 * one to the other.
 */
namespace Morva.Content.Race;

/// <summary>The starting gate and the winning post, ready for the driver to move into place.</summary>
internal static class StartAndFinish
{
    public static GateHandle Gate(StartingGateModel model)
    {
        var stalls = new Vector3(StartingGateModel.Width, 2, StartingGateModel.Front - StartingGateModel.Back);
        model.Owner.AddChild(new BoxCollider { Center = Vector3.UnitY, Size = stalls }).Owner.Layer = RaceLayers.Gate;
        // Reaches from rail to rail, so a runner in any lane crosses it, and 2 metres before and
        // behind the gate's origin.
        var acrossTheTrack = new BoxCollider { Center = Vector3.UnitY, Size = new Vector3(2 * TrackShape.RailOffset, 2, 4) };
        var trigger = new SceneObject("GateRemoval").With(acrossTheTrack).Add<RaceTrigger>();
        // From this mark to the next the film camera sinks 0.4 metres and closes in by 3.1.
        var first = new SceneObject("StartGate").At(0, 2.3f, 9.5f);
        var last = new SceneObject("EndGate").At(0, 1.9f, 6.4f);
        return new SceneObject("StartingGate", model, trigger, first, last).Add(new GateHandle
        {
            Gate = model,
            StartGate = first,
            EndGate = last,
            RaceTrigger = trigger,
            RaceCourseTxt = model.CityLabels,
            OpenDoors = () =>
            {
                // The doors open even when there is no sound manager; only the sound is left out.
                model.OpenDoors();
                SoundManager.Instance?.Play("gate_open");
            },
        });
    }

    public static FinishHandle Finish(string code, TrackShape track)
    {
        // The only entry in the handle's models, under this course's code.
        var post = WinningPost.Build(code);
        var line = WinningPost.Line(FinishHandle.CoverWidth);
        return new SceneObject("Finish", post, line).Add(new FinishHandle
        {
            coverFinish = line,
            finishModels = new Dictionary<string, SceneObject> { [code] = post },

            // The camera of a watched race comes to stand level with the line.
            zFinishPosOffset = RaceCameraFollow.FinishStandMetres * track.Heading,
        });
    }
}
