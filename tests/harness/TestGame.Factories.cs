namespace Tillbrook.Harness;

public sealed partial class TestGame
{
    /// <summary>The panel that the factory dialog is showing.</summary>
    public LoadDialogNhamay FactoryPanel =>
        Scene.All<LoadDialogNhamay>().FirstOrDefault(panel => panel.IsRunning)
        ?? throw new PlayException("No factory is open.");

    /// <summary>The factory of a kind with a number; the first built has 0.</summary>
    public NhamayControll Factory(string tag, int number = 0) =>
        Scene.All<NhamayControll>().Single(factory => factory.Node.Tag == tag && factory.idLuoi == number);

    /// <summary>Opens a factory's dialog, after collecting whatever it has finished.</summary>
    public void Open(NhamayControll factory)
    {
        const double OpeningSeconds = 0.35;
        Collect(factory);
        if (!IsOpen(Dialogs.Factory))
            Tap(factory.Node);
        RunUntil(() => IsOpen(Dialogs.Factory), withinSeconds: 1, "the factory dialog opens");
        Run(OpeningSeconds);
    }

    /// <summary>Taps a factory until it has paid out all it has finished, and receives any level that brings.</summary>
    public void Collect(NhamayControll factory)
    {
        const double SecondsEach = 0.35;
        while (factory.listthuhoach.Count is > 0 and var count && !IsOpen(Dialogs.Factory))
        {
            Tap(factory.Node);
            Run(count * SecondsEach);
            if (IsOpen(Dialogs.LevelUp))
                CloseDialog();
            else if (factory.listthuhoach.Count == count)
                throw new PlayException($"{factory.Node} does not pay out.");
        }
    }

    /// <summary>Opens a factory, queues products in it and closes it again.</summary>
    public void Make(NhamayControll factory, params IEnumerable<int> products)
    {
        Open(factory);
        foreach (int product in products)
            Queue(product);
        CloseDialog();
    }

    /// <summary>In the open factory, drags a recipe onto the first free slot, or the producing one if none is free.</summary>
    public void Queue(int product)
    {
        var slots = FactoryPanel.Node.FindAll<VachamOsx>().Where(slot => slot.IsRunning && !slot.icon.Node.Active);
        var target = slots.FirstOrDefault() ?? FactoryPanel.itemDangsx;
        RunUntil(() => !Until.checkInstanItemMake, withinSeconds: 1);
        Drag(RecipeCard(product).WorldBox.Centre, target.Node.Position);
    }

    /// <summary>Scrolls the open factory's list until a recipe is in sight.</summary>
    public Node RecipeCard(int product)
    {
        var list = FactoryPanel.scrollRect;
        var card = list.Node.FindAll<ItemMakeBtn>().Single(recipe => recipe.idsp == product).Node;
        for (int pages = 0; pages < list.Content.Children.Count && !CanReach(card); pages++)
        {
            Click(card.Position.X > list.Node.Position.X ? "next" : "previous");
            RunUntil(() => list.Velocity == 0);
        }
        return card;
    }

    /// <summary>Buys the next waiting slot of the open factory.</summary>
    public void BuySlot()
    {
        Click("buy-slot");
        Click("yes");
        RunUntil(() => !Hub.dialog[Dialogs.BuySlot].Node.Active, withinSeconds: 1, "the slot is bought");
    }
}
