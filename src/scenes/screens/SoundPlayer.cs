/*
 * Builds the node that carries the looping music and one audio source per effect, all handed to
 * SoundController.
 */
namespace Tillbrook.Scenes;

internal static class SoundPlayer
{
    /// <summary>The clip of each index of <see cref="Sounds"/>.</summary>
    private static readonly string[] EffectClips =
    [
        .. "tap level-up coins collect place chicken pig cow sheep remove".Split(' '),
        .. Enumerable.Range(1, Sounds.BirdCount).Select(bird => $"bird-{bird}"),
        .. "clear tree-fall stone-break water click broiler goat brown-cattle".Split(' '),
    ];

    public static Node Build()
    {
        var node = new Node("sound");
        var music = node.Add(
            new AudioSource
            {
                Clip = Content.Sound("music"),
                Loop = true,
                IgnoresListenerPause = true,
            }
        );
        // SoundAudio must keep the order of EffectClips, since Sounds indexes it. The query is
        // lazy and adds its sources whenever it is enumerated, so it may be spread only once.
        var effects = EffectClips.Select(clip => node.Add(new AudioSource { Clip = Content.Sound(clip) }));
        return node.Add(new SoundController { MusicAudio = [music], SoundAudio = [.. effects] }).Node;
    }
}
