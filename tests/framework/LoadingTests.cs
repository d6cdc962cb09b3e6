using System.IO.Compression;
using System.Text;
using Master;

namespace Tillbrook.Tests.Framework;

public sealed class LoadingTests : IDisposable
{
    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Resources_are_found_by_path_and_type_and_missing_ones_are_null()
    {
        Assert.Same(Content.Sound("cow"), LoadManager.Load("any bundle", "cow"));
        Assert.Null(LoadManager.Load<Picture>("cow"));
        Assert.Contains(Content.Picture("items/wheat"), LoadManager.LoadAll<Picture>("items"));
        Assert.Contains("mail", SJsonMeta.Load<Dictionary<string, string>>("settings")!);

        Assert.Null(SJsonMeta.LoadOrigin<int[]>("nowhere", out string text));
        Assert.Equal(("", "Not Found Json File:nowhere"), (text, rig.LogLines.Last()));
    }

    [Fact]
    public void A_bundles_assets_are_found_by_any_tail_of_their_path_and_only_as_their_own_type()
    {
        using var group = new AssetObjectGroup();
        var bundle = BundleOf("Assets/ui/icons/coin.txt", "assets/ui/big/coin.txt");
        var item = group.AddAssetBundleItem("ui", bundle);
        var big = bundle.Load("assets/ui/big/coin.txt")!;
        group.AddAllPathAssetObj(item.assetObjs, "coin", "assets/ui/big/coin.txt", big);

        Assert.Equal(
            ["coin.txt", "coin", "icons/coin.txt", "icons/coin", "ui/icons/coin.txt", "ui/icons/coin"],
            item.assetNames.Keys.Take(6)
        );
        Assert.Equal(["ui/icons/coin.txt"], item.GetAllFileNameInDir("Icons"));
        Assert.True(item.HasAsset("Coin.TXT"));
        Assert.Equal("assets/ui/big/coin.txt", ((TextAsset)item.Find("Coin.TXT", typeof(IAsset))!).Text);
        Assert.Null(item.Find("coin", typeof(Picture)));
        Assert.Null(item.Find("icons/coin", null));

        group.Unload("ui");
        Assert.False(group.HasAsset("ui", "coin"));
        Assert.Throws<ObjectDisposedException>(() => bundle.Load("assets/ui/icons/coin.txt")!.Text);
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 3, false)]
    [InlineData(2, 2, false)]
    public void A_delivery_counts_only_for_the_players_family_and_this_build(int family, int build, bool accepted)
    {
        Prefs.SetInt("PlayCoreDataVersion", family);
        var builtIn = new Core(1, build, 0);
        var expected = accepted ? new Core(1, 3, 1) : builtIn;
        string json = "";

        Assert.Equal(expected, SGameCoreAbManager.UpdateAbGameCoreData(builtIn, Core.Delivery, ref json));
        Assert.Equal(accepted, json != "");
        rig.Restart();
        Assert.Equal(expected, SGameCoreAbManager.LoadFromAbGameCoreData(builtIn, ref json));
    }

    [Fact]
    public void A_player_keeps_their_family_when_the_build_moves_on_or_a_delivery_is_garbled()
    {
        var (first, later) = (new Core(1, 2, 0), new Core(2, 9, 0));
        string json = "";
        SGameCoreAbManager.SaveGameCoreVersion(first);
        SGameCoreAbManager.UpdateAbGameCoreData(first, Core.Delivery, ref json);
        Assert.Same(first, SGameCoreAbManager.UpdateAbGameCoreData(first, "garbled!", ref json));

        SGameCoreAbManager.SaveGameCoreVersion(later);

        Assert.Equal(new Core(1, 3, 1), SGameCoreAbManager.LoadFromAbGameCoreData(later, ref json));
    }

    /// <summary>A bundle whose files hold their own paths.</summary>
    private static AssetBundle BundleOf(params string[] paths)
    {
        var file = new MemoryStream();
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (string path in paths)
            {
                using var entry = archive.CreateEntry(path).Open();
                entry.Write(Encoding.UTF8.GetBytes(path));
            }
        }
        return new AssetBundle(file);
    }

    private sealed record Core(int Family, int Revision, int Oldest) : ISGameCoreVersion
    {
        public static string Delivery => Convert.ToBase64String("""{"family":1,"revision":3,"oldest":1}"""u8);

        public int GetVersion() => Family;

        public int GetSubVersion() => Revision;

        public int GetMinSubVersion() => Oldest;
    }
}
