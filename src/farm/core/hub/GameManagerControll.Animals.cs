namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The animal last tapped or collected, on which the timer bubble's buttons act.</summary>
    public MouseDownConvat? mouseDownConvat { get; set; }

    /// <summary>Offers the bag of a feed for a while, with the warehouse's stock of it.</summary>
    public void _sinhObjCanvasTuiTA(Vector2 pos, int feed, float seconds) =>
        ShowToolCanvas(
            pos,
            seconds,
            ItemRow(feed).iconMake,
            Store.getVpKho(feed),
            at => SpawnToken(Tags.FeedBag, ItemRow(feed).iconMake, at, feed)
        );
}
