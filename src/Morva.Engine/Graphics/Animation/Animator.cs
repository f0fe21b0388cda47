namespace Morva.Engine.Graphics;

/// <summary>
/// Plays named states on layers, led by calls and parameters. It only keeps time: states move things themselves, or a poser
/// reads <see cref="Tracks"/> when a frame is drawn. Disabling it freezes it.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimatorTrack[] _tracks;
    private float[] _values = [];

    /// <summary>An animator whose first layer has full weight and whose others have none.</summary>
    public Animator(params AnimatorLayer[] layers)
    {
        _tracks = [.. layers.Select(layer => new AnimatorTrack(this, layer))];
        _tracks[0].Weight = 1;
    }

    /// <summary>An animator with one layer, which begins with the first state.</summary>
    public Animator(params AnimatorState[] states) : this(new AnimatorLayer("Base", states))
    {
    }

    /// <summary>Raised with the name of each <see cref="AnimatorEvent"/> that playback passes.</summary>
    public event Action<string>? EventRaised;

    /// <summary>Raised after each step with the seconds that it took.</summary>
    public event Action<float>? Stepped;

    /// <summary>The playback speed; 1 is normal.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>What each layer is playing.</summary>
    public ReadOnlySpan<AnimatorTrack> Tracks => _tracks;

    /// <summary>The number of the layer with this name, or -1.</summary>
    public int LayerIndex(string name) => Array.FindIndex(_tracks, track => track.Layer.Name == name);

    /// <summary>Whether the state is playing or being faded in.</summary>
    public bool IsPlaying(string state, int layer = 0) => _tracks[layer].Target.State.Name == state;

    /// <summary>Goes to a state with the state's own fade. The state that is playing is not restarted.</summary>
    public void Play(string state, int layer = 0) => CrossFade(state, null, layer);

    /// <summary>Goes to a state over some seconds. The state that is playing is not restarted.</summary>
    public void CrossFade(string state, float? seconds, int layer = 0)
    {
        if (IsDestroyed || IsPlaying(state, layer))
            return;

        if (_tracks[layer].Find(state) is { } found)
            _tracks[layer].Enter(found, seconds ?? found.FadeIn);
        else
            Log.Warning($"The animator of '{Owner.Path}' has no state '{state}'.");
    }

    /// <summary>Reads a parameter; one that was never set is 0.</summary>
    public float GetFloat(AnimatorParameter parameter) => parameter.Slot < _values.Length ? _values[parameter.Slot] : 0;

    /// <inheritdoc cref="GetFloat"/>
    public int GetInt(AnimatorParameter parameter) => (int)GetFloat(parameter);

    /// <summary>Reads a parameter; one that was never set is false.</summary>
    public bool GetBool(AnimatorParameter parameter) => GetFloat(parameter) != 0;

    /// <summary>Writes a parameter.</summary>
    public void SetFloat(AnimatorParameter parameter, float value)
    {
        if (parameter.Slot >= _values.Length)
            Array.Resize(ref _values, parameter.Slot + 1);
        _values[parameter.Slot] = value;
    }

    /// <inheritdoc cref="SetFloat"/>
    public void SetInt(AnimatorParameter parameter, int value) => SetFloat(parameter, value);

    /// <inheritdoc cref="SetFloat"/>
    public void SetBool(AnimatorParameter parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    /// <summary>Sets a parameter that stays set until a transition uses it.</summary>
    public void SetTrigger(AnimatorParameter trigger) => SetBool(trigger, true);

    internal bool TakeTrigger(AnimatorParameter trigger)
    {
        bool wasSet = GetBool(trigger);
        SetBool(trigger, false);
        return wasSet;
    }

    internal void Raise(string moment) => EventRaised?.Invoke(moment);

    /// <inheritdoc/>
    protected override void Awake() => GameLoop.Current.Service<Scheduler>().Animators.Add(this);

    private void Step(float seconds)
    {
        foreach (var track in _tracks)
            track.Step(seconds);
        Stepped?.Invoke(seconds);
    }

    private sealed class Scheduler
    {
        public Scheduler() => GameLoop.Current.Hook(Phase.Animation, StepAll);

        public List<Animator> Animators { get; } = [];

        private void StepAll()
        {
            Animators.RemoveAll(static animator => animator.IsDestroyed);
            for (int i = 0; i < Animators.Count; i++)
            {
                try
                {
                    if (Animators[i].IsActiveAndEnabled)
                        Animators[i].Step(Time.Delta);
                }
                catch (Exception error) when (Faults.Survive(error))
                {
                }
            }
        }
    }
}
