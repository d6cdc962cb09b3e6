namespace UserLogin;

/// <summary>What every plain request's record carries.</summary>
public class LoginNetRequestDataBase
{
    public Dictionary<string, object>? basic { get; set; }
}

/// <summary>The whole body of a plain request. The server expects the members that such a request leaves empty.</summary>
public sealed class LoginNetRequestData<T>
{
    public required T requestData { get; init; }
    public string request_data { get; init; } = "";
    public string sign { get; init; } = "";
    public long timestamp { get; init; }
}

/// <summary>A request that is ready to go. A plain one has only its body.</summary>
/// <param name="strData">The body.</param>
/// <param name="rsaEncKey">The body's initialisation vector, wrapped for the server.</param>
/// <param name="sign">The signature.</param>
/// <param name="strStamp">The time stamp that was signed.</param>
public sealed record EncryptionData(string strData, string rsaEncKey = "", string sign = "", string strStamp = "")
{
    private const string Scheme = "s0514";

    /// <summary>Adds the headers by which the server checks a signed request; a plain one gets none.</summary>
    public void AddSignature(HttpRequestMessage request)
    {
        if (rsaEncKey == "")
            return;
        request.Headers.Add("s-encode-v1", Scheme);
        request.Headers.Add("s-encode-rsa", rsaEncKey);
        request.Headers.Add("s-encode-sign", sign);
        request.Headers.Add("s-encode-timestamp", strStamp);
    }
}
