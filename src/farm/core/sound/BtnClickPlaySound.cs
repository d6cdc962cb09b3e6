namespace Tillbrook.Farm;

/// <summary>Gives the button on its node the click sound.</summary>
public sealed class BtnClickPlaySound : Component
{
    protected override void OnCreate() => Node.Get<Button>()!.Clicked += static () => Sounds.Play(Sounds.Click);
}
