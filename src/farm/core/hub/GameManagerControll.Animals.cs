namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The animal last tapped or collected, on which the timer bubble's buttons act.</summary>
    public MouseDownConvat? mouseDownConvat { get; set; }

    /// <summary>The feed bag that is being dragged.</summary>
    private HatgiongForllow? tuita;

    /// <summary>Offers the bag of a feed for a while, with the warehouse's stock of it.</summary>
    public void _sinhObjCanvasTuiTA(Vector2 pos, int feed, float seconds) =>
        ShowBubble(ToolCanvasTemplate, pos, seconds)
            .OfferEveryDrag(ItemRow(feed).iconMake, () => Store.getVpKho(feed), at => _sinhtuithucan(feed, at));

    /// <summary>Makes the bag of a feed that follows the pointer, in place of any other.</summary>
    public void _sinhtuithucan(int idtui, Vector2 pos)
    {
        if (tuita is { Node.IsDestroyed: false })
            tuita.Node.Destroy();
        tuita = SpawnToken(Tags.FeedBag, ItemRow(idtui).iconMake, pos, idtui);
    }
}
