namespace Morva.Engine.UI;

/// <summary>Plays named clips one after another on a picture made of pieces. Disabling it freezes the picture.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, Clip> _clips = [];
    private readonly Dictionary<string, Action> _skins = [];
    private readonly Queue<(string Name, bool Loops)> _queue = new();
    private bool _loops;
    private float _time;

    /// <summary>The clip that is playing, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>The factor on the clips' speed.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether it plays on while game time stands still.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Raised with a clip's name when it ends, and each time round for one that loops.</summary>
    public UIEvent<string> Completed { get; } = new();

    /// <summary>The name of the look last put on; see <see cref="AddSkin"/>.</summary>
    public string Skin
    {
        get;
        set
        {
            field = value;
            _skins[value]();
        }
    } = "";

    /// <summary>Adds a clip and returns this player.</summary>
    public ClipPlayer Add(string name, Clip clip)
    {
        _clips[name] = clip;
        return this;
    }

    /// <summary>Adds a named look, as the call that puts it on, and returns this player.</summary>
    public ClipPlayer AddSkin(string name, Action putOn)
    {
        _skins[name] = putOn;
        return this;
    }

    /// <summary>Plays a clip from its start, in place of what plays or waits, and returns this player.</summary>
    public ClipPlayer Play(string name, bool loop = false)
    {
        _queue.Clear();
        Begin(name, loop);
        return this;
    }

    /// <summary>
    /// Plays a clip after the others, or now if none plays, and returns this player. A looping clip finishes its round
    /// first.
    /// </summary>
    public ClipPlayer Queue(string name, bool loop = false)
    {
        if (Current is null)
            Begin(name, loop);
        else
            _queue.Enqueue((name, loop));
        return this;
    }

    /// <summary>Leaves the pieces where they are and forgets what waits.</summary>
    public void Stop()
    {
        _queue.Clear();
        Current = null;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Current is not { } name)
            return;

        var clip = _clips[name];
        _time += (Unscaled ? Time.UnscaledDelta : Time.Delta) * Speed;
        clip.Pose(Math.Min(_time, clip.Duration));
        if (_time < clip.Duration)
            return;

        if (_queue.TryDequeue(out var next))
            Begin(next.Name, next.Loops);
        else if (_loops && clip.Duration > 0)
            clip.Pose(_time %= clip.Duration);
        else
            Current = null;
        Completed.Invoke(name);
    }

    private void Begin(string name, bool loop)
    {
        _clips[name].Pose(0);
        (Current, _loops, _time) = (name, loop, 0);
    }
}
