using System.Security.Cryptography;
using System.Text.Json;
using Master;

namespace UserLogin;

/// <summary>Wraps the plain requests of the account and reward clients and unwraps their answers.</summary>
public static class Envelope
{
    private const int ProductId = 4982;

    public static EncryptionData Write<T>(T record)
        where T : LoginNetRequestDataBase
    {
        record.basic = new() { ["product_id"] = ProductId };
        return new(JsonSerializer.Serialize(new LoginNetRequestData<T> { requestData = record }, WireJson.Options));
    }

    /// <summary>Never throws. Data that cannot be converted is left out, so the server's code and message survive.</summary>
    public static LoginNetResponseData<T> Read<T>(byte[]? rawData)
    {
        LoginNetResponseData<T>? answer = null;
        try
        {
            if (rawData is not (null or []))
                answer = JsonSerializer.Deserialize<LoginNetResponseData<T>>(rawData, WireJson.Options);
            if (answer is not null && DecryptData(answer.data, typeof(T)) is T converted)
                answer.dataObject = converted;
        }
        catch (JsonException failure)
        {
            Log.Error($"An answer could not be read as {typeof(T).Name} at {failure.Path ?? "its data"}.");
        }
        return answer ?? LoginNetResponseData<T>.NoAnswer();
    }

    /// <summary>Converts an answer's data: an object, a bool, or a text that holds JSON, plain or enciphered.</summary>
    /// <exception cref="JsonException">The data is of any other kind, or does not fit the type.</exception>
    public static object? DecryptData(JsonElement? resultData, Type targetType) =>
        resultData?.ValueKind switch
        {
            null or JsonValueKind.Null => null,
            JsonValueKind.True or JsonValueKind.False when targetType == typeof(bool) => resultData.Value.GetBoolean(),
            JsonValueKind.Object => resultData.Value.Deserialize(targetType, WireJson.Options),
            JsonValueKind.String => FromText(resultData.Value.Deserialize<string>()!, targetType),
            var kind => throw new JsonException($"Data of the kind {kind} is no {targetType.Name}."),
        };

    // The text may hold a token, so it stays out of the log.
    private static object? FromText(string text, Type type)
    {
        if (text == "")
            return null;
        try
        {
            return JsonSerializer.Deserialize(text, type, WireJson.Options);
        }
        catch (JsonException)
        {
            Util.LogDebug(nameof(DecryptData), "not plain JSON", type.Name);
        }
        try
        {
            string plain = AESHelper.Decrypt(text, Settings.Get("answer_iv"));
            return JsonSerializer.Deserialize(plain, type, WireJson.Options);
        }
        catch (Exception failure)
            when (failure is JsonException or FormatException or CryptographicException or ArgumentException)
        {
            Util.LogError(nameof(DecryptData), "not a cipher either", type.Name);
            return type == typeof(string) ? text : null;
        }
    }
}
