namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>Makes a dragged token with a tag.</summary>
    public required Func<string, HatgiongForllow> TokenTemplate { get; init; }
    public required Template<DragLuoiliem> ToolCanvasTemplate { get; init; }

    /// <summary>Makes a token that follows the pointer; it holds the screen while it does.</summary>
    /// <param name="tag">What kind of token; see <see cref="Tags"/>.</param>
    /// <param name="icon">Its picture.</param>
    /// <param name="at">Where it sets out from towards the pointer.</param>
    /// <param name="carries">Its <see cref="HatgiongForllow.idHatgiong"/>.</param>
    private HatgiongForllow SpawnToken(string tag, Picture icon, Vector2 at, int carries = 0)
    {
        var token = Scene.Spawn(() => TokenTemplate(tag), at);
        token.Icon.Picture = icon;
        token.Icon.Node.Scale *= Until.getSize();
        token.idHatgiong = carries;
        token.FollowPointer();
        Tutorial.instance.TokenMade(token);
        return token;
    }

    /// <summary>Shows a tool canvas for a while, in place of any other bubble.</summary>
    /// <param name="at">The point its tail touches.</param>
    /// <param name="seconds">How long it stays.</param>
    /// <param name="icon">The tool.</param>
    /// <param name="stock">How many there are, or null if it never runs out.</param>
    /// <param name="spawnToken">Makes the token when the player drags.</param>
    private void ShowToolCanvas(Vector2 at, float seconds, Picture icon, int? stock, Action<Vector2> spawnToken) =>
        ShowBubble(ToolCanvasTemplate, at, seconds).Offer(icon, stock, spawnToken);
}
