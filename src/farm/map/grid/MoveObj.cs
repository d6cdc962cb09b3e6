namespace Tillbrook.Farm;

/// <summary>
/// Lets the player lift an object of the grid, carry it about, turn it, and confirm or remove it. Only confirming and
/// removing touch the save.
/// </summary>
public sealed partial class MoveObj : Component
{
    /// <summary>The animator's bool that holds the object in the air.</summary>
    public const string LiftParameter = "move";

    /// <summary>The animator's bool that sets it down.</summary>
    public const string PutParameter = "put";

    /// <summary>The cell that holds its record; null until it is first confirmed.</summary>
    private MouseDownLuoi? posOdl;

    /// <summary>The cell it stands on or glides to while it is lifted; null where it has no room.</summary>
    private MouseDownLuoi? posCurrent;

    /// <summary>The side of its footprint, in tiles.</summary>
    public required float Tiles { get; init; }

    /// <summary>How far its picture rises above its foot, in world units.</summary>
    public required float Height { get; init; }

    /// <summary>Where presses find it.</summary>
    public required Collider boxClick { get; init; }

    /// <summary>Its animator; see <see cref="LiftParameter"/> and <see cref="PutParameter"/>.</summary>
    public required Animator anim { get; init; }

    /// <summary>It was just bought, and is neither paid for nor saved.</summary>
    public bool checkInstanceObj { get; set; }

    /// <summary>The coins that confirming a new object costs.</summary>
    public int coint { get; set; }

    /// <summary>The gems that confirming a new object costs.</summary>
    public int gem { get; set; }

    /// <summary>Its claim on the screen while it is bought or lifted and not yet set down.</summary>
    private Hold? placing;

    /// <summary>It is in edit mode: lifted, with the toolbar showing.</summary>
    public bool demMove { get; private set; }

    /// <summary>The number of the cell it stands on, or null where it has no room.</summary>
    public int? idluoinow => posCurrent?.idLuoi;

    /// <summary>The rotation value of its record: the variant of a fence, else 1, or -1 when mirrored.</summary>
    public float localscale => Fence?.idchange ?? MathF.Sign(Node.Scale.X);

    private static BuildGrid Grid => Hub.tfLuoi;
    private MouseDownHangrao? Fence => Node.Get<MouseDownHangrao>();
    private SetOder Sorting => Node.Get<SetOder>()!;

    /// <summary>Takes up the cell and the rotation value of its record.</summary>
    public void Restore(MouseDownLuoi cell, float rotation)
    {
        posOdl = posCurrent = cell;
        if (Fence is { } fence)
            fence.loadHangrao((int)rotation);
        else
            Mirror(rotation < 0);
        Node.Get<IPlacedBuilding>()?.Restore(cell.idLuoi);
    }

    /// <summary>Turns a fence to its next variant and mirrors anything else.</summary>
    public void changRotation()
    {
        if (Fence is { } fence)
            fence.rotation();
        else
            Mirror(Node.Scale.X > 0);
    }

    /// <summary>Shows or hides the toolbar. A factory or pen that has been built cannot be removed.</summary>
    public void showButtonMove(bool check)
    {
        Hub.RemoveButton.Active = checkInstanceObj || !IsFactoryOrPen;
        Hub.groupBtnMove.Active = check;
    }

    protected override void OnStart()
    {
        if (!checkInstanceObj)
            return;
        Lift();
        Aim(Node.Position);
        Drop();
    }

    /// <summary>Takes the screen as something being placed, until it leaves edit mode.</summary>
    public void HoldScreen()
    {
        if (placing is not { IsHeld: true })
            placing = ScreenHolder.Take(HoldKind.Placing, this);
    }

    private bool IsFactoryOrPen => Node.Tag == Tags.Pen || Until.checkTagNhamay(Node.Tag);

    private void Mirror(bool mirrored) => Node.Scale = new Vector2(mirrored ? -1 : 1, 1);

    private void Lift()
    {
        HoldScreen();
        Hub.RemoveBubble();
        SetEditing(true);
        // Its own cell is as good a place for it as any other.
        posOdl?.endBoxLuoi(true);
        fallback = posOdl;
        Grid.Show(this);
        Run(AnswerPointer());
    }

    private void EndEditing()
    {
        StopRoutines();
        Tween.KillAll(Node);
        SetEditing(false);
        Grid.Hide();
        checkInstanceObj = false;
        carrying?.Dispose();
        placing?.Dispose();
    }

    private void SetEditing(bool editing)
    {
        demMove = editing;
        Hub.moveObj = editing ? this : null;
        Hub.tatBoxClick(!editing);
        // The clip of the bool that is raised must start last.
        anim.SetBool(editing ? PutParameter : LiftParameter, false);
        anim.SetBool(editing ? LiftParameter : PutParameter, true);
        Sorting.sortingLayer(editing ? Layer.Move : Layer.Default);
        Node.Get<ChuongController>()?.setActiveConvat(!editing);
        showButtonMove(editing);
    }
}
