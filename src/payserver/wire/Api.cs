using System.Text.Json;

namespace Tillbrook.PayServer;

/// <summary>Maps paths in the game's two wire forms, and wraps every outcome in the answer envelope.</summary>
internal sealed class Api(IEndpointRouteBuilder routes, Database database, SignedForm signed, TimeProvider time)
{
    public const int MaxBodyBytes = 64 * 1024;

    // A request record's parameters are required and not null, unless it says otherwise.
    private static readonly JsonSerializerOptions strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>A JSON post. The handler also gets the "Authorization" header.</summary>
    public void Plain<T>(string path, Func<T, string, Answer> handle) =>
        Map(
            path,
            async request =>
            {
                if (!request.HasJsonContentType())
                    throw Refusal.Malformed();
                var body = await JsonSerializer.DeserializeAsync<PlainBody<T>>(request.Body, strict);
                var data = (body is null ? default : body.requestData) ?? throw Refusal.Malformed();
                return database.Transact(() => handle(data, request.Headers.Authorization.ToString()));
            }
        );

    public void Plain<T>(string path, Func<T, Answer> handle) => Plain<T>(path, (data, _) => handle(data));

    /// <summary>A signed form post, whose answer data is enciphered.</summary>
    public void Signed<T>(string path, Func<T, object> handle) =>
        Map(
            path,
            async request =>
            {
                var data =
                    JsonSerializer.Deserialize<T>(await signed.Open(request), strict) ?? throw Refusal.Malformed();
                return Answer.Success(signed.Seal(JsonSerializer.Serialize(database.Transact(() => handle(data)))));
            }
        );

    private static async Task<Answer> Outcome(HttpRequest request, Func<HttpRequest, Task<Answer>> handle)
    {
        try
        {
            return await handle(request);
        }
        catch (Refusal refusal)
        {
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

    // Errors travel with HTTP status 200 too: the game takes any other status for a missing network.
    private void Map(string path, Func<HttpRequest, Task<Answer>> handle) =>
        routes.MapPost(
            path,
            async context =>
            {
                var answer = await Outcome(context.Request, handle);
                var envelope = new
                {
                    code = (int)answer.Code,
                    message = answer.Message,
                    description = answer.Code.ToString(),
                    timestamp = time.GetUtcNow().ToUnixTimeMilliseconds(),
                    data = answer.Data,
                };
                await context.Response.WriteAsJsonAsync(envelope, JsonSerializerOptions.Default);
            }
        );

    private sealed record PlainBody<T>(T requestData);
}
