using System.Text.Json;

namespace Tillbrook.PayServer;

/// <summary>Maps paths in the game's two wire forms, and wraps every outcome in the answer envelope.</summary>
/// <param name="routes">Where the paths are mapped.</param>
/// <param name="database">What the handlers' transactions run in.</param>
/// <param name="signed">The pay paths' wire form.</param>
/// <param name="throttle">What rations the pay paths that are rationed.</param>
/// <param name="refusalDelay">
/// How long an answer that says "too many" waits before it goes: a client that floods the server in a loop then
/// costs it only the few requests that its connections can carry each such wait.
/// </param>
internal sealed class Api(
    IEndpointRouteBuilder routes,
    Database database,
    SignedForm signed,
    Throttle throttle,
    TimeSpan refusalDelay
)
{
    public const int MaxBodyBytes = 64 * 1024;

    // A request record's parameters are required and not null, unless it says otherwise.
    private static readonly JsonSerializerOptions strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>A JSON post, handled in one transaction.</summary>
    public void Plain<T>(string path, Func<T, Caller, Answer> handle) =>
        PlainOutsideTransaction<T>(
            path,
            (data, caller) => Task.FromResult(database.Transact(() => handle(data, caller)))
        );

    public void Plain<T>(string path, Func<T, Answer> handle) => Plain<T>(path, (data, _) => handle(data));

    /// <summary>
    /// A JSON post whose handler takes its own transactions, so that slow work such as a password hash runs while
    /// other requests use the database.
    /// </summary>
    public void PlainOutsideTransaction<T>(string path, Func<T, Caller, Task<Answer>> handle) =>
        Map(
            path,
            async request =>
            {
                if (!request.HasJsonContentType())
                    throw Refusal.Malformed();
                var body = await JsonSerializer.DeserializeAsync<PlainBody<T>>(request.Body, strict);
                var data = (body is null ? default : body.requestData) ?? throw Refusal.Malformed();
                return await handle(data, CallerOf(request));
            }
        );

    /// <summary>A signed form post, whose answer data is enciphered. Each signed request is taken once.</summary>
    /// <param name="path">Where it is posted.</param>
    /// <param name="handle">Makes the answer, in one transaction.</param>
    /// <param name="perAddress">What rations the requests of one address, before any of their work is done.</param>
    public void Signed<T>(string path, Func<T, object> handle, Limit? perAddress = null) =>
        Map(
            path,
            async request =>
            {
                if (perAddress is not null)
                    throttle.Spend((perAddress, CallerOf(request).Address));
                var opened = await signed.Open(request);
                database.Transact(() => signed.Remember(database, opened));
                var data = JsonSerializer.Deserialize<T>(opened.Json, strict) ?? throw Refusal.Malformed();
                return Answer.Success(signed.Seal(JsonSerializer.Serialize(database.Transact(() => handle(data)))));
            }
        );

    /// <summary>
    /// Answers with the envelope whatever went wrong outside the paths' own handling: an unknown path, a wrong
    /// method, a missing file or a fault of the server.
    /// </summary>
    public static async Task EnvelopeEveryAnswer(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (Exception failure) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            context.RequestServices.GetRequiredService<ILogger<Api>>().LogError(failure, "A request failed.");
            context.Response.Clear();
            await Write(context, new(Code.Failed, "The server failed. Please try again later."), 500);
            return;
        }
        if (context.Response.HasStarted || context.Response.ContentLength is not null)
            return;
        Answer? answer = context.Response.StatusCode switch
        {
            StatusCodes.Status404NotFound => new(Code.NoSuchPath, "There is nothing at this address."),
            StatusCodes.Status405MethodNotAllowed => new(Code.WrongMethod, "This address does not take that method."),
            _ => null,
        };
        if (answer is not null)
            await Write(context, answer, context.Response.StatusCode);
    }

    private static Caller CallerOf(HttpRequest request) =>
        new(request.Headers.Authorization.ToString(), request.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "");

    private async Task<Answer> Outcome(HttpRequest request, Func<HttpRequest, Task<Answer>> handle)
    {
        try
        {
            return await handle(request);
        }
        catch (Refusal refusal)
        {
            if (refusal.Answer.Code is Code.TooManyTries or Code.TooManyCodes)
                await Task.Delay(refusalDelay, request.HttpContext.RequestAborted);
            return refusal.Answer;
        }
        catch (BadHttpRequestException failure) when (failure.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return new(Code.TooLarge, "The request is too large.");
        }
        catch (Exception failure) when (failure is JsonException or InvalidDataException or BadHttpRequestException)
        {
            return Refusal.Malformed().Answer;
        }
    }

    private static Task Write(HttpContext context, Answer answer, int status)
    {
        context.Response.StatusCode = status;
        var envelope = new
        {
            code = (int)answer.Code,
            message = answer.Message,
            description = answer.Code.ToString(),
            timestamp = context.RequestServices.GetRequiredService<TimeProvider>().GetUtcNow().ToUnixTimeMilliseconds(),
            data = answer.Data,
        };
        return context.Response.WriteAsJsonAsync(envelope, JsonSerializerOptions.Default);
    }

    // Errors travel with HTTP status 200 too: the game takes any other status for a missing network.
    private void Map(string path, Func<HttpRequest, Task<Answer>> handle) =>
        routes.MapPost(
            path,
            async context => await Write(context, await Outcome(context.Request, handle), StatusCodes.Status200OK)
        );

    private sealed record PlainBody<T>(T requestData);
}
