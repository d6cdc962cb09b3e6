namespace Tillbrook.Farm;

/// <summary>Stretches the sprite on its node to the size that the view has when it starts.</summary>
public sealed class BgrScaler : Component
{
    protected override void OnStart() => Node.Scale = Camera.Main.View.Size / Node.Get<Sprite>()!.WorldBounds.Size;
}
