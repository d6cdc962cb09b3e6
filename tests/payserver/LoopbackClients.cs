using System.Net;
using System.Net.Sockets;

namespace Tillbrook.Tests.PayServer;

/// <summary>
/// HTTP clients that send from a loopback address of their choosing, such as 127.0.4.2, so that the server sees
/// requests from many places while every one stays on this machine. The server bench compiles this file too.
/// </summary>
public static class LoopbackClients
{
    public static HttpClient From(string address, int connections = int.MaxValue) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                MaxConnectionsPerServer = connections,
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    try
                    {
                        socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                        await socket.ConnectAsync(context.DnsEndPoint, cancel);
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        );
}
