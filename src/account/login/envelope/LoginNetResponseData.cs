using System.Text.Json;
using System.Text.Json.Serialization;

namespace UserLogin;

/// <summary>The codes of an answer envelope that the game knows.</summary>
public static class AnswerCode
{
    /// <summary>Never sent: the reader's code for an answer that did not come or is no envelope.</summary>
    public const int NoAnswer = -1;
    public const int Success = 200;

    /// <summary>The token that a request carried is not, or no longer, the account's.</summary>
    public const int NotAuthorised = 401;

    /// <summary>Too many log-ins failed of late; the message says how long to wait.</summary>
    public const int TooManyTries = 1002104;
    public const int WrongSecureCode = 1002201;
    public const int ForcedLogin = 1002203;
    public const int FirstRejectedLogin = 1002501;
    public const int LastRejectedLogin = 1002503;
}

/// <summary>The envelope in which the server answers account and reward requests.</summary>
public sealed class LoginNetResponseData<T>
{
    /// <summary>The data as it came.</summary>
    public JsonElement? data { get; init; }

    /// <summary>What <see cref="Envelope.Read{T}"/> made of the data, if anything.</summary>
    [JsonIgnore]
    public T? dataObject { get; set; }

    public int code { get; init; }

    public string description
    {
        get;
        init => field = value ?? "";
    } = "";

    public string message
    {
        get;
        init => field = value ?? "";
    } = "";

    public long timestamp { get; init; }
    public long goldCoin { get; init; }

    public bool isSuccess => code == AnswerCode.Success;
    public bool isRejectLogin => code is >= AnswerCode.FirstRejectedLogin and <= AnswerCode.LastRejectedLogin;
    public bool isForceLogin => code == AnswerCode.ForcedLogin;
    public bool isEmailOrPwdError => !isRejectLogin && !isForceLogin && message != "";

    public static LoginNetResponseData<T> NoAnswer() => new() { code = AnswerCode.NoAnswer };
}
