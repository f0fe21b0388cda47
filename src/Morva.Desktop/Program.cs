/*
 * Starts the game from its command line and turns expected start-up failures into a message and
 * exit code 1. Play sets up the data folder, servers, window, audio and loop in that order, then
 * runs the loop until it quits.
 */
using System.Diagnostics;
using Morva.Desktop;
using Morva.Engine;
using Morva.Engine.Raylib;
using Morva.LocalServer;

try
{
    var commandLine = Settings.Parse(args);
    if (commandLine.Has("help") || commandLine.Has("h"))
        Console.WriteLine(Settings.Help);
    else
        Play(new Settings(commandLine));
    return 0;
}
catch (Exception error) when (error is StartUpException or WindowException or ServerStartException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static void Play(Settings settings)
{
    NativeHeap.Share();
    // Taken first and so disposed last, since using declarations are undone in reverse: the log
    // stays open while the loop, window and servers shut down.
    using var folder = new DataFolder(settings.DataFolder);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"{crash.ExceptionObject}");

    using var servers = new Servers(settings, TimeProvider.System);
    _ = Launch.WarmUp(servers);
    using var window = Launch.OpenWindow(settings);
    using var audio = new RaylibAudio();
    using var loop = Launch.NewGame(settings, servers, new Platform
    {
        Clock = TimeProvider.System,
        Seed = Random.Shared.Next(),
        Window = window,
        Renderer = window.Renderer,
        Audio = audio,
        Http = servers.Transport,
        OpenBrowser = OpenInBrowser,
        CacheFolder = Path.Combine(settings.DataFolder, "cache"),
        FailOnError = false,
    });

    // A server that fails to start ends the loop by posting Quit to it.
    servers.Started.ContinueWith(_ => loop.Post(loop.Quit), TaskContinuationOptions.OnlyOnFaulted);
    using var signals = new StopSignals(() => loop.Post(loop.Quit));
    loop.Run();
    // Rethrows the server's start-up failure, unwrapped, so that the catch above can report it.
    servers.Started.GetAwaiter().GetResult();
}

static void OpenInBrowser(Uri address)
{
    try
    {
        // This hands the address to the desktop's opener as one argument; no command shell reads it.
        Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
    }
    catch (System.ComponentModel.Win32Exception)
    {
        Log.Warning("No web browser could be started.");
    }
}
