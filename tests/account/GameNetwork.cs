using System.Net;
using System.Text;

namespace Tillbrook.Tests.Account;

/// <summary>The game's network to the test server. It can lose the answers to claims, or answer some paths itself.</summary>
public sealed class GameNetwork : DelegatingHandler
{
    public GameNetwork()
        : base(new SocketsHttpHandler { UseProxy = false }) { }

    public bool LoseClaimAnswers { get; set; }
    public int LostClaims { get; private set; }

    /// <summary>While set, claims wait for it before they go on to the server, as over a slow connection.</summary>
    public TaskCompletionSource? ClaimGate { get; set; }
    public int HeldClaims { get; private set; }
    public int AnsweredClaims { get; private set; }

    /// <summary>Answers by path, given in place of the server's.</summary>
    public Dictionary<string, string> Canned { get; } = [];

    /// <summary>The paths asked, oldest first.</summary>
    public List<string> Asked { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string path = request.RequestUri?.AbsolutePath ?? "";
        lock (Asked)
            Asked.Add(path);
        if (Canned.TryGetValue(path, out string? canned))
            return new(HttpStatusCode.OK) { Content = new StringContent(canned, Encoding.UTF8, "application/json") };
        bool claim = path == "/hpay/reward/claim";
        if (claim && ClaimGate is { } gate)
        {
            HeldClaims++;
            await gate.Task;
        }
        var answer = await base.SendAsync(request, cancel);
        if (claim)
            AnsweredClaims++;
        if (!LoseClaimAnswers || !claim)
            return answer;
        answer.Dispose();
        LostClaims++;
        throw new HttpRequestException("The connection was reset.", null, HttpStatusCode.BadGateway);
    }

    public int Count(string path)
    {
        lock (Asked)
            return Asked.Count(asked => asked == path);
    }
}
