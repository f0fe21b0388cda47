using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Morva.LocalServer;

/// <summary>
/// The game server and the account service on a loopback port, or on the home network over TLS. The port is taken at
/// construction, so the addresses are known at once, and a request sent while the server is starting waits for its answer.
/// </summary>
public sealed class LocalGameServer : IDisposable, IAsyncDisposable
{
    private readonly ServerOptions _options;
    private readonly ServerState _state;
    private readonly SemaphoreSlim _lifecycle = new(1);
    private readonly int _port;
    private readonly X509Certificate2? _certificate;
    private Socket? _listener;
    private WebApplication? _app;

    /// <exception cref="ServerStartException">The data folder or the port cannot be used.</exception>
    public LocalGameServer(ServerOptions options)
    {
        _options = options;
        var keys = PrepareDataFolder(options.DataFolder);
        _certificate = options.Lan ? PrepareCertificate(options) : null;
        _listener = Listen(options.Port);
        _port = ((IPEndPoint)_listener.LocalEndPoint!).Port;
        string scheme = options.Lan ? "https" : "http";
        _state = new ServerState(options, keys, $"{scheme}://{IPAddress.Loopback}:{_port}", new Database(options));
        Admin = new ServerAdmin(_state);
    }

    /// <summary>The game server's base address on this computer, without a trailing slash.</summary>
    public string Address => _state.Address;

    /// <summary>On the home network, the address to give a friend; otherwise null.</summary>
    public string? NetworkAddress => _certificate is null ? null : $"https://{LanCertificate.NetworkHost()}:{_port}";

    /// <summary>On the home network, the SHA-256 fingerprint of the certificate, which a friend's game trusts; otherwise null.</summary>
    public string? CertificateFingerprint => _certificate is null ? null : LanCertificate.FingerprintOf(_certificate);

    /// <summary>The base address of the contact, terms, registration and password pages.</summary>
    public string WebsiteAddress => Address + WebPages.Root;

    public string PaymentPageAddress => WebsiteAddress + WebPages.PaymentPath;

    public string PointPurchasePageAddress => WebsiteAddress + WebPages.PointPurchasePath;

    public string ClientSecret => _state.ClientSecret;

    /// <summary>Operations for tools and tests. No endpoint reaches them.</summary>
    public ServerAdmin Admin { get; }

    /// <summary>Opens the database and starts answering, on a pool thread. Does nothing when already running.</summary>
    /// <exception cref="ServerStartException">The database is damaged or too new, or the port is taken.</exception>
    public Task StartAsync() => InTurn(async () =>
    {
        if (_app is not null)
        {
            return;
        }

        _listener ??= Listen(_port);
        try
        {
            var opening = Task.Run(() =>
            {
                _state.Database.Open();
                _state.Population.MakeIfNew();
            });
            _app = Build(_listener);
            await opening;
            await _app.StartAsync();
        }
        catch
        {
            await ShutDown();
            throw;
        }
    });

    /// <summary>Gets the endpoints' code compiled on a pool thread, so that first replies are quick. No saved game is touched.</summary>
    public Task WarmUpAsync() => Task.Run(() => Rehearsal.Run(_options));

    /// <summary>Finishes the requests under way, then frees the port and the database. It can be started again.</summary>
    public Task StopAsync() => InTurn(ShutDown);

    public ValueTask DisposeAsync() => new(StopAsync());

    public void Dispose()
    {
        StopAsync().GetAwaiter().GetResult();
        _certificate?.Dispose();
    }

    private Task InTurn(Func<Task> step)
    {
        var turn = _lifecycle.WaitAsync();
        return Task.Run(async () =>
        {
            await turn;
            try
            {
                await step();
            }
            finally
            {
                _lifecycle.Release();
            }
        });
    }

    private async Task ShutDown()
    {
        if (_app is not null)
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
            _app = null;
        }

        _listener?.Dispose();
        _listener = null;
        _state.Database.Close();
    }

    private WebApplication Build(Socket listener)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.MaxRequestBodySize = Call.MaxBodyBytes;
                kestrel.Listen(ListenAddress, _port, endpoint =>
                {
                    // Refusals are rewritten in the plain text of the connection, so inside its TLS.
                    if (_certificate is not null)
                        endpoint.UseHttps(_certificate);
                    endpoint.Use(EnvelopedRefusals.On);
                });
            });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));

        var app = builder.Build();
        if (_certificate is not null)
            app.Use(_state.AnsweringAtRequestAddress);

        var dispatcher = new Dispatcher(_state);
        foreach (var route in Routes.All())
        {
            app.MapMethods(route.Pattern, [route.Method], http => dispatcher.Answer(http, route));
        }

        PaymentPage.Map(app, _state);
        WebPages.Map(app, _state);
        AvatarPictures.Map(app, _state);
        app.MapFallback("{**path}", http => dispatcher.Answer(http, Routes.Unknown));
        return app;
    }

    private static ServerKeys PrepareDataFolder(string folder)
    {
        try
        {
            // Like the keys, the saved game is the owner's alone.
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }

            return ServerKeys.LoadOrCreate(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The data folder {folder} cannot be used: {error.Message}", error);
        }
    }

    private static X509Certificate2 PrepareCertificate(ServerOptions options)
    {
        try
        {
            return LanCertificate.LoadOrCreate(options.DataFolder, options.Clock);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The certificate cannot be kept in {options.DataFolder}: {error.Message}", error);
        }
    }

    private IPAddress ListenAddress => _options.Lan ? IPAddress.Any : IPAddress.Loopback;

    private Socket Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(ListenAddress, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException error)
        {
            socket.Dispose();
            throw new ServerStartException($"The local server cannot use port {port}: {error.Message}", error);
        }
    }

    /// <summary>Leaves Ctrl+C and the end of the process to the program that hosts the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
