using System.Text.Json;
using Tillbrook.PayServer;

namespace Tillbrook.Screenshots;

/// <summary>The pay server on a free loopback port with a data folder of its own, for the screens that need it.</summary>
internal sealed class LocalPayServer : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("tillbrook-screens-").FullName;
    private readonly Server server;

    public LocalPayServer() =>
        server = Task.Run(() =>
            Server.Start(ServerSettings.Read("--urls", "http://127.0.0.1:0", "--data", data), TimeProvider.System)
        ).Result;

    /// <summary>What the server wrote for the game.</summary>
    public Dictionary<string, string> Settings =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(data, "pay-server", "client-settings.json"))
        )!;

    public void Dispose()
    {
        Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        Directory.Delete(data, recursive: true);
    }
}
