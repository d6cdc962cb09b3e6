namespace Tillbrook.Farm;

public static class Durations
{
    public static (int Hours, int Minutes, int Seconds) Split(int seconds) =>
        (seconds / 3600, seconds % 3600 / 60, seconds % 60);
}
