using System.Text.Json;

namespace UserLogin;

/// <summary>
/// The base of the account client and the reward collector, which speak to the pay server in the same plain JSON
/// envelope: their requests are wrapped, and their answers unwrapped, here.
/// </summary>
public abstract class PayServerClient : Component
{
    public static EncryptionData RequestDataToJson<T>(T requestData)
        where T : LoginNetRequestDataBase => Envelope.Write(requestData);

    public static LoginNetResponseData<T> ByteToResponseData<T>(byte[]? rawData) => Envelope.Read<T>(rawData);

    public static object? DecryptData(JsonElement? resultData, Type targetType) =>
        Envelope.DecryptData(resultData, targetType);

    /// <summary>
    /// Reads the answer to a request that proved its account with a token. An answer that the token has ended is
    /// passed to the account client, which logs in again.
    /// </summary>
    protected static LoginNetResponseData<T> ReadWithToken<T>(byte[]? rawData, string token)
    {
        var answer = Envelope.Read<T>(rawData);
        if (answer.code == AnswerCode.NotAuthorised)
            LoginNetManager.Instance.TokenEnded(token);
        return answer;
    }
}
