namespace Tillbrook.Farm;

// The flags last as long as the game runs; none is saved. Each is a reference to its field, read and set as a field.
public static partial class Until
{
    private static readonly PerRun<Flags> flags = new(() => new());

    /// <summary>Whether effects play their sounds.</summary>
    public static ref bool onSound => ref flags.Value.onSound;

    /// <summary>The tutorial has no ripe plot left to harvest.</summary>
    public static ref bool checkThuhoachlua => ref flags.Value.checkThuhoachlua;

    /// <summary>A dialog or panel is open, so the map ignores touches.</summary>
    public static ref bool showPanel => ref flags.Value.showPanel;

    /// <summary>The extra-slot dialog is open above the factory dialog.</summary>
    public static ref bool checkShowDialogChild => ref flags.Value.checkShowDialogChild;

    /// <summary>A seed is being dragged out of the seed bar.</summary>
    public static ref bool checkInstanHatgiong => ref flags.Value.checkInstanHatgiong;

    /// <summary>A product is being dragged out of the factory dialog.</summary>
    public static ref bool checkInstanItemMake => ref flags.Value.checkInstanItemMake;

    /// <summary>Something bought is being placed and is not yet confirmed.</summary>
    public static ref bool checkInstanceObj => ref flags.Value.checkInstanceObj;

    /// <summary>A placed object is being moved.</summary>
    public static ref bool moveObj => ref flags.Value.moveObj;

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

    /// <summary>The plot group of the sign last tapped.</summary>
    public static ref string nameLodat => ref flags.Value.nameLodat;

    /// <summary>The pen last tapped.</summary>
    public static ref ChuongController? chuongController => ref flags.Value.chuongController;

    private sealed class Flags
    {
        public bool onSound = true;
        public bool checkThuhoachlua;
        public bool showPanel;
        public bool checkShowDialogChild;
        public bool checkInstanHatgiong;
        public bool checkInstanItemMake;
        public bool checkInstanceObj;
        public bool moveObj;
        public int idNhamayClick;
        public string tagNhamayClick = "";
        public NhamayControll? nhamayControll;
        public ItemMakeBtn? itemMakeBtn;
        public string tagOdat = Tags.FieldPlot;
        public string nameLodat = PlotGroups.Field;
        public ChuongController? chuongController;
    }
}
