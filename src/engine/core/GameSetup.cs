namespace Tillbrook.Engine;

/// <summary>Everything a <see cref="Game"/> takes from outside.</summary>
public sealed record GameSetup
{
    public required IDevice Device { get; init; }
    public required IPrefsStorage Prefs { get; init; }
    public required ILogSink Log { get; init; }

    /// <summary>Builders by scene name. Each returns the scene's root.</summary>
    public IReadOnlyDictionary<string, Func<Node>> Scenes { get; init; } = new Dictionary<string, Func<Node>>();

    public string? FirstScene { get; init; }

    /// <summary>Deployment settings that override the shipped ones.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>Optional services, found by type through <see cref="Game.Port{T}"/>.</summary>
    public IReadOnlyList<object> Ports { get; init; } = [];

    public Vector2 ScreenSize { get; init; } = Canvas.StandardSize;

    /// <summary>Makes the random numbers repeatable.</summary>
    public int? Seed { get; init; }
}
