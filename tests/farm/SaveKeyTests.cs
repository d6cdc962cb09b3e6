/*
 * Pins down how a farm is written to the save and how the lists kept there behave at their limits.
 * Each test calls the setters of one store and then reads either the raw entries of the rig's save
 * or the store's own getters. The rig stands for the engine that holds the save, so it is created
 * before the store and disposed of after each test; xUnit makes a new instance for each test, so
 * none sees another's entries.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class SaveKeyTests : IDisposable
{
    private const string Mill = Tags.FeedMill;

    private readonly EngineRig rig = new();
    private readonly PlayerPrefsController store = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Saved farms are found again only by these exact keys, so a changed spelling would lose a
    /// player's progress. Odd spellings and missing separators are part of the format.
    /// </summary>
    [Fact]
    public void The_keys_keep_the_spelling_that_saved_farms_hold()
    {
        store.setFirstApp();
        store.setVolume("music", 0.5f);
        store.setHuongdan(1);
        store.setBuocHuongdan(4);
        store.setThoatHD(1);
        store.setChat(6);
        store.nhanThanhtich(2, 1);
        store.setDayGame(15, 3, 2026);
        store.setDayDaNhan(4, 1);
        store.setDayNextThuongngay(5);
        store.setChonhanKC(1);
        store.setTimeStartKhicau(70);
        store.adSlOdat(PlotGroups.Field, 6);
        store.adSlOdatkhoa(PlotGroups.Garden, 2);
        store.saveCayOdat(PlotGroups.Garden, 3, Item.Potato);
        store.setTuoinuocCayll(PlotGroups.Orchard, 0, 1);
        store.setCayllLon(PlotGroups.Orchard, 0, 1);
        store.setTimeStartHeo(PlotGroups.Orchard, 0, 71);
        store.setCayheo(PlotGroups.Orchard, 0, 1);
        store.setTimeStartConvat(40, 2, 72);
        store.setChoan(40, 2, 1);
        store.addIdNha(Mill + 0);
        store.saveIdNhamayLuoi(41, 1);
        store.themOsx(Mill, 1, 2, 1);
        store.setTimeStartSanpham(Mill, 1, 73);
        store.addListVp(Mill, 1, Item.Flour);
        store.setThuhoach(Mill, 1, Item.PigFeed);
        store.saveObjLuoi(Tags.Pen, 9, -1, 40);
        store.setBuildingObj(Tags.Pen, 9, 1);
        store.setLevelUnlockObj(Tags.Pen, 9, 10);
        store.landauxaychuong("1.chuongga", 1);
        store.setBuyPets(3);
        store.setPetsShow(1);
        store.setPets(3);
        store.setTimeStartPets(3, 74);
        store.setTTPets(3, "phattrien");
        store.xoarac(2, 11);
        rig.Step();

        // Keys are joined without separators: garden plot 3 gives "Odat dat 1" followed by "3",
        // hence "odatOdat dat 13". The date 15, 3, 2026 is kept twice, as 15 under month and year
        // and as the single number 20260315.
        var expected = new Dictionary<string, object>
        {
            ["firstApp0"] = 1,
            ["volumemusic"] = 0.5f,
            ["huongdan"] = 1,
            ["buochuongdan"] = 4,
            ["thoathuongdan"] = 1,
            ["chat"] = 6,
            ["thanhtich2"] = 1,
            ["daygame32026"] = 15,
            ["daygamedate"] = 20260315,
            ["ngaydanhan4"] = 1,
            ["daythuongngay"] = 5,
            ["chonhankhicau"] = 1,
            ["timestartKhicau"] = 70,
            ["Odat datslodat"] = 6,
            ["Odat dat 1slodatkhoa"] = 2,
            ["odatOdat dat 13"] = 1,
            ["odatOdat dat 13cay"] = 8,
            ["timestartCayOdat dat 13"] = Until.timeNow(),
            ["farmClockStamp"] = Until.timeNow(),
            ["farmClockBegan"] = Until.timeNow(),
            ["farmClockUtc"] = $"{rig.Device.Clock.ToUnixTimeSeconds()}",
            ["tuoinuocOdat dat 20"] = 1,
            ["caylllonOdat dat 20"] = 1,
            ["timecayllheoOdat dat 20"] = 71,
            ["cayheoOdat dat 20"] = 1,
            ["timeStartConvat402"] = 72,
            ["choan402"] = 1,
            ["nhamaythucan0"] = 1,
            ["nhamayluoi41"] = 1,
            ["themosxmaythucan12"] = 1,
            ["timestartspmaythucan1"] = 73,
            ["listMakemaythucan10"] = 18,
            ["thuhoachmaythucan10"] = 20,
            ["luoisinhvat40"] = 1,
            ["luoinameobj40"] = "chuong",
            ["luoiidobj40"] = 9,
            ["luoirotationobj40"] = -1f,
            ["buildingchuong9"] = 1,
            ["chuong9"] = 10,
            ["landau1.chuongga"] = 1,
            ["pets3"] = 1,
            ["pets"] = 1,
            ["petsmap"] = 3,
            ["timestartpets3"] = 74,
            ["ttpets3"] = "phattrien",
            ["xoarac211"] = 1,
        };
        // Compares the whole save, so an entry too many fails just as a missing or renamed one
        // does.
        Assert.Equal(expected.OrderBy(pair => pair.Key), rig.Save.Values.OrderBy(pair => pair.Key));
    }

    /// <summary>
    /// The number 16 is used both as shop number and as cell, the one case where two keys built
    /// from them could meet and the later write would replace the level.
    /// </summary>
    [Fact]
    public void A_well_on_the_cell_of_its_own_shop_number_keeps_its_stamp_apart_from_its_level()
    {
        store.setLevelUnlockObj(Tags.Well, 16, 19);
        store.setTimeStarGieng(16, 8_000_000);

        Assert.Equal((19, 8_000_000), (store.getLevelUnlockObj(Tags.Well, 16), store.getTimeStarGieng(16)));
    }

    /// <summary>
    /// The count is the length the queue is taken to have, not how many to drop. With 4 the head 21
    /// goes and 22, 23, 24 stay; with 3 only 22, 23 stay; with 1 nothing does. 0 and 5 are out of
    /// range and change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 21, 22, 23, 24 })]
    [InlineData(1, new int[0])]
    [InlineData(3, new[] { 22, 23 })]
    [InlineData(4, new[] { 22, 23, 24 })]
    [InlineData(5, new[] { 21, 22, 23, 24 })]
    public void A_queue_holds_four_products_and_drops_its_head(int count, int[] left)
    {
        // Five are added, but the fifth finds no room, so 25 is in none of the results.
        for (var product = 21; product <= 25; product++)
            store.addListVp(Mill, 0, product);

        store.removeListMake(Mill, 0, count);

        Assert.Equal(left, store.getListMake(Mill, 0));
    }

    /// <summary>
    /// Positions count from 0: removing 1 takes out 22, the later ones move up and 25 gets the last
    /// slot. Positions -1 and 4 remove nothing, so the list stays full and 25 is not taken.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 21, 22, 23, 24 })]
    [InlineData(1, new[] { 21, 23, 24, 25 })]
    [InlineData(3, new[] { 21, 22, 23, 25 })]
    [InlineData(4, new[] { 21, 22, 23, 24 })]
    public void Collecting_a_finished_product_makes_room_at_the_end(int position, int[] slots)
    {
        for (var product = 21; product <= 24; product++)
            store.setThuhoach(Mill, 0, product);

        store.removeItemListThuhoach(Mill, 0, position);
        store.setThuhoach(Mill, 0, 25);

        Assert.Equal(slots, store.getListThuhoach(Mill, 0));
    }

    [Fact]
    public void Stamps_move_up_with_their_products()
    {
        store.addListMake(2, slot: 0, Item.Bread, stamp: 100);
        store.addListMake(2, slot: 1, Item.Pizza, stamp: 200);
        // Slot 1 already holds the pizza, so the cookie is refused and does not replace it.
        store.addListMake(2, slot: 1, Item.Cookie, stamp: 250);
        store.addListMake(2, slot: 2, Item.Bread, stamp: 300);

        store.removeItemListMake(2, Item.Bread);

        // Only the first bread goes. The later one keeps its own stamp of 300, so its finishing
        // time does not change when it moves up.
        Assert.Equal([new(Item.Pizza, 200), new ItemMake(Item.Bread, 300)], store.getListItemMake(2));
    }

    [Fact]
    public void The_reward_cycle_starts_afresh_after_its_last_day()
    {
        var days = Enumerable.Range(0, DailyReward.DaysInCycle).ToList();
        days.ForEach(day => store.setDayDaNhan(day, 1));
        // Day 6 is still within the cycle, so the claimed marks must survive it.
        store.setDayNextThuongngay(6);
        Assert.All(days, day => Assert.True(store.checkDayDaNhan(day)));

        // Going past the last day sets the next day back to 0 and clears all the marks, so each
        // gift can be claimed again.
        store.setDayNextThuongngay(7);

        Assert.Equal(0, store.getDayNextThuongngay());
        Assert.DoesNotContain(days, store.checkDayDaNhan);
    }
}
