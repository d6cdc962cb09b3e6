/*
 * Checks the farm's surroundings and camera: houses that bounce when tapped, cloud shadows that
 * trail the camera, the zoom limit and the size of floating messages. Each test moves the camera
 * or taps a node, lets the game run for a moment and then measures positions, scales or sizes.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class MapDressingTests
{
    private static Node PetHouse => Scene.Root.Tree().First(node => node.Name == MouseDownScale.PetHouseName);

    [Fact]
    public void A_mirrored_house_bounces_mirrored_and_the_pet_house_opens_the_pets()
    {
        using var game = TestGame.AfterTutorial();
        PetHouse.Scale = new(-1, 1);
        game.Tap(PetHouse);
        game.Run(0.05);
        // The bounce must multiply the scale it finds: -1 grows to about -1.05. One that set a
        // fixed scale would flip the house.
        Assert.Equal(-1.05f, PetHouse.Scale.X, 0.02f);
        game.Run(0.3);

        Assert.Equal(new Vector2(-1, 1), PetHouse.Scale);
        Assert.True(game.IsOpen(Dialogs.Shop));
    }

    [Fact]
    public void During_the_tutorial_houses_neither_bounce_nor_open_anything()
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        game.Tap(PetHouse);
        game.Tap(Scene.FindWithTag(Tags.Warehouse)!);
        game.Run(0.05);

        Assert.Equal(Vector2.One, PetHouse.Scale);
        Assert.False(game.IsOpen(Dialogs.Shop) || game.IsOpen(Dialogs.Warehouse));
    }

    [Fact]
    public void Cloud_shadows_follow_the_camera_sideways_at_their_share()
    {
        using var game = TestGame.AfterTutorial();
        var clouds = Scene.Single<MoveBgr>();
        var (start, camera) = (clouds.Node.Position, Camera.Main.Position);
        Camera.Main.Position += new Vector2(2, 2);
        game.Run(0.1);

        // For the camera's 2 units each way, a share of 0.2 would move the clouds 0.4 sideways and
        // 0.6 up.
        Assert.Equal(
            start + new Vector2(2 * clouds.parallaxEff, 2 * (0.5f - clouds.parallaxEff)),
            clouds.Node.Position
        );
        // Guards the check above: a camera pulled back to its start would prove nothing about the
        // clouds.
        Assert.NotEqual(camera, Camera.Main.Position);
    }

    [Fact]
    public void The_widest_zoom_shows_the_whole_farm_and_the_first_notch_back_zooms_in()
    {
        using var game = TestGame.AfterTutorial();
        for (int notch = 0; notch < 30; notch++)
            game.Wheel(-1);
        game.Run(2);
        var view = Camera.Main.View;

        var places = Hub
            .tfLuoi.Cells.Select(cell => cell.Node)
            .Concat(Scene.All<MouseDownLockmap>().Select(area => area.Node))
            .Select(node => node.Position)
            .ToList();
        Assert.All(places, place => Assert.True(view.Contains(place), $"{place} is out of the widest view {view}"));

        float widest = Camera.Main.Size;
        game.Wheel(1);
        game.Run(1);
        // A zoom that kept counting past its limit would swallow this notch. From 9 the view must
        // come in below 8.55.
        Assert.True(Camera.Main.Size < widest * 0.95f, $"one notch in from {widest} went only to {Camera.Main.Size}");
    }

    [Fact]
    public void A_message_keeps_its_size_on_the_screen_when_the_whole_farm_is_in_view()
    {
        using var game = TestGame.AfterTutorial();
        float Height(float cameraSize)
        {
            Camera.Main.Size = cameraSize;
            game.Run(0.1);
            Hub.Tell("Đã nhận", "Received");
            game.Run(0.5);
            // The last one, since the message of an earlier call may still be in the scene.
            var frame = Scene.All<FloatingText>().Last().Frame;
            return frame.WorldBox.Height / Camera.Main.View.Height;
        }

        float usual = Height(5);
        float widest = Height(9);

        // A message of fixed world size would shrink to 5/9 of its share of the view, about 0.56,
        // and fail.
        Assert.InRange(widest / usual, 0.95f, 1.05f);
    }
}
