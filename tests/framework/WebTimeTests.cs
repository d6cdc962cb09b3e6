/*
 * Fetches the time over real HTTP from a small server on this machine. The game runs in a rig
 * whose port is a real network handler, and the server answers on a thread of its own, noting each
 * path in the list asked, which both threads reach only under its lock. The rig belongs to the
 * test and is disposed before the listener and the handler.
 */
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
        // Port 0 lets the system choose a free port, which LocalEndpoint knows only after the
        // start.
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
        // A thread of its own answers at once however busy the thread pool is; the game's calls time out in real time.
        new Thread(Serve) { IsBackground = true }.Start();
        using var rig = Online($"malformed {site}/broken {site}/good {site}/spare");
        SPlayer.CheckInit();
        SPlayer.useNetworkTime = false;
        var host = Scene.Single<SPlayerComponent>();

        for (int round = 0; round < 2; round++)
        {
            // The second call comes while the first is still under way and must send nothing, or
            // asked would hold more paths. Round one passes over the malformed address, gets a 500
            // from broken and stops at good; round two goes straight to good.
            host.StartSendTimeRequest();
            host.StartSendTimeRequest();
            rig.WaitUntil(() => !host.isRequesting);
            Assert.Equal("2031-01-01", Util.TimeStampFormatDate(SPlayer.curTime));
        }

        lock (asked)
            Assert.Equal(["/broken", "/good", "/good"], asked);
    }

    [Fact]
    public void A_silent_server_times_out_and_without_the_port_nothing_is_sent()
    {
        using (new EngineRig())
            Assert.Equal("There is no network.", HttpCall.Get(site, 5).Error);

        using var rig = Online("");
        // Serve is not running here. The listening socket still lets the call connect, but no
        // answer comes, so the timeout ends it with status 0.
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

    /// <summary>
    /// Serves one caller at a time until Dispose stops the listener, which makes the waiting accept
    /// throw and ends the thread.
    /// </summary>
    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = server.AcceptTcpClient();
                try
                {
                    Answer(client.GetStream());
                }
                catch (IOException)
                {
                    // A caller that gave up before its answer.
                }
            }
        }
        catch (Exception stopped)
            when (stopped is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // The listener was stopped at the end of the test.
        }
    }

    private void Answer(NetworkStream stream)
    {
        using var reader = new StreamReader(stream);
        string path = reader.ReadLine()!.Split(' ')[1];
        // Noted before the answer goes out, so a test that has seen the answer also finds the
        // path.
        lock (asked)
            asked.Add(path);
        while (reader.ReadLine() is { Length: > 0 }) { }
        // Both answers carry the same Date header, so only the status tells the game to pass over
        // broken.
        string status = path == "/broken" ? "500 Broken" : "200 OK";
        string answer =
            $"HTTP/1.1 {status}\r\nDate: Wed, 01 Jan 2031 00:00:00 GMT\r\n"
            + "Content-Length: 0\r\nConnection: close\r\n\r\n";
        stream.Write(Encoding.ASCII.GetBytes(answer));
    }
}
