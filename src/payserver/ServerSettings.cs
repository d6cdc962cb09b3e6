using System.Globalization;

namespace Tillbrook.PayServer;

/// <summary>Where the server listens and keeps its files, and the keys it shares with the game.</summary>
public sealed record ServerSettings(Uri Address, string Folder, string AesKey, string AnswerIv, string SignKey)
{
    private const string DataVariable = "TILLBROOK_DATA";

    /// <summary>How long an answer that refuses for too many tries waits before it goes.</summary>
    public TimeSpan RefusalDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Reads <c>--urls</c>, <c>--data</c>, <c>--aes_key</c>, <c>--answer_iv</c>, <c>--sign_key</c> and
    /// <c>--refusal_delay_ms</c>. What is not given is as the game ships it.
    /// </summary>
    public static ServerSettings Read(params string[] args)
    {
        var values = new ConfigurationBuilder()
            .AddJsonStream(Resources.Open("settings.json")!)
            .AddCommandLine(args)
            .Build();
        var address = new Uri(values["urls"] ?? values["h5_tss_url"]!);
        if (!address.IsLoopback || address.Scheme != Uri.UriSchemeHttp)
            throw new ArgumentException("it speaks plain HTTP, so it listens only on a loopback address.");
        string folder = Path.GetFullPath(Path.Combine(values["data"] ?? UsualDataFolder(), "pay-server"));
        var settings = new ServerSettings(
            address,
            folder,
            values["aes_key"]!,
            values["answer_iv"]!,
            values["sign_key"]!
        );
        return values["refusal_delay_ms"] is { } delay
            ? settings with
            {
                RefusalDelay = TimeSpan.FromMilliseconds(int.Parse(delay, CultureInfo.InvariantCulture)),
            }
            : settings;
    }

    private static string UsualDataFolder() =>
        Environment.GetEnvironmentVariable(DataVariable) is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "Tillbrook"
            );
}
