namespace Tillbrook.Engine;

public enum SoundAction
{
    /// <summary>Start the clip from its beginning, in place of what the voice played.</summary>
    Play,
    Stop,
    Pause,
    Resume,

    /// <summary>Take the new volume and pitch.</summary>
    Adjust,
}

/// <summary>An order for one voice of the host's mixer.</summary>
/// <param name="Action">What to do.</param>
/// <param name="Voice">Stays the same for one source.</param>
/// <param name="Clip">The voice's sound.</param>
/// <param name="Volume">From 0 to 1.</param>
/// <param name="Pitch">Playing speed; 1 is as recorded.</param>
/// <param name="Loop">Whether it starts again at its end.</param>
public readonly record struct SoundCommand(
    SoundAction Action,
    int Voice,
    AudioClip Clip,
    float Volume,
    float Pitch,
    bool Loop
);

internal sealed class Mixer
{
    private List<SoundCommand> gathering = [];
    private List<SoundCommand> finished = [];
    private int voices;

    public IReadOnlyList<SoundCommand> Commands => finished;
    public Roster<AudioSource> Sources { get; } = new();
    public bool ListenerPaused { get; set; }

    public int NewVoice() => ++voices;

    public void Send(SoundCommand command) => gathering.Add(command);

    public void EndFrame()
    {
        (finished, gathering) = (gathering, finished);
        gathering.Clear();
    }
}
