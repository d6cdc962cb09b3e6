namespace Tillbrook.Farm;

/// <summary>A slot of the factory dialog, which queues the product token that touches it.</summary>
public sealed class VachamOsx : Component, IContactHandler
{
    /// <summary>The product in the slot; hidden while the slot is free.</summary>
    public required Image icon { get; init; }

    /// <summary>What invites a drop while the slot is free.</summary>
    public required Node Invitation { get; init; }
    public required Collider Target { get; init; }

    /// <summary>Shows a product, or with null that the slot is free.</summary>
    public void Show(int? product)
    {
        icon.Picture = product is { } id ? ItemRow(id).iconMake : null;
        icon.Node.Active = product is not null;
        Invitation.Active = product is null;
    }

    public void OnContact(Collider other)
    {
        if (HatgiongForllow.Of(other, Tags.Product) is not { } token || Until.itemMakeBtn is not { } recipe)
            return;
        if (!recipe.checkMake())
        {
            token.Spend();
            Hub.Tell("Không đủ nguyên liệu", "Not enough material");
        }
        else if (!icon.Node.Active)
        {
            token.Spend();
            token.Node.Destroy();
            Store.addListVp(Until.tagNhamayClick, Until.idNhamayClick, token.idHatgiong);
            recipe.removeSPMake();
            Until.nhamayControll!.checkMake();
            Sounds.Play(Sounds.Place);
        }
    }
}

/// <summary>A slot for a product that waits its turn.</summary>
/// <param name="Root">All of it; hidden until the slot before it is bought.</param>
/// <param name="Drop">Where the product goes.</param>
/// <param name="Lock">The button that covers it until it is bought.</param>
public sealed record WaitingSlot(Node Root, VachamOsx Drop, Node Lock);
