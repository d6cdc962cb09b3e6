using System.Text;
using Master;

namespace UserLogin;

/// <summary>One plain JSON post to the pay server. A routine yields <see cref="Done"/> and then takes the answer.</summary>
public sealed class JsonPost
{
    private const float TimeoutSeconds = 15;

    private readonly string sender;
    private readonly string address;
    private readonly HttpCall call;

    /// <param name="sender">Who is named in the log.</param>
    /// <param name="address">Where it goes.</param>
    /// <param name="prepared">What is sent.</param>
    /// <param name="token">The login token, for a request that must prove its account.</param>
    public JsonPost(string sender, string address, EncryptionData prepared, string? token = null)
    {
        (this.sender, this.address) = (sender, address);
        if (Util.IsLog)
            Log.Debug($"{sender}:{WireJson.WithoutSecrets(prepared.strData)}");

        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(prepared.strData));
        body.Headers.ContentType = new("application/json");
        var request = HttpCall.Request(HttpMethod.Post, address, body);
        prepared.AddSignature(request);
        if (token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", token);
        call = HttpCall.Send(request, TimeoutSeconds);
    }

    public Wait Done => call.Done;

    /// <summary>The HTTP status, or 0 if none came.</summary>
    public int Status => call.Status;

    /// <summary>Logs the outcome and gives the answer's bytes, or null after a failure.</summary>
    public byte[]? TakeAnswer()
    {
        if (Util.IsLog)
        {
            Log.Debug(
                call.Succeeded
                    ? $"{sender}->OK:{address}, text:{WireJson.WithoutSecrets(call.Text)}"
                    : $"{sender}->Failed:{address}, code:{call.Status}, error:{call.Error}"
            );
        }
        return call.Succeeded ? call.Body : null;
    }
}
