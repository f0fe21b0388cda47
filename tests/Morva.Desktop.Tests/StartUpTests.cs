/*
 * Checks how the desktop program starts: where its settings come from, how it hosts a game on the
 * home network, and how it refuses to run. Settings and servers are tested inside the test
 * process, while refusals run the real program as a child through AssertRefused. Each test has a
 * temporary data folder of its own, deleted at the end.
 */
using System.Diagnostics;
using Morva.Engine;

namespace Morva.Desktop.Tests;

public sealed class StartUpTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("morva-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void An_option_wins_over_a_variable_and_that_over_the_file()
    {
        File.WriteAllText(Path.Combine(_data, Settings.FileName), """{ "size": "800x600", "client-secret": "file", "fullscreen": true }""");
        Environment.SetEnvironmentVariable("MORVA_CLIENT_SECRET", "variable");
        Environment.SetEnvironmentVariable("MORVA_SIZE", "900x600");
        var settings = new Settings(Settings.Parse("--data", _data, "--size=1000x600"));

        // Read before the variables are cleared, and asserted after, so a failure cannot leave
        // them set for the whole process. Size comes from the option over 900 and 800, the secret
        // from the variable, and fullscreen from the file alone.
        var read = (settings.Size, settings["client-secret"], settings.Fullscreen);
        Environment.SetEnvironmentVariable("MORVA_CLIENT_SECRET", null);
        Environment.SetEnvironmentVariable("MORVA_SIZE", null);
        Assert.Equal(((1000, 600), "variable", true), read);
    }

    /// <summary>
    /// Each row is split at its spaces, so no value here can contain one. The second text need only
    /// be part of the error line.
    /// </summary>
    [Theory]
    [InlineData("--colour red", "no option --colour")]
    [InlineData("--size", "needs a value")]
    [InlineData("--data=", "needs a value")]
    [InlineData("--size big", "not a window size")]
    [InlineData("--server https://example.com", "--client-secret")]
    [InlineData("--server http://example.com --client-secret s", "https")]
    [InlineData("--server http://192.0.2.2:5180 --client-secret s", "https")]
    [InlineData("--server https://192.0.2.2:5180 --client-secret s --server-fingerprint 12:AB", "64 hexadecimal digits")]
    [InlineData("--server-fingerprint 12AB", "--server names")]
    [InlineData("--lan --lan-port many", "port number")]
    [InlineData("--lan --server https://192.0.2.2:5180 --client-secret s", "own server")]
    public void A_bad_option_is_explained(string options, string complaint) => AssertRefused(complaint, options.Split(' '));

    [Fact]
    public async Task The_hosts_game_reaches_its_own_server_on_the_home_network_as_a_friend_would_and_logs_what_to_tell_them()
    {
        var told = new List<string>();
        void Hear(LogLevel level, string text) => told.Add(text);
        Log.Written += Hear;
        // Port 0 lets the system choose a free one. The log is heard only while the constructor
        // runs, so the line for friends has to be written before it returns.
        using var servers = new Servers(new Settings(Settings.Parse("--data", _data, "--lan", "--lan-port", "0")), TimeProvider.System);
        Log.Written -= Hear;
        await servers.Started;

        var local = servers.Local!;
        Assert.StartsWith("https://127.0.0.1:", servers.Client.GameServerUrl);
        Assert.Contains($"--server {local.NetworkAddress} --server-fingerprint {local.CertificateFingerprint}", Assert.Single(told));
        var reply = await servers.Transport.Send(new HttpRequest("GET", servers.Client.ServiceWebUrl), CancellationToken.None);
        Assert.Equal(200, reply.Status);
        // The same address gives status 0 through the shared transport, so the 200 above depends
        // on the transport that the servers provide.
        Assert.Equal(0, (await HttpTransport.Shared.Send(new HttpRequest("GET", servers.Client.ServiceWebUrl), CancellationToken.None)).Status);
    }

    [Fact]
    public void A_data_folder_that_is_taken_or_cannot_be_written_is_explained()
    {
        // The folder is held open while the child starts, and released before the next case.
        using (new DataFolder(_data))
            AssertRefused("already running");
        // This path runs through the log file as if it were a folder, so it cannot be created. It
        // also relies on the later --data winning over the one that AssertRefused passes first.
        AssertRefused("cannot be written", "--data", Path.Combine(_data, DataFolder.LogName, "below-a-file"));
    }

    [Fact]
    public void A_missing_display_or_font_is_explained()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;

        AssertRefused("no display");
        // Writing this file makes the next run use a font list without fonts. The display is still
        // missing, so the font complaint must come before that one and end the start.
        File.WriteAllText(FontList, "<fontconfig></fontconfig>");
        AssertRefused("Japanese");
    }

    private string FontList => Path.Combine(_data, "fonts.conf");

    /// <summary>Starts the real game without a display and expects one line and a failure.</summary>
    private void AssertRefused(string complaint, params string[] options)
    {
        // The game's assembly is found through the Settings type, and the test's options follow
        // the default data folder so that they can override it.
        var start = new ProcessStartInfo("dotnet", [typeof(Settings).Assembly.Location, "--data", _data, .. options]) { RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        if (File.Exists(FontList))
            start.Environment["FONTCONFIG_FILE"] = FontList;

        using var game = Process.Start(start)!;
        // The output is read to its end before waiting for the exit, since a child blocked on a
        // full pipe would never finish. Empty output still splits into one empty line, which then
        // fails on the missing complaint.
        string[] lines = game.StandardError.ReadToEnd().TrimEnd().Split('\n');
        game.WaitForExit();
        Assert.Contains(complaint, Assert.Single(lines));
        Assert.Equal(1, game.ExitCode);
    }
}
