/*
 * Measures the shipped sound files themselves: each is read as raw 16-bit samples, and its length,
 * peak and loudness are held to the range of its group. One-shot clips must begin and end near
 * silence, while the music must run from its end into its start without a click. Another test
 * checks that the sound each pet names exists.
 */
using System.Runtime.InteropServices;
using Tillbrook.Farm;

namespace Tillbrook.Tests.Tables;

public sealed class AudioTests
{
    private const int Rate = 22050;
    /// <summary>
    /// Bytes skipped before the samples begin. A file with a longer header would have the rest of
    /// it read as sound.
    /// </summary>
    private const int HeaderLength = 44;

    [Theory]
    [InlineData("tap click plant", -21, -17, false)]
    [InlineData("level-up coins collect place remove clear tree-fall stone-break water", -18, -14, false)]
    [InlineData("chicken pig cow sheep broiler goat brown-cattle", -18, -14, false)]
    [InlineData("dog-poodle dog-golden dog-berger dog-husky dog-dalmatian dog-rottweiler", -18, -14, false)]
    [InlineData("bird-1 bird-2 bird-3 bird-4 bird-5 bird-6 bird-7 bird-8", -30, -26, false)]
    [InlineData("music", -24, -21, true)]
    public void Clips_keep_to_their_level_and_neither_clip_nor_click(string names, int softest, int loudest, bool loops)
    {
        Assert.All(
            names.Split(' '),
            name =>
            {
                var clip = Content.Sound(name);
                double[] samples = Samples(clip);
                Assert.Equal((double)samples.Length / Rate, clip.Seconds, tolerance: 0.001);
                // A peak of 0.9 is about 0.9 dB below full scale.
                Assert.InRange(samples.Max(Math.Abs), 0, 0.9);
                Assert.InRange(Loudness(samples), softest, loudest);
                // A one-shot clip meets silence at both ends, so a first or last sample far from
                // zero would be heard as a click. A loop meets only itself and is checked at the
                // join.
                if (loops)
                    AssertSeamless(samples);
                else
                    Assert.InRange(Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])), 0, 0.005);
            }
        );
    }

    [Fact]
    public void Every_bark_a_pet_names_is_shipped() =>
        Faults.AssertNone(
            from pet in FarmTables.Current.Pets
            where !Content.Exists(Content.Sound(pet.Sound).File)
            select $"{pet.Label}: there is no sound {pet.Sound}"
        );

    private static void AssertSeamless(double[] loop)
    {
        const int Near = 50;
        Assert.True(loop.Length >= 60 * Rate, "The loop is shorter than a minute.");

        // A click is a sharper bend in the wave than any on either side of it.
        double[] join = [.. loop[^Near..], .. loop[..Near]];
        // The slice holds samples 48 to 51, so its two bends are centred on 49 and 50, on either
        // side of the seam. They may be at most twice as sharp as the sharpest bend in the 50
        // samples before or after it.
        Assert.InRange(
            SharpestBend(join[(Near - 2)..(Near + 2)]),
            0,
            2 * Math.Max(SharpestBend(join[..Near]), SharpestBend(join[Near..]))
        );
        Assert.True(Loudness(loop[^(Rate / 10)..]) > -45, "The music falls silent before it starts again.");
    }

    /// <summary>
    /// The largest second difference: 0 along a straight line, 1 for the samples 0, 0, 1. It needs
    /// at least three samples, or Max has nothing to take and throws.
    /// </summary>
    private static double SharpestBend(double[] wave) =>
        Enumerable.Range(1, wave.Length - 2).Max(i => Math.Abs(wave[i - 1] - 2 * wave[i] + wave[i + 1]));

    /// <summary>The power of the loudest tenth of a second, in dB below full scale.</summary>
    private static double Loudness(double[] samples)
    {
        // The window moves on by a tenth of its length, so a short burst is not split between two
        // windows. 2205 / 10 truncates to 220, so ten steps hold 2200 samples, which lowers the
        // result by only about 0.01 dB.
        const int Steps = 10;
        const int Window = Rate / 10;
        double[] energies = [.. samples.Chunk(Window / Steps).Select(step => step.Sum(sample => sample * sample))];
        // Near the end fewer than ten steps remain, yet the sum is still divided by a whole
        // window, so a clip shorter than a tenth of a second counts as if padded with silence.
        return 10
            * Math.Log10(Enumerable.Range(0, energies.Length).Max(i => energies.Skip(i).Take(Steps).Sum()) / Window);
    }

    private static double[] Samples(AudioClip clip)
    {
        var data = File.ReadAllBytes(Content.PathOf(clip.File)).AsSpan(HeaderLength);
        return Array.ConvertAll(
            MemoryMarshal.Cast<byte, short>(data).ToArray(),
            sample => (double)sample / short.MaxValue
        );
    }
}
