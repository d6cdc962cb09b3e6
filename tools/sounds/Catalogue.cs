/*
 * Pairs each clip's file name with the recipe that synthesises it and the loudness it is set to,
 * and renders the whole list. Render calls a recipe, trims the result and sets its level, with the
 * music loop coming last. Since the level is set at the end, the gains inside a recipe only
 * balance its own parts against each other.
 */
namespace Tillbrook.Sounds;

/// <summary>Every clip of the game: its file name, its recipe and its loudness in dB below full scale.</summary>
internal static class Catalogue
{
    private const double EffectLevel = -16;

    // Heard at every touch, so a little softer than the rest.
    private const double TouchLevel = -19;
    private const double BirdLevel = -28;
    private const double MusicLevel = -22;

    /// <summary>
    /// Birds are named by their place in Birds.Calls, counted from 1, so reordering that array puts
    /// other sounds under the same file names.
    /// </summary>
    private static readonly (string Name, Func<Sound> Make, double Loudness)[] effects =
    [
        ("tap", Chimes.Tap, TouchLevel),
        ("click", Chimes.Click, TouchLevel),
        ("level-up", Chimes.LevelUp, EffectLevel),
        ("coins", Chimes.Coins, EffectLevel),
        ("collect", Chimes.Collect, EffectLevel),
        ("place", Chores.Place, EffectLevel),
        ("remove", Chores.Remove, EffectLevel),
        ("plant", Chores.Plant, TouchLevel),
        ("clear", Chores.Clear, EffectLevel),
        ("tree-fall", Chores.TreeFall, EffectLevel),
        ("stone-break", Chores.StoneBreak, EffectLevel),
        ("water", Chores.Water, EffectLevel),
        ("chicken", Animals.Chicken, EffectLevel),
        ("broiler", Animals.Broiler, EffectLevel),
        ("pig", Animals.Pig, EffectLevel),
        ("cow", Animals.Cow, EffectLevel),
        ("brown-cattle", Animals.BrownCattle, EffectLevel),
        ("sheep", Animals.Sheep, EffectLevel),
        ("goat", Animals.Goat, EffectLevel),
        ("dog-poodle", Dogs.Poodle, EffectLevel),
        ("dog-golden", Dogs.Golden, EffectLevel),
        ("dog-berger", Dogs.Berger, EffectLevel),
        ("dog-husky", Dogs.Husky, EffectLevel),
        ("dog-dalmatian", Dogs.Dalmatian, EffectLevel),
        ("dog-rottweiler", Dogs.Rottweiler, EffectLevel),
        .. Birds.Calls.Select((call, i) => ($"bird-{i + 1}", call, BirdLevel)),
    ];

    /// <summary>
    /// Effects are synthesised one by one as the caller enumerates, but the music is an argument of
    /// Append and so is rendered at the call itself. It is not trimmed, because its length has to
    /// stay that of its bars to loop in time.
    /// </summary>
    public static IEnumerable<(string Name, Sound Sound)> Render() =>
        effects
            .Select(effect => (effect.Name, Level.Set(effect.Make().Trimmed(), effect.Loudness)))
            .Append(("music", Level.Set(Band.Play(Score.Sections), MusicLevel)));
}
