/*
 * Builds the shop's cards and returns each as an UnlockItem that holds the row's level, tag and id
 * beside the nodes it works on. Plain, Building and Pet each start with Card for the background,
 * title and click, add their own notes, and finish in Entry, which adds the portrait, lock and
 * price. The lock, the price and a pet's two marks share one place at the foot, so which of them
 * is active decides what the player sees there.
 */
namespace Tillbrook.Scenes;

/// <summary>The cards of the build shop: a name, a picture, and at the foot a price or a lock.</summary>
internal static class ShopCards
{
    public static readonly Vector2 Size = new(192, 338);

    private const int MostProducts = 4;
    private static readonly Vector2 Foot = new(0, 121);
    private static readonly Vector2 FootSize = new(168, 58);
    private static readonly Vector2 Notes = new(0, 66);
    private static readonly Color Meadow = Color.Parse("#C9F2A0");

    /// <summary>A decoration, a fence or a road.</summary>
    public static UnlockItem Plain(ShopRow row, Action buy) => Entry(row, Card(row, buy), hasNotes: false);

    /// <summary>Shows the first of the things it makes, too.</summary>
    public static UnlockItem Building(BuildingRow row, Action buy)
    {
        var card = Card(row, buy);
        var products = card.Row(Notes, gap: 2);
        foreach (int product in row.Products.Take(MostProducts))
            products.Image(ItemRow(product).iconMake, default, new(40));
        // Notes shortens the portrait to leave room for the row of products.
        var entry = Entry(row, card, hasNotes: true);
        // The animal is hung on the building's picture, which exists only once Entry has run.
        if (row is PenRow pen)
            entry.icon.Node.Image(pen.Animal.Picture, new(34, 30), new(78));
        return entry;
    }

    /// <summary>Once the pet is bought, says whether it is on the farm or can be called there, in place of the price.</summary>
    public static UnlockItem Pet(PetRow row, Action buy)
    {
        var card = Card(row, buy);
        var gift = card.Row(Notes, gap: 4);
        gift.Image(ItemRow(Item.GrowthPill).iconMake, default, new(40));
        var pills = gift.Text(TextStyle.Small.Sized(18), default, 0, $"×{PetsControll.PillsOf(row.Id)}");
        // Gives the label its text's width plus 6, since it was made with width 0 and the row
        // needs a real width to place the clock after it.
        pills.Node.Size = pills.Layout.Bounds.Size with { Y = 0 } + new Vector2(6, 0);
        gift.Amount(Content.Picture("icons/clock"), default, 96, TextStyle.Small.Sized(18)).Text = Durations.Clock(
            row.Seconds
        );
        var onFarm = card.Plate("ui/button-grey", Foot, FootSize, "on-farm");
        onFarm.Text(
            TextStyle.Light.Sized(20),
            new(0, -4),
            FootSize.X - 20,
            Until.Pick("Đang ở nông trại", "On the farm")
        );
        var call = card.Plate(ButtonLook.Blue.Picture, Foot, FootSize, "call");
        call.Text(ButtonLook.Blue.Text.Sized(24), new(0, -4), FootSize.X - 20, Until.Pick("Gọi về", "Call"));
        return Entry(row, card, hasNotes: true, new PetMarks(onFarm, call));
    }

    /// <summary>
    /// The node keeps the untranslated label as its name, so the name stays the same in every
    /// language; only the title is translated.
    /// </summary>
    private static Node Card(ShopRow row, Action buy) => Card(row.Label, LanguageControll.Translate(row.Label), buy);

    private static Node Card(string name, string title, Action buy)
    {
        var card = new Node(name) { Size = Size };
        card.Add(new Image { Picture = Content.Picture("ui/card") });
        card.OnClick(buy);
        card.Text(TextStyle.Body.Sized(21), new(0, -138), Size.X - 28, title);
        return card;
    }

    /// <summary>
    /// The initialiser also adds nodes to the card, in the order written: portrait, lock, price.
    /// Reordering these lines changes which plate lies on top.
    /// </summary>
    private static UnlockItem Entry(ShopRow row, Node card, bool hasNotes, PetMarks? marks = null) =>
        card.Add(
            new UnlockItem
            {
                levelUnlock = row.Level,
                tagobj = row.Tag,
                idnha = row.Id,
                checkBuildingObj = row is BuildingRow,
                icon = Portrait(card, row.Picture, hasNotes),
                objLock = Lock(card),
                coin = Price(card, (Money.Coins, row.Coins), (Money.Gems, row.Gems)),
                PetMarks = marks,
            }
        );

    private static Image Portrait(Node card, Picture picture, bool hasNotes)
    {
        const float Top = -116;
        // The top edge stays at -116 and only the bottom moves: a height of 158 ends at 42, just
        // above the 40-unit note pictures, which start at 46, while 200 ends at 84, above the foot
        // plate at 92.
        float height = hasNotes ? 158 : 200;
        var window = card.Image("ui/slot", new(0, Top + height / 2), new(168, height), "window");
        window.Color = Meadow;
        return window.Node.Image(picture, default, window.Node.Size - new Vector2(16, 20));
    }

    private static Node Lock(Node card)
    {
        var plate = card.Plate("ui/button-grey", Foot, FootSize, "lock");
        plate.Text(TextStyle.Light.Sized(18), new(0, -4), FootSize.X - 20);
        // The offset counts from the plate's middle, so the padlock lands at y = 121 - 206 = -85
        // on the card, over the upper right of the portrait.
        plate.Image("icons/lock", new(56, -206), new(48));
        return plate;
    }

    private static Node Price(Node card, params (Money Money, int Amount)[] parts)
    {
        var plate = card.Plate(ButtonLook.Green.Picture, Foot, FootSize, "price");
        var line = plate.Row(new(0, -4), gap: 2);
        // Leaves out a currency that costs nothing. A price in both coins and gems uses size 18 so
        // that two amounts fit; a single one uses 24. The icons follow the text size, at about 26
        // and 35.
        var asked = parts.Where(part => part.Amount > 0).ToList();
        var style = ButtonLook.Green.Text.Sized(asked.Count > 1 ? 18 : 24);
        foreach (var (money, amount) in asked)
        {
            line.Image(Widgets.MoneyIcons[money], default, new(style.Size * 1.45f));
            var label = line.Text(style, default, 0, $"{amount}");
            label.Node.Size = label.Layout.Bounds.Size with { Y = 0 } + new Vector2(4, 0);
        }
        return plate;
    }
}
