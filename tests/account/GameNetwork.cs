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

    /// <summary>Answers a path in place of the server from now on, while the game may be asking it.</summary>
    public void Cann(string path, string answer)
    {
        lock (Canned)
            Canned[path] = answer;
    }

    public void Uncann(string path)
    {
        lock (Canned)
            Canned.Remove(path);
    }

    /// <summary>The paths asked, oldest first.</summary>
    public List<string> Asked { get; } = [];

    private readonly List<string> answered = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string path = request.RequestUri?.AbsolutePath ?? "";
        lock (Asked)
            Asked.Add(path);
        string? canned;
        lock (Canned)
            Canned.TryGetValue(path, out canned);
        if (canned is not null)
            return new(HttpStatusCode.OK) { Content = new StringContent(canned, Encoding.UTF8, "application/json") };
        bool claim = path == "/hpay/reward/claim";
        if (claim && ClaimGate is { } gate)
        {
            HeldClaims++;
            await gate.Task;
        }
        var answer = await base.SendAsync(request, cancel);
        lock (Asked)
            answered.Add(path);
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

    /// <summary>How many requests to the path the server has answered, lost on the way back or not.</summary>
    public int Answered(string path)
    {
        lock (Asked)
            return answered.Count(each => each == path);
    }
}
