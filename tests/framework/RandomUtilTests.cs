using Master;

namespace Tillbrook.Tests.Framework;

public sealed class RandomUtilTests : IDisposable
{
    private const int Draws = 4000;

    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(new[] { 0, 0 }, 1, 1)]
    [InlineData(new[] { 0, 5 }, 0, 0)]
    [InlineData(new[] { 3, 0, 1 }, 0.72, 0.78)]
    public void An_index_is_picked_by_its_weight(int[] weights, double least, double most) =>
        Assert.InRange(ShareOf(() => RandomUtil.RandomWeightIndex(weights) == 0), least, most);

    [Fact]
    public void Chances_and_ranges_reach_their_ends_and_no_further()
    {
        Assert.Equal(1, ShareOf(() => RandomUtil.IsInChance(1) && RandomUtil.GetRandomProb(9999, "")));
        Assert.Equal(0, ShareOf(() => RandomUtil.IsInChance(0.0000005) || RandomUtil.GetRandomProb(0, "")));
        Assert.InRange(ShareOf(() => RandomUtil.IsInChance(0.25)), 0.22, 0.28);
        Assert.InRange(ShareOf(() => RandomUtil.FromTo(1, 2) == 2), 0.47, 0.53);
    }

    [Theory]
    [InlineData(-1, 100)]
    [InlineData(10, 200)]
    [InlineData(15, 200)]
    [InlineData(99, 300)]
    public void The_highest_tier_reached_supplies_the_weights(int level, int prize)
    {
        (int From, int[] Weights)[] tiers = [(0, [1, 0, 0]), (10, [0, 1, 0]), (20, [0, 0, 1])];
        int[] prizes = [100, 200, 300];

        Assert.Equal(
            prize,
            RandomUtil.GetRandomByWeight(tiers, tier => tier.From, tier => tier.Weights, prizes, level)
        );
    }

    [Fact]
    public void A_shuffle_keeps_every_item_and_leaves_none_in_its_place()
    {
        Assert.Equal(1, ShareOf(() => RandomUtil.Shuffle(new[] { 0, 1, 2 }) is [1, 2, 0] or [2, 0, 1]));
    }

    private static double ShareOf(Func<bool> draw) => Enumerable.Range(0, Draws).Count(_ => draw()) / (double)Draws;
}
