namespace Tillbrook.Farm;

/// <summary>The hub's tutorial names, which the farm has always called; the tutorial itself is <see cref="Tutorial"/>.</summary>
public sealed partial class GameManagerControll
{
    /// <summary>Makes a pointing hand.</summary>
    public Template<TutorialHand> handHd => Tutorial.instance.HandTemplate;

    /// <summary>Makes the arrow that points at a control.</summary>
    public Template<TutorialHand> objHandMap => Tutorial.instance.ArrowTemplate;

    /// <summary>The guide, a character who says what to do next.</summary>
    public OnPointerClickCloseDialog dialogNVHD => Tutorial.instance.Guide;

    /// <summary>The tutorial's pointing hand, while it shows.</summary>
    public TutorialHand? hand => Tutorial.instance.Hand;

    /// <summary>The tutorial's plots, in the order in which they are harvested.</summary>
    public IEnumerable<OdatControll> odatLuathuhoach => Tutorial.instance.Plots;

    /// <summary>The first plot to harvest.</summary>
    public OdatControll? objOdat0 => odatLuathuhoach.FirstOrDefault();

    /// <summary>The plot that is emptied to be sown.</summary>
    public OdatControll? objOdat3 => Tutorial.instance.PlotToSowNow;

    public void huongdanthuhoachlua() => Tutorial.instance.huongdanthuhoachlua();

    public void huongdanOrder() => Tutorial.instance.huongdanOrder();

    public void huongdantrongcay() => Tutorial.instance.huongdantrongcay();

    public void huongdanmoodat() => Tutorial.instance.huongdanmoodat();

    public void huongdanxaynhamay() => Tutorial.instance.huongdanxaynhamay();

    public void huongdansanxuat() => Tutorial.instance.huongdansanxuat();

    public void huongdanclickdatnha() => Tutorial.instance.huongdanclickdatnha();

    public void sinhHand(HandKind id, Spot pos, Spot? to = null) => Tutorial.instance.Point(id, pos, to);

    public void destroyHand() => Tutorial.instance.RemoveHand();

    public void activeHandMap(ArrowKind id) => Tutorial.instance.ShowArrow(id);

    public void disbaleHandMap() => Tutorial.instance.HideArrow();

    public void showNVHD0() => Tutorial.instance.ShowGuide();

    public void loadThoatHD() => Tutorial.instance.Restore();
}
