namespace Tillbrook.Farm;

/// <summary>A dragged token: it follows the pointer until the button is let go, and what it touches reacts to it.</summary>
public sealed class HatgiongForllow : Component, IDragHandler
{
    private const float NextProductSeconds = 0.5f;

    public required Sprite Icon { get; init; }
    public required Collider Collider { get; init; }

    /// <summary>What it carries: a seed, a feed or a product by item id, or a clearing tool by kind.</summary>
    public int idHatgiong { get; set; }

    /// <summary>It is a factory's product, dragged inside the factory dialog.</summary>
    public bool checkItemMake { get; set; }

    /// <summary>It is a shovel rather than a watering can.</summary>
    public bool checkXoacay { get; set; }

    /// <summary>The token behind a contact, if it is one with this tag.</summary>
    public static HatgiongForllow? Of(Collider other, string tag) =>
        other.Tag == tag ? other.Node.Get<HatgiongForllow>() : null;

    /// <summary>Makes it touch nothing more for the rest of its drag.</summary>
    public void Spend() => Collider.Enabled = false;

    /// <summary>
    /// Takes over the drag that made it, so that it passes through every point the pointer does, however quickly the
    /// hand goes, and reaches every target on the way. It holds the screen until it is let go; the back key or a
    /// dialog that comes drops it where it is, touching nothing more, as a release outside any target would.
    /// </summary>
    public void FollowPointer()
    {
        Input.Capture(Node);
        Collider.SweepTo(Input.World);
        ScreenHolder.Take(HoldKind.Drag, this, cancel: Drop);
    }

    private void Drop()
    {
        Spend();
        Node.Destroy();
    }

    public void OnDrag(PointerEvent pointer) => Collider.SweepTo(pointer.World);

    protected override void OnUpdate()
    {
        Collider.SweepTo(Input.World);
        if (!Input.IsDown)
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        // A product still in hand when let go was not taken anywhere.
        if (checkItemMake && Collider.Enabled)
            LoadDialogNhamay.TellIfClosedSlot(Input.World);
        if (checkItemMake)
            Hub.After(NextProductSeconds, () => Until.checkInstanItemMake = false);
        Until.checkInstanHatgiong = false;
        Tutorial.instance.TokenEnded(this);
    }
}
