namespace Tillbrook.Scenes;

/// <summary>The few ways text is set in the game.</summary>
internal sealed record TextStyle(float Size, Color Color, Color Outline = default, bool Bold = true)
{
    public static readonly Color Brown = Color.Parse("#5A3418");

    /// <summary>Brown, on cream.</summary>
    public static readonly TextStyle Body = new(24, Brown);
    public static readonly TextStyle Small = new(18, Brown);

    /// <summary>White with a brown outline, legible on anything.</summary>
    public static readonly TextStyle Light = new(24, Color.White, Brown);
    public static readonly TextStyle Title = new(30, Color.White, Color.Parse("#7E2219"));
    public static readonly TextStyle Gold = new(28, Color.Parse("#FFEB8A"), Color.Parse("#7A4A0E"));

    public TextStyle Sized(float size) => this with { Size = size };
}

/// <summary>A button's plate and the outline of its text. Green means go.</summary>
internal sealed record ButtonLook(string Picture, Color Outline)
{
    public static readonly ButtonLook Green = new("ui/button-green", Color.Parse("#2C5E17"));
    public static readonly ButtonLook Red = new("ui/button-red", Color.Parse("#7E2219"));
    public static readonly ButtonLook Blue = new("ui/button-blue", Color.Parse("#17507E"));
    public static readonly ButtonLook Gold = new("ui/button-gold", Color.Parse("#7A4A0E"));

    public TextStyle Text => new(26, Color.White, Outline);
}
