using System.Security.Cryptography;
using System.Text.Json;

namespace Tillbrook.PayServer;

/// <summary>The server's files, held against a second server until disposed.</summary>
internal sealed class ServerFolder : IDisposable
{
    // The size that the game's signed requests are made for.
    private const int KeyBits = 512;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerReadsAndWrites = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // The files that hold keys, accounts and codes. SQLite makes its journal files with the database file's mode.
    private static readonly string[] secretFiles =
    [
        "private-key.pem",
        "client-settings.json",
        "server.db",
        "server.db-wal",
        "server.db-shm",
        "server.lock",
    ];

    private readonly string path;
    private readonly FileStream held;

    public ServerFolder(string path)
    {
        this.path = path;
        Directory.CreateDirectory(Outbox);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, OwnerOnly);
        held = new FileStream(
            PathOf("server.lock"),
            OwnerOnlyOptions(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
        );
        // An earlier server made its files readable by every user of the machine.
        foreach (string file in secretFiles.Select(PathOf).Where(File.Exists).Concat(Directory.GetFiles(Outbox)))
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(file, OwnerReadsAndWrites);
        }
        if (!File.Exists(Database))
            new FileStream(Database, OwnerOnlyOptions(FileMode.CreateNew, FileAccess.Write, FileShare.None)).Dispose();
    }

    public string Database => PathOf("server.db");
    public string Outbox => PathOf("outbox");

    /// <summary>The server's key pair, made at the first start.</summary>
    public RSA OpenKey()
    {
        string file = PathOf("private-key.pem");
        if (!File.Exists(file))
        {
            using var fresh = RSA.Create(KeyBits);
            WriteWhole(file, fresh.ExportRSAPrivateKeyPem());
        }
        var key = RSA.Create();
        key.ImportFromPem(File.ReadAllText(file));
        return key;
    }

    public void WriteClientSettings(IReadOnlyDictionary<string, string> settings) =>
        WriteWhole(
            PathOf("client-settings.json"),
            JsonSerializer.Serialize(settings, new JsonSerializerOptions { WriteIndented = true })
        );

    public void Dispose() => held.Dispose();

    /// <summary>Writes a file that only the server's own user may read, so that no reader ever finds half of it.</summary>
    public static void WriteWhole(string file, string text)
    {
        using (
            var stream = new FileStream(
                file + ".new",
                OwnerOnlyOptions(FileMode.Create, FileAccess.Write, FileShare.None)
            )
        )
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
        File.Move(file + ".new", file, overwrite: true);
    }

    private static FileStreamOptions OwnerOnlyOptions(FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerReadsAndWrites;
        return options;
    }

    private string PathOf(string name) => Path.Combine(path, name);
}
