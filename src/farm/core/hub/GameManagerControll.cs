using UserLogin;

namespace Tillbrook.Farm;

/// <summary>
/// The hub of the farm scene. It holds the scene's references, starts the farm, and offers the services that every
/// other farm component calls; each subject has its own file.
/// </summary>
public sealed partial class GameManagerControll : Component
{
    private const float OverlaySeconds = 1.1f;

    /// <summary>The coins of a new farm.</summary>
    public const int StartingCoins = 700;

    /// <summary>The gems of a new farm.</summary>
    public const int StartingGems = 5;
    private const int StartingDiamonds = 3;
    private const int StartingPlots = 6;
    private const int StartingWheat = 3;
    private const float CameraSeconds = 0.5f;

    /// <summary>The camera looks this far above its target, which leaves room for the target's bubbles.</summary>
    public static readonly Vector2 CameraLift = new(0, 1.2f);

    public static GameManagerControll instance => Scene.Single<GameManagerControll>();

    /// <summary>The item table.</summary>
    public DataNongSan dataNongSan => FarmTables.Current.Items;

    /// <summary>The first animal feed.</summary>
    public int idStarTA => Item.ChickenFeed;

    /// <summary>The last animal feed.</summary>
    public int idEndTA => Item.CattleFeed;

    /// <summary>The watering can.</summary>
    public int idBinhtuoinuoc => Item.WateringCan;

    /// <summary>The saw, which is the first tool; every id below it is a good.</summary>
    public int idCua => Item.HandSaw;

    /// <summary>The dynamite.</summary>
    public int idThuocno => Item.Dynamite;

    /// <summary>The shovel.</summary>
    public int idXeng => Item.Shovel;

    /// <summary>The secateurs.</summary>
    public int idKeo => Item.Secateurs;

    /// <summary>The growth pill.</summary>
    public int idSpeedTime => Item.GrowthPill;

    /// <summary>The dark overlay that lifts as the farm opens.</summary>
    public required Node panelBongdem { get; init; }

    /// <summary>Glides the camera to a point of the map.</summary>
    public void _camView(Vector2 pos) => Tween.Move(Camera.Main, pos + CameraLift, CameraSeconds);

    protected override void OnStart()
    {
        panelBongdem.Active = true;
        panelBongdem.Destroy(OverlaySeconds);
        targetExp = ExperienceTable.Build(Store.getLevel());
        if (Store.getFirstApp())
            SeedFarm();
        else
            fill = ExperienceShare;
        StartSound();
        loadPhanthuongngay();
        loadUIMain();
        RestorePlots();
        loadObjLuoi();
        loadPest();
        ShowTestButton();
        if (!Tutorial.Runs)
            chayKhicau();
    }

    protected override void OnUpdate()
    {
        if (!Input.BackPressed || LoginUIManager.CoversScene || Tutorial.Runs)
            return;
        dialog[Dialogs.Exit].Open();
    }

    private static void StartSound()
    {
        float music = Store.getVolume(Sounds.MusicVolume);
        SoundController.instance._changeMusicVolume(music);
        SoundController.instance._changeSoundVolume(Store.getVolume(Sounds.EffectsVolume));
        SoundController.instance._playMusicBgr(0, music);
    }

    private void SeedFarm()
    {
        Tutorial.Seed();
        Store.setDayNextThuongngay(0);
        Store.setFirstApp();
        Store.levelUp();
        Store.addCoin(StartingCoins);
        Store.addGem(StartingGems);
        Store.addDiamod(StartingDiamonds);
        Store.setSlOdat(PlotGroups.Field, StartingPlots);
        Store.setVolume(Sounds.MusicVolume, 1);
        Store.setVolume(Sounds.EffectsVolume, 1);
        Store.addKho(Item.Wheat, StartingWheat);
        Store.newListOrder();
        fill = 0;
    }
}
