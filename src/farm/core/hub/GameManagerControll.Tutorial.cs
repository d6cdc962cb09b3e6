namespace Tillbrook.Farm;

/// <summary>The tutorial's guide and plots as the farm's other parts find them on the hub; the tutorial itself is <see cref="Tutorial"/>.</summary>
public sealed partial class GameManagerControll
{
    /// <summary>The guide, a character who says what to do next.</summary>
    public OnPointerClickCloseDialog dialogNVHD => Tutorial.instance.Guide;

    /// <summary>The tutorial's plots, in the order in which they are harvested.</summary>
    public IEnumerable<OdatControll> odatLuathuhoach => Tutorial.instance.Plots;

    /// <summary>The first plot to harvest.</summary>
    public OdatControll? objOdat0 => odatLuathuhoach.FirstOrDefault();

    /// <summary>The plot that is emptied to be sown.</summary>
    public OdatControll? objOdat3 => Tutorial.instance.PlotToSowNow;
}
