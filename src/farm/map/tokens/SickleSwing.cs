namespace Tillbrook.Farm;

/// <summary>Swings the sickle token from when it meets a ripe field plot until it leaves one.</summary>
public sealed class SickleSwing : Component, IContactHandler
{
    public const string SwingParameter = "thuhoach";

    public required Animator Animator { get; init; }

    public void OnContact(Collider other)
    {
        if (other.Tag == Tags.FieldPlot && other.Node.Get<OdatControll>() is { ttodat: States.Ready })
            Animator.SetBool(SwingParameter, true);
    }

    public void OnContactEnd(Collider other)
    {
        if (other.Tag == Tags.FieldPlot)
            Animator.SetBool(SwingParameter, false);
    }
}
