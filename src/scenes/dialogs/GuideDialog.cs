namespace Tillbrook.Scenes;

/// <summary>The tutorial's guide: one of two characters at the foot of the window with her line in a speech box.</summary>
internal static class GuideDialog
{
    private const float CharacterHeight = 430;
    private static readonly Color Dimming = Color.Parse("#1E2A0E55");
    private static readonly Vector2 BoxSize = new(720, 190);

    public static OnPointerClickCloseDialog Build()
    {
        OnPointerClickCloseDialog? guide = null;
        var frame = DialogFrame.Bare(
            "guide",
            Stacking.Guide,
            () => guide?.OnPointerClick(),
            Dimming,
            "fade-in",
            "fade-out"
        );
        frame.Dialog.Cancel = () => guide?.OnBack();
        var root = frame.Root;
        // Every press goes to the backdrop, which moves her on.
        frame.Body.CatchesPointer = false;
        var stage = root.AddChild("stage").Anchored(Corner.BottomLeft);
        Node[] characters = [Character(stage, "anna"), Character(stage, "ben")];

        // The whole box pops in, its line and its arrow with it, so that nothing stands outside it as it grows.
        var box = root.AddChild("speech", new(140, -150)).Anchored(Corner.Bottom).Animated("pop-in");
        box.Plate("ui/popup", default, BoxSize, "box");
        var text = box.Text(TextStyle.Body.Sized(28), new(0, -10), BoxSize.X - 80).Wrapped(BoxSize.Y - 60);
        text.Text = "Hello! My name is Anna, welcome to the Tillbrook.";
        text.Node.Add(new LanguageControll());
        box.Image("ui/next", new(BoxSize.X / 2 - 44, BoxSize.Y / 2 - 34), new(44)).Node.Animated("bob");

        guide = root.Add(
            new OnPointerClickCloseDialog
            {
                dialog = frame.Dialog,
                txtChat = box,
                Text = text,
                Characters = characters,
            }
        );
        return guide;
    }

    private static Node Character(Node stage, string name)
    {
        var picture = Content.Picture($"characters/{name}");
        var stand = stage.AddChild(name, new(190, -CharacterHeight / 2 - 10));
        stand.Scale = new(CharacterHeight / picture.Bounds.Height);
        stand.AddChild("figure", -picture.Bounds.Centre).Add(new Figure { Picture = picture, AutoPlay = "talk" });
        return stand;
    }
}
