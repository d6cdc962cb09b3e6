namespace Tillbrook.Farm;

// The flags last as long as the game runs; none is saved.
public static partial class Until
{
    private static readonly PerRun<Flags> flags = new(() => new());

    /// <summary>Whether effects play their sounds.</summary>
    public static bool onSound
    {
        get => flags.Value.onSound;
        set => flags.Value.onSound = value;
    }

    /// <summary>The tutorial has no ripe plot left to harvest.</summary>
    public static bool checkThuhoachlua
    {
        get => flags.Value.checkThuhoachlua;
        set => flags.Value.checkThuhoachlua = value;
    }

    /// <summary>A dialog or panel is open, so the map ignores touches.</summary>
    public static bool showPanel
    {
        get => flags.Value.showPanel;
        set => flags.Value.showPanel = value;
    }

    /// <summary>The extra-slot dialog is open above the factory dialog.</summary>
    public static bool checkShowDialogChild
    {
        get => flags.Value.checkShowDialogChild;
        set => flags.Value.checkShowDialogChild = value;
    }

    /// <summary>A seed is being dragged out of the seed bar.</summary>
    public static bool checkInstanHatgiong
    {
        get => flags.Value.checkInstanHatgiong;
        set => flags.Value.checkInstanHatgiong = value;
    }

    /// <summary>A product is being dragged out of the factory dialog.</summary>
    public static bool checkInstanItemMake
    {
        get => flags.Value.checkInstanItemMake;
        set => flags.Value.checkInstanItemMake = value;
    }

    /// <summary>Something bought is being placed and is not yet confirmed.</summary>
    public static bool checkInstanceObj
    {
        get => flags.Value.checkInstanceObj;
        set => flags.Value.checkInstanceObj = value;
    }

    /// <summary>A placed object is being moved.</summary>
    public static bool moveObj
    {
        get => flags.Value.moveObj;
        set => flags.Value.moveObj = value;
    }

    /// <summary>The number of the factory last opened.</summary>
    public static int idNhamayClick
    {
        get => flags.Value.idNhamayClick;
        set => flags.Value.idNhamayClick = value;
    }

    /// <summary>The tag of the factory last opened.</summary>
    public static string tagNhamayClick
    {
        get => flags.Value.tagNhamayClick;
        set => flags.Value.tagNhamayClick = value;
    }

    /// <summary>The factory last opened.</summary>
    public static NhamayControll? nhamayControll
    {
        get => flags.Value.nhamayControll;
        set => flags.Value.nhamayControll = value;
    }

    /// <summary>The recipe button whose product is being dragged.</summary>
    public static ItemMakeBtn? itemMakeBtn
    {
        get => flags.Value.itemMakeBtn;
        set => flags.Value.itemMakeBtn = value;
    }

    /// <summary>The tag of the plot last tapped.</summary>
    public static string tagOdat
    {
        get => flags.Value.tagOdat;
        set => flags.Value.tagOdat = value;
    }

    /// <summary>The plot group of the sign last tapped.</summary>
    public static string nameLodat
    {
        get => flags.Value.nameLodat;
        set => flags.Value.nameLodat = value;
    }

    /// <summary>The pen last tapped.</summary>
    public static ChuongController? chuongController
    {
        get => flags.Value.chuongController;
        set => flags.Value.chuongController = value;
    }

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
