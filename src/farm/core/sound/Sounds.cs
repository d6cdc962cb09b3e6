namespace Tillbrook.Farm;

/// <summary>Effect indices of <see cref="SoundController"/>.</summary>
public static class Sounds
{
    public const int Tap = 0;
    public const int LevelUp = 1;

    /// <summary>Coins paid: an order delivered, goods sold.</summary>
    public const int Coins = 2;
    public const int Collect = 3;
    public const int Place = 4;
    public const int Chicken = 5;
    public const int Pig = 6;
    public const int Cow = 7;
    public const int Sheep = 8;
    public const int Remove = 9;
    public const int FirstBird = 10;
    public const int Clear = 18;
    public const int TreeFall = 19;
    public const int StoneBreak = 20;
    public const int Click = 22;
    public const int Broiler = 23;
    public const int Goat = 24;
    public const int BrownCattle = 25;

    public const int BirdCount = 8;

    // The names of the two saved volumes.
    public const string MusicVolume = "music";
    public const string EffectsVolume = "sound";

    public static void Play(int index) => SoundController.instance._playSound(index);

    /// <summary>Plays a map object's own source at the saved volume of the effects.</summary>
    public static void PlayAsEffect(this AudioSource source)
    {
        source.Volume = Store.getVolume(EffectsVolume);
        source.Play();
    }
}
