/*
 * Checks the shipped pictures against what the tables and the game ask of them: that named
 * pictures exist, that figures have the clips and parts they need, that timed clips last as long
 * as they should, and that no picture is blank. Uses pairs each picture with the row that names
 * it, so that a fault tells where to look. MissingClips compares clip names, and IsBlank draws a
 * picture small and looks at its pixels.
 */
using SkiaSharp;
using Tillbrook.Farm;

namespace Tillbrook.Tests.Tables;

public class PictureTests
{
    private static FarmTables Tables => FarmTables.Current;

    [Fact]
    public void Every_picture_the_tables_name_exists()
    {
        var shipped = Content.PictureNames().ToHashSet();

        Faults.AssertNone(
            from use in Uses()
            where !shipped.Contains(use.Picture.Name)
            select $"{use.Row}: there is no picture {use.Picture.Name}"
        );
    }

    [Fact]
    public void Every_figure_has_the_clips_and_parts_its_row_needs()
    {
        var pens = Tables.Buildings.OfType<PenRow>().ToList();
        // The same debris can lie in several areas, so it is checked once for each name.
        var debris = Tables.Map.Areas.SelectMany(area => area.Debris).DistinctBy(piece => piece.Name);

        // Debris whose name starts with Cay must be able to fall as well as stand idle. The list
        // pattern accepts exactly two parts, back first and then front, so a third part or the
        // reverse order is a fault.
        Faults.AssertNone([
            .. Tables.Buildings.OfType<FactoryRow>().SelectMany(row => MissingClips(row.Label, row.Picture, "run")),
            .. pens.SelectMany(row => MissingClips(row.Label, row.Animal.Picture, "stand", "eat")),
            .. Tables.Pets.SelectMany(row => MissingClips(row.Label, row.Picture, "stand", "bark")),
            .. debris.SelectMany(piece =>
                MissingClips(piece.Name, piece.Picture, piece.Name.StartsWith("Cay") ? ["idle", "fall"] : ["idle"])
            ),
            .. from row in pens
            where row.Picture.Parts is not [{ Id: "back" }, { Id: "front" }]
            select $"{row.Label}: {row.Picture.Name} must have the parts back and front",
        ]);
    }

    // The game takes an effect away after a fixed time, which a longer clip would overrun.
    [Theory]
    [InlineData("effects/leaves effects/sparkle effects/dust effects/rubble effects/confetti", "play", 0.3, 1.5, false)]
    [InlineData(
        "effects/clear-shovel effects/clear-dynamite effects/clear-saw effects/clear-secateurs",
        "play",
        1.2,
        1.2,
        false
    )]
    [InlineData("debris/tree-1 debris/tree-2 debris/tree-3", "fall", 1.2, 1.2, false)]
    [InlineData("effects/dig", "play", 2.2, 2.2, false)]
    [InlineData("effects/open-plot", "play", 3, 3, false)]
    [InlineData("effects/lift-arrow", "play", 0.8, 0.8, false)]
    [InlineData("characters/anna characters/ben", "talk", 1, 10, true)]
    [InlineData("characters/balloon", "float", 1, 10, true)]
    public void Effects_and_characters_play_their_clips_for_the_time_the_game_gives_them(
        string pictures,
        string clip,
        float shortest,
        float longest,
        bool loops
    ) =>
        Faults.AssertNone(
            from name in pictures.Split(' ')
            let found = Content.Picture(name).Clips.GetValueOrDefault(clip)
            where found is null || found.Seconds < shortest || found.Seconds > longest || found.Loop != loops
            select found is null
                ? $"{name} has no clip {clip}"
                : $"{name}: {clip} lasts {found.Seconds} s{(found.Loop ? " and loops" : "")}, not {shortest} to {longest} s{(loops ? " looping" : "")}"
        );

    [Fact]
    public void Every_picture_paints_something() =>
        Faults.AssertNone(
            Content.PictureNames().Where(name => IsBlank(Content.Picture(name))).Select(name => $"{name} is blank")
        );

    /// <summary>
    /// Clip.Whole stands for the figure itself and not for one of its parts, so it needs no match.
    /// Any other key must be the id of a part, or the clip would have nothing to move.
    /// </summary>
    [Fact]
    public void Every_clip_moves_only_parts_that_its_figure_has() =>
        Faults.AssertNone(
            from picture in Content.PictureNames().Select(Content.Picture)
            from clip in picture.Clips.Values
            from part in clip.Parts.Keys
            where part != Clip.Whole && picture.Parts.All(known => known.Id != part)
            select $"{picture.Name}: the clip {clip.Name} moves a part {part} that is not there"
        );

    /// <summary>
    /// Gathers the pictures by kind of row, each beside a label for the fault message. An item
    /// gives one pair for each growth stage and one more for its icon. A picture used by several
    /// rows comes up once for each, so every row that names a missing one is reported.
    /// </summary>
    private static IEnumerable<(string Row, Picture Picture)> Uses() =>
        [
            .. Tables.Items.data.SelectMany(
                item => item.caytrong.Stages.Append(item.iconMake),
                (item, picture) => (item.Key, picture)
            ),
            .. Tables.Levels.data.SelectMany((row, level) => row.icons.Select(icon => ($"level {level}", icon))),
            .. Tables.Achievements.data.Select(row => (row.nameE, row.icon)),
            .. Tables.ShopRows.Select(row => (row.Label, row.Picture)),
            .. Tables.Buildings.OfType<PenRow>().Select(row => (row.Label, row.Animal.Picture)),
            .. Tables.Fences.SelectMany(row => row.Variants, (row, variant) => (row.Label, variant)),
            .. Tables.Map.Ground.Concat(Tables.Map.Props).Select(row => ($"scenery at {row.At}", row.Picture)),
            .. Tables.Map.Areas.SelectMany(area => area.Debris).Select(piece => (piece.Name, piece.Picture)),
        ];

    /// <summary>
    /// Except leaves the wanted clips that the picture lacks, one fault for each. Further clips in
    /// the picture are no fault.
    /// </summary>
    private static IEnumerable<string> MissingClips(string row, Picture picture, params string[] clips) =>
        clips.Except(picture.Clips.Keys).Select(clip => $"{row}: {picture.Name} has no clip {clip}");

    /// <summary>
    /// True when neither the still picture nor any of its parts, searched in the same way to any
    /// depth, has a pixel that is not fully transparent. All is true on an empty list, so an
    /// unpainted picture without parts is blank.
    /// </summary>
    private static bool IsBlank(Picture picture)
    {
        const float ThumbnailPixels = 48;
        // The scale brings the longer side to 48 pixels, so a picture of 480 by 240 is drawn at
        // 0.1, as 48 by 24. That is enough to tell painted from empty and keeps the work small, as
        // every shipped picture is drawn.
        using var image = Snapshot.Rasterise(
            picture,
            ThumbnailPixels / Math.Max(picture.Bounds.Width, picture.Bounds.Height)
        );
        using var bitmap = SKBitmap.FromImage(image);
        // An effect's still picture may be empty, as long as one of its parts is not.
        return bitmap.Pixels.All(pixel => pixel.Alpha == 0) && picture.Parts.All(part => IsBlank(part.Picture));
    }
}
