using Morva.Engine.Graphics;

namespace Morva.Engine;

/// <summary>The devices and sources that a loop runs on. The defaults need no window, disk or sound card.</summary>
public sealed record Platform
{
    /// <summary>The source of all three clocks.</summary>
    public TimeProvider Clock { get; init; } = new ManualClock();

    /// <summary>The seed of the random sources.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The window and its input.</summary>
    public IWindow Window { get; init; } = new VirtualWindow();

    /// <summary>Draws the frames; without one nothing is drawn.</summary>
    public IRenderer? Renderer { get; init; }

    /// <summary>Plays the mixer's output; without one the game is silent.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Carries HTTP requests.</summary>
    public IHttpTransport Http { get; init; } = HttpTransport.Shared;

    /// <summary>Hands a web address to the system's browser; without one addresses are only logged.</summary>
    public Action<Uri>? OpenBrowser { get; init; }

    /// <summary>Where preferences, logs and shared pictures go; without one they stay in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where costly content is kept between runs; without one it is made each time.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>Whether the game runs in a phone's web browser, whose keyboard covers the page. A window never does.</summary>
    public bool IsMobileBrowser { get; init; }

    /// <summary>Whether the game may end itself. A tool that plays on whatever is clicked says no.</summary>
    public bool MayQuit { get; init; } = true;

    /// <summary>Whether an exception in game code ends the run, as tests want, in place of being logged and survived.</summary>
    public bool FailOnError { get; init; } = true;
}
