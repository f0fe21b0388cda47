using System.Globalization;
using Morva.Engine.Graphics;

namespace Morva.Engine;

/// <summary>Runs the game on a <see cref="Engine.Platform"/> and owns all its state. A process has one loop at a time.</summary>
public sealed partial class GameLoop : IDisposable
{
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<Action>[] _hooks = [.. Enum.GetValues<Phase>().Select(_ => new List<Action>())];

    /// <summary>Makes a loop and makes it the current one, ending any earlier loop.</summary>
    public GameLoop(Platform platform)
    {
        Running?.Dispose();
        Running = this;
        Platform = platform;
        s_deviceCulture ??= CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Time.Reset();
        GameRandom = new Rng(platform.Seed);
        CosmeticRandom = new Rng(~platform.Seed);
        Stage = new Stage(Components);
        Replies = new ReplyQueue(Components, waitForWork: platform.Clock is ManualClock);
        _lastFrameAt = platform.Clock.GetTimestamp();
        IsHeard = platform.Audio?.Start(Mixer) ?? false;
    }

    private static CultureInfo? s_deviceCulture;

    /// <summary>
    /// The culture that the device names, as it stood before the first loop put the invariant one in place for the game's own
    /// numbers and files. A few texts are written in it; a test may set it.
    /// </summary>
    public static CultureInfo DeviceCulture
    {
        get => s_deviceCulture ?? CultureInfo.CurrentCulture;
        set => s_deviceCulture = value;
    }

    /// <summary>The running loop.</summary>
    public static GameLoop Current => Running ?? throw new InvalidOperationException("No game loop is running.");

    /// <summary>The running loop, or null when there is none.</summary>
    public static GameLoop? Running { get; private set; }

    /// <summary>The devices it runs on.</summary>
    public Platform Platform { get; }

    /// <summary>The flat triangles that are drawn over the cameras' pictures.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Whether the game has been asked to end.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Whether a request, an asset or other background work has yet to be answered.</summary>
    public bool HasPendingReplies => Replies.IsBusy;

    internal ComponentScheduler Components { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal TweenScheduler Tweens { get; } = new();

    internal Mixer Mixer { get; } = new();

    /// <summary>Whether a sound device plays the mixer. Without one nothing drains it, so nothing is given to it either.</summary>
    internal bool IsHeard { get; }

    internal InputState Input { get; } = new();

    internal Stage Stage { get; }

    internal ReplyQueue Replies { get; }

    internal Rng GameRandom { get; }

    internal Rng CosmeticRandom { get; }

    /// <summary>A loop without devices on the manual clock, in which an exception fails the run.</summary>
    public static GameLoop Headless(int seed = 1) => new(new Platform { Seed = seed });

    /// <summary>The loop's one object of a type, made on first use. A disposable one is disposed with the loop.</summary>
    public T Service<T>() where T : class, new() => _services.TryGetValue(typeof(T), out object? service) ? (T)service : Provide(new T());

    /// <summary>Sets the loop's one object of a type and returns it.</summary>
    public T Provide<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return service;
    }

    /// <summary>The loop's one object of a type, or null when none was made or provided.</summary>
    public T? FindService<T>() where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Has a system called at a point of every frame.</summary>
    public void Hook(Phase phase, Action system) => _hooks[(int)phase].Add(system);

    /// <summary>Runs a call on the main thread with the next replies. Any thread may ask.</summary>
    public void Post(Action call) => Replies.Post(call);

    /// <summary>Ends the game after this frame.</summary>
    public void Quit() => IsQuitting |= Platform.MayQuit;

    /// <summary>Tells every component that the game ends, destroys everything and disposes the services.</summary>
    public void Dispose()
    {
        if (Running != this)
            return;

        try
        {
            IsQuitting = true;
            Scenes.FindAll<Component>(includeInactive: true).ForEach(component => component.RunQuit());
            Stage.Clear();
            foreach (var service in _services.Values.OfType<IDisposable>().ToArray())
                service.Dispose();
        }
        finally
        {
            Replies.Dispose();
            Running = null;
        }
    }
}
