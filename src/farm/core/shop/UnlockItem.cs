namespace Tillbrook.Farm;

/// <summary>Keeps a shop entry or a recipe button locked until the player has reached its level.</summary>
public sealed class UnlockItem : Component
{
    private static readonly Color LockedTint = Color.Parse("#B8A890A0");

    /// <summary>The level needed. For a building it rises with each copy built.</summary>
    public required int levelUnlock
    {
        get => checkBuildingObj && Store.getBuildingObj(tagobj, idnha) ? Store.getLevelUnlockObj(tagobj, idnha) : field;
        init;
    }

    /// <summary>The tag of the object it sells.</summary>
    public string tagobj { get; init; } = "";

    /// <summary>Its index in its catalogue.</summary>
    public int idnha { get; init; }

    /// <summary>It sells a factory, a pen or the well.</summary>
    public bool checkBuildingObj { get; init; }

    /// <summary>Its picture, which is dimmed while it is locked.</summary>
    public required Image icon { get; init; }

    /// <summary>The lock badge. The first label under it shows <see cref="txtlv"/>.</summary>
    public required Node objLock { get; init; }

    /// <summary>The price tag; a recipe has none.</summary>
    public Node? coin { get; init; }

    /// <summary>What a pet's entry shows in place of the price once the pet is bought.</summary>
    public PetMarks? PetMarks { get; init; }

    public bool IsUnlocked => Store.getLevel() >= levelUnlock;

    /// <summary>The text on the lock.</summary>
    public string txtlv => Until.Pick("Mở khóa cấp ", "Unlock Level ") + levelUnlock;

    /// <summary>Locks or unlocks the entry, and the button on its node, by the player's level.</summary>
    public void unlockItem()
    {
        bool owned = IsUnlocked && PetMarks is not null && Store.getBuyPets(idnha);
        icon.Color = IsUnlocked ? Color.White : LockedTint;
        objLock.Active = !IsUnlocked;
        objLock.Find<Label>()?.Text = txtlv;
        coin?.Active = IsUnlocked && !owned;
        Node.Get<Button>()?.Responds = IsUnlocked;
        PetMarks?.OnFarm.Active = owned && Store.getPets() == idnha;
        PetMarks?.Choose.Active = owned && Store.getPets() != idnha;
    }

    protected override void OnEnable() => unlockItem();
}

/// <summary>The marks of a bought pet: one for the pet that is on the farm, one for those that can be called.</summary>
public sealed record PetMarks(Node OnFarm, Node Choose);
