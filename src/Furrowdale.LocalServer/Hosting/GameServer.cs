using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Furrowdale.LocalServer;

/// <summary>Stands in for the game server and the content server, on a free port of the loopback interface.</summary>
public sealed class GameServer : IAsyncDisposable
{
    internal const int MaxMessageBytes = 256 * 1024;

    readonly SaveFolder folder;
    readonly Socket listener;
    readonly WebApplication app;

    // The web host starts while the content is still being read, so that the content server answers at once: the
    // game's API and socket wait for this.
    readonly TaskCompletionSource opened = new(TaskCreationOptions.RunContinuationsAsynchronously);

    GameServer(ServerOptions options, SaveFolder folder, Socket listener)
    {
        (Options, this.folder, this.listener) = (options, folder, listener);
        Address = $"{listener.LocalEndPoint}";
        Controls = new(this);

        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.ListenHandle((ulong)listener.SafeHandle.DangerousGetHandle());
            kestrel.Limits.MaxRequestBodySize = MaxMessageBytes;
        });
        app = builder.Build();
        app.Use(AdmitStatic);
        app.UseStaticFiles(
            new StaticFileOptions
            {
                RequestPath = "/static",
                FileProvider = new PhysicalFileProvider(
                    Path.GetFullPath(Path.Combine(options.ContentFolder, "static"))
                ),
                ServeUnknownFileTypes = true,
            }
        );
        app.UseWebSockets();
        app.Map("/api/open-graph/victory", page => page.Run(SharePage.Serve));
        app.Map("/api", api => api.Run(new HttpApi(this).Serve));
        app.Map("/socket", socket => socket.Run(ServeSocket));
    }

    // A test may keep a file of the content server waiting, as it keeps an answer.
    async Task AdmitStatic(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Path.StartsWithSegments("/static"))
            try
            {
                var name = context.Request.Path.Value!.TrimStart('/');
                if (HttpMethods.IsGet(context.Request.Method))
                    Controls.NoteFetched(name);
                await Controls.Admit(name, context.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        await next(context);
    }

    /// <summary>The host and port.</summary>
    public string Address { get; }
    public string ApiLink => $"http://{Address}/api/";
    public string StaticLink => $"http://{Address}/static/";
    public string SocketLink => $"ws://{Address}/socket";
    public ServerOptions Options { get; }
    public Library Library { get; private set; } = null!;
    public ServerControls Controls { get; }

    internal Realm Realm { get; private set; } = null!;
    internal Accounts Accounts { get; private set; } = null!;

    /// <summary>Ends once the content is read and the saves can be answered from.</summary>
    internal Task Opened => opened.Task;

    internal Connections Connections { get; } = new();

    /// <exception cref="DataFolderException">Another copy of the game uses the data folder, or it is damaged.</exception>
    public static Task<GameServer> Start(ServerOptions options) => Start(options, out _);

    /// <summary>
    /// Takes a port at once and gets ready on the thread pool, so that the game can set out while the server reads its
    /// content. Whatever reaches the port before then waits.
    /// </summary>
    /// <param name="address">The host and port that the server will answer on.</param>
    /// <exception cref="DataFolderException">Another copy of the game uses the data folder, or it is damaged.</exception>
    public static Task<GameServer> Start(ServerOptions options, out string address)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        address = $"{listener.LocalEndPoint}";
        // On the thread pool, so that nothing of the server ever waits for the game's main thread.
        return Task.Run(async () =>
        {
            // The content is read while the handlers are found and the web host starts, which take about as long; its
            // typed records as they are first asked for, where the last start read them all from the same content.
            var library = Task.Run(() =>
            {
                var library = new Library(options.ContentFolder, readBefore: options.DataFolder);
                library.HasSeed(options.Village);
                return library;
            });
            SaveFolder? folder = null;
            GameServer? server = null;
            Task? started = null;
            Realm? realm = null;
            try
            {
                var handlers = Task.Run(Handlers.Load);
                _ = Task.Run(Accounts.Prepare);
                folder = new SaveFolder(options.DataFolder, options.SaveStream);
                server = new GameServer(options, folder, listener);
                // The saves are recovered and the rehearsals set out while the web host may still be starting.
                started = server.app.StartAsync();
                await handlers;
                realm = new Realm(options, await library, folder);
                try
                {
                    realm.Recover();
                }
                catch (DataFolderException error)
                {
                    // The store is left as it is; every request that meets it tells of it.
                    options.OnFault(error);
                }
                server.Prepare(realm);
                await started;
                server.opened.SetResult();
                return server;
            }
            catch (Exception error)
            {
                server?.opened.TrySetException(error);
                if (started != null)
                    await started.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                realm?.Dispose();
                if (server != null)
                    await server.app.DisposeAsync();
                var folderTaken = folder != null;
                folder?.Dispose();
                listener.Dispose();
                // Content that cannot be read is the fault to tell of, rather than the web host's that follows from
                // it, as when its folder is missing; a data folder that cannot be used comes first.
                if (folderTaken)
                    await library;
                throw;
            }
        });
    }

    /// <summary>Takes the realm, and rehearses the login while the game sets out and logs in.</summary>
    void Prepare(Realm realm)
    {
        (Realm, Library) = (realm, realm.Library);
        realm.IsOnline = Connections.IsOnline;
        Accounts = new(Options, realm, folder);
        realm.Played = () => Accounts.Played;
        // While the game logs in, which the same work would otherwise hold up; the things of a large village are read
        // meanwhile too, for its login to find.
        _ = Task.Run(Accounts.Rehearse);
        _ = Task.Run(realm.Rehearse);
        _ = Task.Run(realm.ReadAhead);
    }

    /// <summary>What is on disk for an account, as it was stored before anybody logs in again.</summary>
    public Player ReadSave(int account) => Realm.Read(account);

    public ValueTask DisposeAsync() =>
        new(
            Task.Run(async () =>
            {
                Connections.DropAll();
                await app.StopAsync();
                await app.DisposeAsync();
                listener.Dispose();
                Realm?.Dispose();
                folder.Dispose();
            })
        );

    /// <summary>The "error" of an answer. Anything but a refusal is also reported as a fault.</summary>
    internal JsonObject ErrorOf(Exception error)
    {
        if (error is not Refusal)
            Options.OnFault(error);
        return new() { ["type"] = (error as Refusal)?.Type ?? "server_error", ["message"] = error.Message };
    }

    async Task ServeSocket(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        await Opened;
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        await new Connection(this, socket).Run(app.Lifetime.ApplicationStopping);
    }

    /// <summary>The process belongs to the game, so the server leaves Ctrl+C and other signals alone.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
