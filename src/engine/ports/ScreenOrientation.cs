namespace Tillbrook.Engine;

public enum ScreenOrientation
{
    LandscapeLeft,
    Portrait,
}

/// <summary>The port of a host whose screen can turn; it answers by resizing the game. A desktop window cannot.</summary>
public interface ITurningScreen
{
    void Turn(ScreenOrientation orientation);
}
