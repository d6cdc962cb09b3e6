/*
 * Plays pet purchases through a running game: a choice in the shop pays for a pet, time away makes
 * its pills ready, and a tap collects them. Both tests start from RichFarm, which fixes the purse
 * so that prices can be checked exactly. Restarts with killed set show that the pet, its readiness
 * and the collected pills come back from the save.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class PetTests
{
    public static TheoryData<int, int> Pills =>
        new()
        {
            { 0, 2 },
            { 1, 3 },
            { 2, 5 },
            { 3, 7 },
            { 4, 9 },
            { 5, 15 },
        };

    [Theory]
    [MemberData(nameof(Pills))]
    public void Every_pet_is_bought_and_brings_its_pills_once_a_cycle_also_while_the_game_is_closed(int id, int pills)
    {
        using var game = RichFarm();
        var row = FarmTables.Current.Pets[id];

        game.ChooseInShop(row);
        game.Run(0.5);
        Assert.True(game.Pet.audioSource.IsPlaying);
        Assert.Equal((Coins - row.Coins, Gems - row.Gems), (Store.getCoin(), Store.getGem()));

        game.Restart(after: TimeSpan.FromSeconds(row.Seconds), killed: true);
        Assert.Equal((id, States.Ready), (game.Pet.idconvat, game.Pet.trangthai));
        game.Tap(game.Pet.Node);
        Assert.True(game.Shows($"+ {pills} grow-up pill"));
        // The second tap follows another restart, so a collection that was not saved would hand
        // out the pills again and double the gain checked below.
        game.Restart(killed: true);
        game.Tap(game.Pet.Node);

        Assert.Equal(pills, game.Gained(Item.GrowthPill));
        Assert.Equal(States.Producing, game.Pet.trangthai);
        game.Run(0.3);
        Assert.NotNull(game.Widget("bubble"));
    }

    [Fact]
    public void A_bought_pet_is_called_back_for_nothing_and_a_new_one_needs_the_coins()
    {
        using var game = RichFarm();
        var (poodle, golden) = (FarmTables.Current.Pets[0], FarmTables.Current.Pets[1]);
        game.ChooseInShop(poodle);
        game.ChooseInShop(golden);
        int coins = Store.getCoin();

        game.ChooseInShop(poodle);
        Assert.Equal((0, coins), (game.Pet.idconvat, Store.getCoin()));
        Assert.Single(Scene.All<PetsControll>(), pet => !pet.Node.IsDestroyed);

        // Empties the purse so that the third pet cannot be paid for; the poodle must stay and no
        // sound may start.
        Store.exceptCoin(coins);
        game.ChooseInShop(FarmTables.Current.Pets[2]);
        Assert.True(game.Shows("Not enough gold"));
        Assert.True(game.IsOpen(Dialogs.TopUp));
        Assert.Equal(0, game.Pet.idconvat);
        Assert.False(game.Pet.audioSource.IsPlaying);
    }

    private const int Coins = 500_000;
    private const int Gems = 50;

    private static TestGame RichFarm() =>
        TestGame.AfterTutorial(
            Until.maxLevel,
            store =>
            {
                // Adding the difference makes the balance exactly Coins, whatever the tutorial
                // left behind.
                store.addCoin(Coins - store.getCoin());
                store.addGem(Gems - store.getGem());
            }
        );
}
