namespace Tillbrook.Farm;

/// <summary>Lets a token act on a tall object by touching its picture rather than its footprint.</summary>
public sealed class ContactRelay : Component, IContactHandler
{
    public required IContactHandler Target { get; init; }

    public void OnContact(Collider other) => Target.OnContact(other);
}
