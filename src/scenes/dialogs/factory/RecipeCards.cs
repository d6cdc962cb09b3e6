/*
 * Builds the parts of the factory dialog that show recipes, and keeps no state of its own. Fill
 * lays one card per recipe in a scrolling list, using Dress for the face and Lock for the cover;
 * Information builds the bubble for a single recipe from the ItemMakeBtn that Fill puts on each
 * card and hands to its callback. Both show materials through StockOfNeed, which writes the needed
 * amount at once and leaves the stock label to a MaterialLine component.
 */
namespace Tillbrook.Scenes;

/// <summary>The cards in a factory's list of recipes, and the popup that a tap on one brings up.</summary>
internal static class RecipeCards
{
    /// <summary>
    /// Card width of 162 plus a gap of 10, so a wider card needs a wider pitch.
    /// </summary>
    private const float Pitch = 172;

    private static readonly Vector2 CardSize = new(162, 238);

    /// <summary>
    /// Only adds cards and clears nothing, so the list's content should be empty when this is
    /// called. An empty recipe list adds no card.
    /// </summary>
    public static void Fill(ScrollView list, IReadOnlyList<Recipe> recipes, Action<ItemMakeBtn> tapped)
    {
        // Never narrower than the list itself, so that a few cards stay centred in view; with
        // many, each adds one pitch of scrolling room.
        list.Content.Size = list.Content.Size with { X = MathF.Max(list.Node.Size.X, recipes.Count * Pitch) };
        foreach (var (place, recipe) in recipes.Index())
        {
            // Centres the row on the content: three cards stand at -172, 0 and 172, two at -86 and
            // 86.
            var at = new Vector2((place - (recipes.Count - 1) / 2f) * Pitch, 0);
            var card = list.Content.Plate("ui/card", at, CardSize, ItemRow(recipe.Product).Key);
            var button = card.Add(new ItemMakeBtn { idsp = recipe.Product, itemNedd = recipe.Materials });
            card.OnClick(() => tapped(button));
            // Dress comes before Lock because the UnlockItem needs the picture that Dress returns.
            var icon = Dress(card, recipe);
            card.Add(
                new DragItemMake
                {
                    Recipe = button,
                    scrollRect = list,
                    Lock = Lock(card, icon, ItemRow(recipe.Product).levelUnlock),
                }
            );
        }
    }

    public static ItemMakeSp Information(ItemMakeBtn recipe)
    {
        const float LineHeight = 44;
        const float Heading = 104;
        // The height grows with the materials: three of them give 104 + 14 + 3 × 44 = 250.
        var size = new Vector2(300, Heading + 14 + recipe.itemNedd.Count * LineHeight);
        var (root, bubble) = Popups.Bubble("recipe", size);
        bubble.Canvas!.Layer = Layer.Canvas;
        var top = bubble.AddChild("top").Anchored(Corner.Top);
        foreach (var (place, need) in recipe.itemNedd.Index())
        {
            // The half puts the line in the middle of its 44 units: the first is at 122, the
            // second at 166.
            var line = top.AddChild("material", new(0, Heading + (place + 0.5f) * LineHeight - 4));
            var material = ItemRow(need.idVatphams);
            line.Image(material.hinhanh, new(-110, 0), new(42));
            line.Text(TextStyle.Small, new(-16, 0), 132, material.Name).Aligned(Corner.Left);
            StockOfNeed(line, need, new(102, 0), TextStyle.Body.Sized(20), 48);
        }
        return root.Add(
            new ItemMakeSp
            {
                idsp = recipe.idsp,
                Frame = bubble,
                txtName = top.Text(TextStyle.Body, new(0, 32), 264),
                txtTimept = top.Amount(Content.Picture("icons/clock"), new(-54, 72), 120, TextStyle.Body.Sized(20)),
                txtSlKho = top.Amount(
                    Content.Picture("buildings/warehouse"),
                    new(78, 72),
                    100,
                    TextStyle.Body.Sized(20)
                ),
            }
        );
    }

    /// <summary>Gives a card its name, time and materials. Returns its picture.</summary>
    private static Image Dress(Node card, Recipe recipe)
    {
        var product = ItemRow(recipe.Product);
        // A name of two lines reaches down to -74, so the picture starts a little below that.
        card.Text(TextStyle.Small, new(0, -94), 140, product.Name).Wrapped(40);
        var icon = card.Image(product.iconMake, new(0, -31), new(78), "icon");
        // The label appears only when one making yields more than one.
        if (Recipe.YieldOf(recipe.Product) is > 1 and var yield)
            card.Text(TextStyle.Light.Sized(20), new(46, -6), 44, $"×{yield}");

        card.Amount(Content.Picture("icons/clock"), new(8, 23), 84, TextStyle.Small.Sized(16)).Text = Durations.Spoken(
            product.timept
        );
        var materials = card.Row(new(0, 60), gap: 0);
        foreach (var need in recipe.Materials)
        {
            // Two materials take 2 × 68 = 136 and three take 3 × 49 = 147, both within the card's
            // 162; three at the wider size would need 204.
            var line = materials.AddChild("material", size: new(recipe.Materials.Count < 3 ? 68 : 49));
            line.Image(ItemRow(need.idVatphams).iconMake, default, new(40));
            // Half the cell plus 3, measured leftwards from x = 4, ends the stock label 1 unit
            // inside the cell's left edge at either size.
            StockOfNeed(line, need, new(4, 32), TextStyle.Small.Sized(16), line.Size.X / 2 + 3);
        }
        return icon;
    }

    /// <summary>"5/2", with the stroke at a point.</summary>
    private static void StockOfNeed(Node line, ItemOrder need, Vector2 at, TextStyle style, float stockWidth)
    {
        // The pivot on the right makes the stock grow leftwards from the point while the need runs
        // rightwards from it, so the stroke stays put however many digits the stock has.
        var stock = line.Text(style, at, stockWidth).Aligned(Corner.Right);
        stock.Node.Pivot = Corner.Right;
        line.Text(style, at, 0, $"/{need.soluong}").Aligned(Corner.Left);
        line.Add(
            new MaterialLine
            {
                Need = need,
                Stock = stock,
                Enough = style.Color,
            }
        );
    }

    /// <summary>Covers the time and the materials until the player reaches the product's level.</summary>
    private static UnlockItem Lock(Node card, Image icon, int level)
    {
        // Spans 4 to 112 down the card, which takes in the time at 23 and the stock lines at 92
        // but leaves the name and most of the picture visible.
        var cover = card.Plate("ui/slot", new(0, 58), new(150, 108), "lock");
        cover.Image("icons/lock", new(0, -16), new(52));
        cover.Text(TextStyle.Small.Sized(16), new(0, 26), 130);
        return card.Add(
            new UnlockItem
            {
                levelUnlock = level,
                icon = icon,
                objLock = cover,
            }
        );
    }
}
