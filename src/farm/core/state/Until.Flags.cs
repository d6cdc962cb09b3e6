namespace Tillbrook.Farm;

// The flags last as long as the game runs; none is saved. Each is a reference to its field, read and set as a field,
// except the views of who holds the screen, which only the screen's holder decides.
public static partial class Until
{
    private static readonly PerRun<Flags> flags = new(() => new());

    /// <summary>A dialog, panel or picker holds the screen, so the map ignores touches.</summary>
    public static bool showPanel => ScreenHolder.Holds(HoldKind.Dialog) || ScreenHolder.Holds(HoldKind.Picker);

    /// <summary>The extra-slot dialog is open above the factory dialog.</summary>
    public static ref bool checkShowDialogChild => ref flags.Value.checkShowDialogChild;

    /// <summary>A seed is being dragged out of the seed bar.</summary>
    public static ref bool checkInstanHatgiong => ref flags.Value.checkInstanHatgiong;

    /// <summary>A product is being dragged out of the factory dialog.</summary>
    public static ref bool checkInstanItemMake => ref flags.Value.checkInstanItemMake;

    /// <summary>Something bought is being placed and is not yet confirmed.</summary>
    public static bool checkInstanceObj => Placing() is { checkInstanceObj: true };

    /// <summary>A placed object is lifted and being moved.</summary>
    public static bool moveObj => Placing() is { checkInstanceObj: false };

    /// <summary>The number of the factory last opened.</summary>
    public static ref int idNhamayClick => ref flags.Value.idNhamayClick;

    /// <summary>The tag of the factory last opened.</summary>
    public static ref string tagNhamayClick => ref flags.Value.tagNhamayClick;

    /// <summary>The factory last opened.</summary>
    public static ref NhamayControll? nhamayControll => ref flags.Value.nhamayControll;

    /// <summary>The recipe button whose product is being dragged.</summary>
    public static ref ItemMakeBtn? itemMakeBtn => ref flags.Value.itemMakeBtn;

    /// <summary>The tag of the plot last tapped.</summary>
    public static ref string tagOdat => ref flags.Value.tagOdat;

    /// <summary>What is being placed or moved, if anything is.</summary>
    private static MoveObj? Placing() =>
        ScreenHolder.All.FirstOrDefault(hold => hold.Kind == HoldKind.Placing)?.Owner as MoveObj;

    private sealed class Flags
    {
        public bool checkShowDialogChild;
        public bool checkInstanHatgiong;
        public bool checkInstanItemMake;
        public int idNhamayClick;
        public string tagNhamayClick = "";
        public NhamayControll? nhamayControll;
        public ItemMakeBtn? itemMakeBtn;
        public string tagOdat = Tags.FieldPlot;
    }
}
