namespace Tillbrook.Scenes;

/// <summary>The orders dialog: the six slots on the left, the selected order on the right, and its confirmation.</summary>
internal static class OrdersDialog
{
    private const float CardPitchX = 166;
    private const float CardPitchY = 176;
    private const float GridMiddleX = -282;
    private const float DetailMiddleX = 262;
    private const float LineGap = 8;
    private const int MostLines = 5;

    private static readonly Vector2 CardSize = new(150, 162);
    private static readonly Vector2 LineSize = new(90, 112);
    private static readonly Vector2 DetailSize = new(500, 452);
    private static readonly Color ReadyGlow = Color.Parse("#B6F27A");

    private static OrderController Board => OrderController.instance;

    /// <summary>Builds the dialog, its confirmation and the board, and the HUD button that calls the player.</summary>
    public static (FarmDialog Dialog, OrderController Board) Build(Node scene, Hud hud, Node orderBoard)
    {
        var frame = DialogFrame.Build("Orders", new(1120, 580));
        var body = frame.Body;
        var cards = Enumerable.Range(0, PlayerPrefsController.OrderSlots).Select(slot => Card(body, slot)).ToList();

        var detail = body.Plate("ui/slot", new(DetailMiddleX, 22), DetailSize, "order");
        var name = detail.Text(TextStyle.Body.Sized(30), new(0, -186), DetailSize.X - 40);
        var lines = detail.Row(new(0, -64), gap: LineGap);
        var rows = Enumerable.Range(0, MostLines).Select(number => Line(lines, number)).ToList();

        var rewards = detail.Row(new(0, 52), gap: 22);
        rewards.Caption(TextStyle.Body.Sized(24), default, 150, "Reward").Aligned(Corner.Right);
        var coins = rewards.Amount(Money.Coins, default, 120, TextStyle.Body.Sized(28));
        var experience = rewards.Amount(Content.Picture("icons/star"), default, 110, TextStyle.Body.Sized(28));

        var send = detail.TextButton("send", "Delivery", new(-112, 160), () => Board.btnSendClick());
        var finish = detail.Plate(
            ButtonLook.Blue.Picture,
            new(126, 160),
            Widgets.ButtonSize + new Vector2(28, 0),
            "finish"
        );
        finish.Caption(ButtonLook.Blue.Text.Sized(24), new(-34, -4), 120, "Finish");
        var finishPrice = finish.Amount(Money.Diamonds, new(70, -4), 80, ButtonLook.Blue.Text.Sized(24));
        finish.OnClick(() => Board.btnFinishClick());

        var (question, price) = Confirmation();
        scene.Add(question.Node);
        var board = scene
            .AddChild("orders")
            .Add(
                new OrderController
                {
                    arBtnOrder = cards,
                    itemOrders = rows,
                    txtNameOrder = name,
                    txtCoint = coins,
                    txtExp = experience,
                    txtKchoanthanh = finishPrice,
                    btnFinish = finish,
                    dialogFinish = question,
                    txtDialogFinish = price,
                    btnCompleteOrder = ReadyButton(hud),
                    dialogOrder = frame.Dialog,
                    poseff = send,
                    posOrder = orderBoard,
                    objSendOrder = SentGoods,
                    SelectedLook = Content.Picture("ui/slot-selected"),
                    PlainLook = Content.Picture("ui/card"),
                }
            );
        return (frame.Dialog, board);
    }

    private static OrderCard Card(Node body, int slot)
    {
        var at = new Vector2(GridMiddleX + (slot % 3 - 1) * CardPitchX, 22 + (slot / 3 - 0.5f) * CardPitchY);
        var button = body.AddChild($"order-{slot}", at, CardSize);
        var ready = button.Image("ui/rays", new(0, -22), new(170), "ready");
        ready.Color = ReadyGlow;
        ready.Node.Animated("spin-slowly");
        var plate = button.Image("ui/card", default, CardSize, "plate");
        plate.Node.Image("icons/orders", new(0, -34), new(78));
        var coins = plate.Node.Amount(Money.Coins, new(0, 30), 112, TextStyle.Body.Sized(24));
        var experience = plate.Node.Amount(Content.Picture("icons/star"), new(0, 62), 112, TextStyle.Body.Sized(24));
        var tick = plate.Node.Plate("icons/tick", new(-8, 8), new(48), "tick").Anchored(Corner.TopRight);
        tick.Animated("pop-in");
        button.OnClick(() => Board.btnOrderClick(slot));
        var animator = button.Add(new Animator { Triggers = { [OrderController.ClickTrigger] = "bounce" } });
        return new(button, plate, coins, experience, ready.Node, tick, animator);
    }

    private static OrderLineRow Line(Node lines, int number)
    {
        var row = lines.Plate("ui/card", default, LineSize, $"line-{number}");
        var icon = row.Image((Picture?)null, new(0, -14), new(66));
        var style = TextStyle.Light.Sized(24);
        // The two halves of "2/4" meet in the middle, whatever their widths.
        var amount = row.Text(style, new(-21, 36), 40).Aligned(Corner.Right);
        var quantity = row.Text(style, new(22, 36), 44).Aligned(Corner.Left);
        return new(row, icon, amount, quantity);
    }

    private static (FarmDialog Dialog, Label Price) Confirmation()
    {
        var frame = DialogFrame.Build("Finish", new(560, 340), Stacking.Question, () => Board.btnNoFinishClick());
        var body = frame.Body;
        body.Caption(TextStyle.Body.Sized(26), new(0, -62), 480, "Complete the order with:").Wrapped(70);
        var price = body.Amount(Money.Diamonds, new(0, 10), 130, TextStyle.Body.Sized(38));
        body.TextButton(
            "no",
            Until.Pick("Không", "No"),
            new(-112, 104),
            () => Board.btnNoFinishClick(),
            ButtonLook.Red
        );
        body.TextButton("yes", "Yes", new(112, 104), () => Board.btnYesFinish());
        return (frame.Dialog, price);
    }

    /// <summary>The HUD's button that shows while an order can be delivered.</summary>
    private static Node ReadyButton(Hud hud)
    {
        var place = hud.SideButton(
            "orders-ready",
            "icons/orders",
            Corner.BottomLeft,
            1,
            () => Board.btnCompleteOrderClick()
        ).Node;
        place.Plate("icons/tick", new(32, -30), new(40), "tick").Animated("pulse");
        place.Active = false;
        return place;
    }

    private static Image SentGoods()
    {
        var node = new Node("sent") { Size = new(84) }.Animated("pop-in");
        return node.Add(new Image());
    }
}
