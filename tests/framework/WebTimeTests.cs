using System.Net;
using System.Net.Sockets;
using System.Text;
using Master;

namespace Tillbrook.Tests.Framework;

public sealed class WebTimeTests : IDisposable
{
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly SocketsHttpHandler network = new() { UseProxy = false };
    private readonly List<string> asked = [];
    private readonly string site;

    public WebTimeTests()
    {
        server.Start();
        site = $"http://{server.LocalEndpoint}";
    }

    public void Dispose()
    {
        server.Dispose();
        network.Dispose();
    }

    [Fact]
    public void The_first_site_that_answers_sets_the_clock_and_is_asked_first_from_then_on()
    {
        _ = Task.Run(Serve);
        using var rig = Online($"malformed {site}/broken {site}/good {site}/spare");
        SPlayer.CheckInit();
        SPlayer.useNetworkTime = false;
        var host = Scene.Single<SPlayerComponent>();

        for (int round = 0; round < 2; round++)
        {
            host.StartSendTimeRequest();
            host.StartSendTimeRequest();
            rig.WaitUntil(() => !host.isRequesting);
            Assert.Equal("2031-01-01", Util.TimeStampFormatDate(SPlayer.curTime));
        }

        Assert.Equal(["/broken", "/good", "/good"], asked);
    }

    [Fact]
    public void A_silent_server_times_out_and_without_the_port_nothing_is_sent()
    {
        using (new EngineRig())
            Assert.Equal("There is no network.", HttpCall.Get(site, 5).Error);

        using var rig = Online("");
        var call = HttpCall.Get(site, timeoutSeconds: 0.05f);
        rig.WaitUntil(() => call.IsDone);
        Assert.Equal((false, 0), (call.Succeeded, call.Status));
    }

    private EngineRig Online(string addresses) =>
        new(setup =>
            setup with
            {
                Ports = [network],
                Settings = new Dictionary<string, string> { ["web_time_urls"] = addresses },
            }
        );

    private async Task Serve()
    {
        while (true)
        {
            using var client = await server.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            asked.Add((await reader.ReadLineAsync())!.Split(' ')[1]);
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            string status = asked[^1] == "/broken" ? "500 Broken" : "200 OK";
            string answer =
                $"HTTP/1.1 {status}\r\nDate: Wed, 01 Jan 2031 00:00:00 GMT\r\n"
                + "Content-Length: 0\r\nConnection: close\r\n\r\n";
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(answer));
        }
    }
}
