using Morva.Engine.Raylib;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>How much of a real window a driven game has.</summary>
public enum Presence
{
    /// <summary>No window, on the manual clock.</summary>
    Headless,

    /// <summary>A window on the manual clock, which draws only the frames that are photographed.</summary>
    Photographed,

    /// <summary>A window that draws every frame on the real clock, as for a player.</summary>
    Live,
}

public sealed record DriveOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Left out, games with a window share one cache and the others have none.</summary>
    public string? CacheFolder { get; init; }

    public Presence Presence { get; init; }

    public int Seed { get; init; } = 1;

    public (int Width, int Height) Size { get; init; } = (1280, 720);

    /// <summary>Whether the game and the prepared accounts are set to Japanese.</summary>
    public bool Japanese { get; init; }

    /// <summary>How far the manual clock is ahead of its usual start, so that a restarted game does not go back in time.</summary>
    public TimeSpan ClockOffset { get; init; }

    /// <summary>What carries the requests, where a tool stands between client and server; left out, the one that the settings call for.</summary>
    public IHttpTransport? Http { get; init; }

    public bool HasSound { get; init; }

    /// <summary>The clock that a live game shares with the server of another process; left out, a live game has one of its own.</summary>
    public LiveClock? LiveClock { get; init; }

    /// <summary>Set, the game plays on a server of another process, which also runs the steps that act on the server.</summary>
    public RemoteServer? Remote { get; init; }
}

/// <summary>A server that another process runs for a journey of several players, and the time that they share.</summary>
public sealed record RemoteServer(string Address, string ClientSecret, IServerLink Link, SharedClock? Clock)
{
    /// <summary>The certificate that a server on the home network shows, which the game trusts alone.</summary>
    public string? Fingerprint { get; init; }
}

/// <summary>The real game and the real local server in this process, a frame at a time. Any exception in the game ends the run.</summary>
public sealed class DrivenGame : IDisposable
{
    /// <summary>How long a wait lasts unless a step says otherwise, in the game's unscaled seconds.</summary>
    public const float Patience = 20f;

    private readonly DataFolder _folder;
    private readonly Servers _servers;
    private readonly HiddenErrors _hiddenErrors = new();
    private readonly RaylibAudio? _audio;
    private readonly LiveClock? _liveClock, _ownLiveClock;

    public DrivenGame(DriveOptions options)
    {
        NativeHeap.Share();
        Options = options;
        string[] server = options.Remote is { } remote
            ? ["--server", remote.Address, "--client-secret", remote.ClientSecret, .. remote.Fingerprint is { } pin ? ["--server-fingerprint", pin] : Array.Empty<string>()]
            : [];
        var settings = new Settings(Settings.Parse(
            ["--data", options.DataFolder, "--size", $"{options.Size.Width}x{options.Size.Height}", .. server]));
        var manualClock = ManualClock = new ManualClock();
        manualClock.Advance(options.ClockOffset);
        options.Remote?.Clock?.CatchUp(manualClock);
        TimeProvider clock = options.Presence == Presence.Live
            ? _liveClock = options.LiveClock ?? (_ownLiveClock = new LiveClock(manualClock.GetUtcNow()))
            : manualClock;

        _folder = new DataFolder(settings.DataFolder);
        _servers = new Servers(settings, clock, options.Seed);
        Network = new FaultyNetwork(options.Http ?? _servers.Transport);
        if (options.Presence != Presence.Headless)
            _ = Launch.WarmUp(_servers);
        Window = options.Presence == Presence.Headless ? null : Launch.OpenWindow(settings, paced: options.Presence == Presence.Live);
        _audio = options.HasSound ? new RaylibAudio() : null;
        Loop = Launch.NewGame(settings, _servers, new Platform
        {
            Clock = clock,
            Seed = options.Seed,
            Window = Window ?? (IWindow)new VirtualWindow(options.Size.Width, options.Size.Height),
            Renderer = Window?.Renderer,
            Http = Network,
            MayQuit = false,
            Audio = _audio,
            OpenBrowser = OpenedPages.Add,
            CacheFolder = options.CacheFolder ?? (Window is null ? null : ProjectFolder.Cache),
        });
        _servers.Started.GetAwaiter().GetResult();
        if (!Prefs.Has(GameSettingsManager.k_languageSettingsKey))
            Prefs.SetInt(GameSettingsManager.k_languageSettingsKey, options.Japanese ? 0 : 1);
    }

    public DriveOptions Options { get; }

    /// <summary>The clock of game and server, unless the game runs live; a live game starts its clock at this one's time.</summary>
    public ManualClock ManualClock { get; }

    /// <summary>Moves the wall clock of game and server on without running any frame, live or not.</summary>
    public void MoveClockOn(TimeSpan time)
    {
        if (_liveClock is not null)
            _liveClock.Advance(time);
        else
            ManualClock.Advance(time);
    }

    public GameLoop Loop { get; }

    public FaultyNetwork Network { get; }

    public RaylibWindow? Window { get; }

    public LocalGameServer Server => _servers.Local
        ?? throw new StepFailedException("This game plays on the server of another process; a step that acts on the server must say so.");

    /// <summary>The addresses that the game asked the browser to open.</summary>
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>The e-mail address of the prepared account in use.</summary>
    public string? Account { get; set; }

    /// <summary>Whether <see cref="Audit"/> has anything to say, the ledger apart. This is cheap enough for every step.</summary>
    public bool HasComplaints => _hiddenErrors.All.Any() || MissingContent.Complaints.Count > 0;

    /// <summary>What has gone wrong without stopping the run: hidden exceptions, missing content, a ledger that does not add up.</summary>
    public List<string> Audit() => [.. _hiddenErrors.All, .. MissingContent.Complaints, .. _servers.Local?.Admin.AuditLedger() ?? []];

    /// <summary>Runs a step that acts on the server for this game's account, wherever the server is.</summary>
    public void OnServer(string step)
    {
        if (Options.Remote is { } remote)
        {
            Account = remote.Link.Run(step, Account, Options.Japanese);
            return;
        }

        var side = new ServerSide(Server, Options.Japanese, Account);
        StepCatalog.RunOnServer(side, step);
        Account = side.Account;
    }

    /// <summary>Brings the clock up to the time that the other players of the journey have reached.</summary>
    public void CatchUp()
    {
        if (Options.Presence != Presence.Live)
            Options.Remote?.Clock?.CatchUp(ManualClock);
    }

    public void Frame()
    {
        Loop.RunFrame(draw: Options.Presence == Presence.Live);
        if (Options.Presence != Presence.Live)
            Options.Remote?.Clock?.Follow(ManualClock);
    }

    public void RunFor(float seconds)
    {
        var wait = Wait.RealSeconds(seconds);
        while (!wait.IsDone)
            Frame();
    }

    /// <summary>Runs until a condition holds, and tells whether it did in time.</summary>
    public bool TryRunUntil(Func<bool> condition, float seconds = Patience)
    {
        var limit = Wait.RealSeconds(seconds);
        while (!condition())
        {
            if (limit.IsDone)
                return false;
            Frame();
        }

        return true;
    }

    /// <summary>Runs until a condition holds, and fails the step with the complaint when it does not in time.</summary>
    public void RunUntil(Func<bool> condition, Func<string> complaint, float seconds = Patience)
    {
        if (!TryRunUntil(condition, seconds))
            throw new StepFailedException(complaint());
    }

    /// <summary>Runs until no reply is outstanding and transitions have had time to end.</summary>
    public void Settle(float quietSeconds = 0.6f)
    {
        float quietSince = Time.UnscaledNow;
        TryRunUntil(() =>
        {
            if (Loop.HasPendingReplies)
                quietSince = Time.UnscaledNow;
            return Time.UnscaledNow - quietSince >= quietSeconds;
        });
    }

    /// <summary>Hands the game what a player's pointer and keys would, and runs until it has taken it all in.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        Input.Send(events);
        do
            Frame();
        while (Input.HasPendingEvents);
    }

    public void Resize(int width, int height)
    {
        if (Loop.Platform.Window is VirtualWindow virtualWindow)
            (virtualWindow.Width, virtualWindow.Height) = (width, height);
        Window?.Resize(width, height);
        RunUntil(() => (Screen.Width, Screen.Height) == (width, height), () => "The window did not take the size.");
    }

    /// <summary>Draws the next frame and returns it as a PNG.</summary>
    public byte[] Photograph()
    {
        // A player sees resting scenery once it has been smoothed, which takes a few drawn frames.
        if (Window is not null && Quality.Current == QualityLevel.Low && Camera.Main is { MostlyRests: true })
        {
            for (int i = 0; i < GlRenderer.FramesToSettle; i++)
                Window.Renderer.Draw(Loop.DrawList);
        }

        var picture = Screen.Capture(Screen.Bounds);
        Frame();
        return picture.Result!;
    }

    public void Dispose()
    {
        Loop.Dispose();
        _audio?.Dispose();
        Window?.Dispose();
        _servers.Dispose();
        _folder.Dispose();
        _hiddenErrors.Dispose();
        _ownLiveClock?.Dispose();
    }
}
