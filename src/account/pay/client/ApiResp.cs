namespace UserLogin;

/// <summary>The answer envelope of the signed pay API. Its data is the AES cipher of the answer's JSON.</summary>
public sealed class ApiResp
{
    public string? data { get; init; }
    public long code { get; init; }
    public string? message { get; init; }
    public string? description { get; init; }
    public long timestamp { get; init; }
}

/// <summary>An answer record of another API style, kept for servers that speak it.</summary>
public sealed class ApiResp<T>
{
    public T? data { get; init; }
    public long errCode { get; init; }
    public string? msg { get; init; }
    public bool isResponseSuccess { get; init; }

    public bool IsSuc() => isResponseSuccess;
}

/// <summary>An answer record of another API style, kept for servers that speak it.</summary>
public sealed class ApiDataResponse<T>
{
    public string? status { get; init; }
    public T? response_data { get; init; }
    public long unix_ms { get; init; }
    public string? error { get; init; }
    public long error_code { get; init; } = -1;

    public bool IsOK() => status == "success";
}
