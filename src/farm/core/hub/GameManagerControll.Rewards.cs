namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The trigger that makes the warehouse pulse.</summary>
    public const string StoredTrigger = "addsp";

    private const float EffectSeconds = 1.5f;
    private const float PopupSeconds = 5;
    private const int BonusOdds = 10;

    /// <summary>Effect templates by their index in <see cref="Effects"/>.</summary>
    public required IReadOnlyDictionary<int, Template<Node>> arEff { get; init; }

    /// <summary>The collect popup.</summary>
    public required Template<CollectPopup> objThuhoach { get; init; }

    /// <summary>The warehouse, where collected goods fly to.</summary>
    public required Node posKho { get; init; }

    /// <summary>The warehouse's animator.</summary>
    public required Animator animNhakho { get; init; }

    public void playEff(int id, Vector2 pos) => Scene.Spawn(arEff[id], pos).Destroy(EffectSeconds);

    /// <summary>Makes the warehouse pulse.</summary>
    public void playAnimNhakho() => animNhakho.SetTrigger(StoredTrigger);

    /// <summary>Rolls for a bonus tool: one chance in ten.</summary>
    public bool randomVatpham() => Dice.Range(0, BonusOdds) == Dice.Range(0, BonusOdds);

    /// <summary>Draws one of the clearing tools.</summary>
    public int getIdVatpham() => Dice.Range(idCua, idSpeedTime);

    /// <summary>Shows the collect popup of a kind in <see cref="Collected"/>. Crops, products and animal goods may bring a bonus tool.</summary>
    public void _sinhObjThuhoach(Vector2 pos, int idsp, string nameObj)
    {
        Sounds.Play(Sounds.Collect);
        var popup = SpawnPopup(objThuhoach, pos, PopupSeconds);
        switch (nameObj)
        {
            case Collected.Debris:
                popup.Show(goods: null, star: true);
                break;
            case Collected.Land:
                popup.Show(ItemRow(idThuocno).hinhanh, star: false, ItemRow(idCua).hinhanh);
                break;
            case Collected.Crop or Collected.Product or Collected.AnimalGood:
                popup.Show(ItemRow(idsp).iconMake, star: true, GrantBonusTool()?.iconMake);
                break;
            default:
                popup.Show(ItemRow(idsp).hinhanh, star: false);
                if (nameObj == Collected.Purchase)
                    popup.Goods.setLayoutObj(Layer.Canvas);
                break;
        }
    }

    /// <summary>Pays collected goods into the warehouse, with the sparkle and the popup that go with it.</summary>
    public void Collect(Vector2 pos, int item, int count, string kind)
    {
        Celebrate(pos, item, kind);
        Store.addKho(item, count);
    }

    /// <summary>The sparkle and the popup alone, for goods that have been paid already.</summary>
    public void Celebrate(Vector2 pos, int item, string kind)
    {
        playEff(Effects.Collect, pos);
        _sinhObjThuhoach(pos, item, kind);
    }

    /// <summary>Flies a reward icon from a point to a target.</summary>
    public void sinhvatphamnhan(Vector2 pos, Picture icon, Node posend)
    {
        var popup = SpawnPopup(objThuhoach, pos, PopupSeconds);
        popup.Goods.pointerGem = posend;
        popup.Goods.checkVP = true;
        popup.Show(icon, star: false);
    }

    private NongSan? GrantBonusTool()
    {
        if (!randomVatpham())
            return null;
        int tool = getIdVatpham();
        Store.addKho(tool, 1);
        return ItemRow(tool);
    }
}
