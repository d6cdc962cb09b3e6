using System.Security.Cryptography;
using System.Text.Json;

namespace Tillbrook.PayServer;

/// <summary>The server's files, held against a second server until disposed.</summary>
internal sealed class ServerFolder : IDisposable
{
    // The size that the game's signed requests are made for.
    private const int KeyBits = 512;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string path;
    private readonly FileStream held;

    public ServerFolder(string path)
    {
        this.path = path;
        Directory.CreateDirectory(Outbox);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, OwnerOnly);
        held = File.Open(PathOf("server.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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

    /// <summary>Writes so that no reader ever finds half a file.</summary>
    private static void WriteWhole(string file, string text)
    {
        File.WriteAllText(file + ".new", text);
        File.Move(file + ".new", file, overwrite: true);
    }

    private string PathOf(string name) => Path.Combine(path, name);
}
