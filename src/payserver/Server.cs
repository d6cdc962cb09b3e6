/*
 * Builds the account and pay server and owns what it runs on. Start is the way in: the private
 * constructor opens the folder, key and database and maps the paths, then the host begins to
 * listen and the client settings are written. The path classes share one database, one clock and
 * one throttle. DisposeAsync takes it all down again, the host first.
 */
using System.Security.Cryptography;

namespace Tillbrook.PayServer;

/// <summary>The account and pay server, listening.</summary>
public sealed class Server : IAsyncDisposable
{
    private readonly ServerFolder folder;
    private readonly RSA key;
    private readonly Database database;
    private readonly WebApplication app;
    private readonly HashWorkers hashes = new();

    private Server(ServerSettings settings, TimeProvider time)
    {
        // Comes first because it takes the lock file and creates the database file with owner-only
        // rights before SQLite opens it.
        folder = new ServerFolder(settings.Folder);
        key = folder.OpenKey();
        database = new Database(folder.Database);
        app = BuildHost(settings.Address, time);
        app.Use(Api.EnvelopeEveryAnswer);

        var throttle = new Throttle(database, time);
        var api = new Api(app, database, new SignedForm(settings, key, time), throttle, settings.RefusalDelay);
        var accounts = new Accounts(database);
        var tokens = new Tokens(database, time);
        var orders = new Orders(database, time);
        new AccountPaths(
            database,
            accounts,
            tokens,
            throttle,
            new SecureCodes(database, time),
            new Outbox(folder.Outbox, time),
            hashes
        ).Map(api);
        // The address is passed as a function because the port is known only once the host
        // listens, after this constructor has ended.
        new StorePaths(accounts, tokens, orders, () => new Uri(Address)).Map(api);
        new PaymentPage(database, orders).Map(app);
        Site.Map(app);
    }

    /// <summary>The workers that make and check the password and code hashes.</summary>
    internal HashWorkers Hashes => hashes;

    /// <summary>The base address, with the port that was really taken.</summary>
    public string Address => app.Urls.First();

    public static async Task<Server> Start(ServerSettings settings, TimeProvider time)
    {
        var server = new Server(settings, time);
        await server.app.StartAsync();
        // Written after StartAsync, since the links need the real port. Of the key pair, only the
        // public half goes in.
        server.folder.WriteClientSettings(
            new Dictionary<string, string>
            {
                ["h5_tss_url"] = server.Address,
                ["aes_key"] = settings.AesKey,
                ["answer_iv"] = settings.AnswerIv,
                ["sign_key"] = settings.SignKey,
                ["public_key_xml"] = server.key.ToXmlString(includePrivateParameters: false),
                ["privacy_url"] = server.Address + Site.Privacy,
                ["trems_url"] = server.Address + Site.Terms,
                ["refund_url"] = server.Address + Site.Refund,
                ["menu_privacy_url"] = server.Address + Site.Privacy,
                ["menu_terms_url"] = server.Address + Site.Terms,
            }
        );
        return server;
    }

    public Task WaitForShutdown() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // The host stops before the things its requests use are disposed. The folder goes last,
        // because releasing its lock lets another server open the same files.
        await app.StopAsync();
        await app.DisposeAsync();
        hashes.Dispose();
        database.Dispose();
        key.Dispose();
        folder.Dispose();
    }

    private static WebApplication BuildHost(Uri address, TimeProvider time)
    {
        // The empty builder brings no server, routing, logging or configuration sources, so
        // whatever the host needs is added here by hand.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton(time);
        // Only scheme, host and port are kept; a path in the address is dropped.
        builder.WebHost.UseKestrelCore().UseUrls(address.GetLeftPart(UriPartial.Authority));
        builder.WebHost.ConfigureKestrel(options => options.Limits.MaxRequestBodySize = Api.MaxBodyBytes);
        builder.Services.AddRoutingCore();
        // Bounds how long StopAsync waits for running requests.
        builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = TimeSpan.FromSeconds(2));
        // Below this level the host logs every request's path, and payment links are secrets.
        builder.Logging.AddConsole(options => options.LogToStandardErrorThreshold = LogLevel.Warning);
        // This also silences the host's own errors; a failed start still shows through the
        // exception that Main reports.
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        return builder.Build();
    }
}
