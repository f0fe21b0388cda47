/*
 * Drives the frames. RunFrame measures the time since the last one, cuts it into equal steps and
 * calls Step for each; layout, drawing, end-of-frame waits and destruction then follow once. Step
 * reads the devices only the first time, so later steps of a long frame see held keys but no new
 * presses. The other public methods repeat RunFrame until their own end is reached, and hooked
 * systems join in through Run, phase by phase.
 */
namespace Morva.Engine;

public sealed partial class GameLoop
{
    private const double LongestStepSeconds = 1.0 / 30;
    private const double LongestFrameSeconds = 0.25;

    private long _lastFrameAt;
    private bool _hadFocus = true;
    private bool _wasMinimized;

    /// <summary>Runs frames until the game quits or its window is closed.</summary>
    public void Run()
    {
        while (!IsQuitting && !Platform.Window.IsClosing)
            RunFrame();
    }

    /// <summary>Runs one frame: a long one as several steps, drawn once. It is drawn anyway when a picture of it was asked for.</summary>
    public void RunFrame(bool draw = true)
    {
        var outerContext = SynchronizationContext.Current;
        // Awaits in game code capture this context, so they resume on the main thread in
        // Replies.Deliver. The caller's own context is put back even when the frame throws.
        SynchronizationContext.SetSynchronizationContext(Replies);
        try
        {
            double seconds = Math.Min(MeasureFrame(), LongestFrameSeconds);
            // A frame of 0.1 seconds gives 3 steps, as the tolerance keeps rounding from making it
            // 4; 0.25 gives 8 of 0.03125, and no time at all still gives one.
            int steps = Math.Max(1, (int)Math.Ceiling(seconds / LongestStepSeconds - Time.Tolerance));
            for (int i = 0; i < steps; i++)
                Step(seconds / steps, isFirst: i == 0);

            Run(Phase.Layout);
            if (draw || Screen.IsCaptureWanted)
                Draw();

            Routines.Resume(atEndOfFrame: true);
            Run(Phase.EndOfFrame);
            Components.RunDestructions();
            Stage.AdvanceLoads();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    /// <summary>Runs some frames without drawing them.</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            RunFrame(draw: false);
    }

    /// <summary>Runs frames without drawing them until some unscaled time has passed.</summary>
    public void RunFor(float seconds)
    {
        var wait = Wait.RealSeconds(seconds);
        while (!wait.IsDone)
            RunFrame(draw: false);
    }

    /// <summary>Runs frames without drawing them until a condition holds; throws when it does not within the unscaled time given.</summary>
    public void RunUntil(Func<bool> condition, float timeout = 30f)
    {
        var limit = Wait.RealSeconds(timeout);
        while (!condition())
        {
            // Tested after the condition, so one that comes true in the last frame still passes.
            if (limit.IsDone)
                throw new TimeoutException($"The condition did not hold within {timeout} seconds.");
            RunFrame(draw: false);
        }
    }

    private double MeasureFrame()
    {
        if (Platform.Clock is ManualClock manual)
        {
            // The clock moves by the whole frame before its steps run, even where RunFrame then
            // limits the game's time.
            manual.Advance(TimeSpan.FromSeconds(manual.FrameSeconds));
            return manual.FrameSeconds;
        }

        long previous = _lastFrameAt;
        _lastFrameAt = Platform.Clock.GetTimestamp();
        return Platform.Clock.GetElapsedTime(previous, _lastFrameAt).TotalSeconds;
    }

    private void Step(double seconds, bool isFirst)
    {
        Time.Advance(seconds);
        Input.ForgetEdges();
        if (isFirst)
        {
            Time.CountFrame();
            ReadDevices();
        }

        Replies.Deliver();
        // Deliver runs pending starts only before each reply, so this pass covers what the last
        // reply left, and frames without replies.
        Components.RunStarts();
        Components.RunUpdates();
        Routines.Step();
        Tweens.Step(late: false);
        Run(Phase.Animation);
        Run(Phase.Triggers);
        Components.RunLateUpdates();
        Tweens.Step(late: true);
        Run(Phase.AfterLateUpdate);
    }

    private void ReadDevices()
    {
        var window = Platform.Window;
        window.Poll(Input.Events);
        Input.ApplyEvents();
        if (window.HasFocus != _hadFocus)
        {
            _hadFocus = window.HasFocus;
            Scenes.FindAll<Component>().ForEach(component => component.RunFocusChanged(_hadFocus));
        }

        if (window.IsMinimized != _wasMinimized)
        {
            _wasMinimized = window.IsMinimized;
            Scenes.FindAll<Component>().ForEach(component => component.RunPauseChanged(_wasMinimized));
        }

        Run(Phase.Input);
    }

    private void Draw()
    {
        Run(Phase.PrepareDraw);
        Platform.Renderer?.Draw(DrawList);
        // Captures read the picture once it is drawn and before it is presented; without a
        // renderer they are still answered.
        Screen.AnswerCaptures();
        Platform.Renderer?.Present();
    }

    private void Run(Phase phase)
    {
        var systems = _hooks[(int)phase];
        // The count is read on each turn, so a system that is hooked to this phase while it runs
        // is called in the same pass.
        for (int i = 0; i < systems.Count; i++)
            Faults.Guard(systems[i]);
    }
}
