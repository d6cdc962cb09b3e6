namespace Tillbrook.PayServer;

public enum Code
{
    Success = 200,
    Malformed = 400,
    NotAuthorised = 401,
    Forged = 403,
    NoSuchPath = 404,
    WrongMethod = 405,
    TooLarge = 413,
    NotInCatalogue = 422,
    TooManyCodes = 429,
    Failed = 500,
    EmailTaken = 1002101,
    WrongEmailOrPassword = 1002102,
    TooManyTries = 1002104,
    WrongSecureCode = 1002201,
}

/// <summary>What goes into the answer envelope. The game shows the message to the player.</summary>
internal sealed record Answer(Code Code, string Message, object? Data = null)
{
    public static Answer Success(object data) => new(Code.Success, "", data);
}

/// <summary>Ends a request with an error envelope and undoes whatever its transaction had changed.</summary>
internal sealed class Refusal(Code code, string message) : Exception(message)
{
    public Answer Answer { get; } = new(code, message);

    public static Refusal Malformed() => new(Code.Malformed, "The request is malformed.");

    public static Refusal NotAuthorised() => new(Code.NotAuthorised, "Please log in again.");
}

/// <summary>Who sent a request: the "Authorization" header and the address it came from.</summary>
internal sealed record Caller(string Token, string Address);
