namespace Tillbrook.Farm;

/// <summary>An effect that plays a sound of its own and then removes itself.</summary>
public sealed class DestroyEffect : Component
{
    private const float Seconds = 2;

    public required AudioSource soundEff { get; init; }

    protected override void OnStart()
    {
        soundEff.PlayAsEffect();
        Node.Destroy(Seconds);
    }
}
