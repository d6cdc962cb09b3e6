using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class DrawOrderTests
{
    private static readonly ShopRow Henhouse = TestGame.Row("Henhouse");

    [Fact]
    public void A_pen_is_sorted_by_where_it_stands_and_draws_above_the_map_while_it_is_lifted()
    {
        using var game = TestGame.AfterTutorial(Until.maxLevel, store => store.addCoin(100_000));
        var pen = game.Build(Henhouse, new Tile(4, 4));
        var sorting = pen.Get<SetOder>()!;
        AssertSortedWhereItStands(pen);
        int yard = sorting.Parts[0].Visual.Order;
        Assert.All(pen.Get<ChuongController>()!.convat, animal => Assert.True(animal.Figure.Order > yard));

        game.Lift(pen);
        Assert.All(sorting.Parts, part => Assert.Equal(Layer.Move, part.Visual.Layer));
        Assert.Equal(-25, pen.Depth);

        // Set down lower on the screen, it covers more of what stands round it.
        game.CarryTo(game.FreeTiles().First(tile => tile.World.Y < pen.Position.Y - 1));
        game.Confirm();
        AssertSortedWhereItStands(pen);
        Assert.True(sorting.Parts[0].Visual.Order > yard);
    }

    private static void AssertSortedWhereItStands(Node placed)
    {
        var sorting = placed.Get<SetOder>()!;
        Assert.Equal((int)(-10 * placed.Position.Y), sorting.order);
        Assert.Equal(placed.Position.Y, placed.Depth);
        Assert.All(
            sorting.Parts,
            part => Assert.Equal((Layer.Default, sorting.order + part.Offset), (part.Visual.Layer, part.Visual.Order))
        );
    }
}
