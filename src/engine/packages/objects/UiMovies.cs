namespace Tillbrook.Engine;

/// <summary>A jointed figure at its own size, hung on the middle of the box; its icon is the picture's name.</summary>
public sealed class UiFigure : UiObject
{
    public UiFigure() => Figure = Node.Add(new Figure());

    public Figure Figure { get; }

    public override string Icon
    {
        get => Figure.Picture?.Name ?? "";
        set => Figure.Picture = value == "" ? null : Content.Picture(value);
    }

    private protected override void Apply(UiLayout layout)
    {
        if (layout.Picture is { } name)
            Icon = name;
        if (layout.AutoPlay is { } clip)
            Figure.Play(clip);
    }
}

/// <summary>Shows its pictures one after another, round and round.</summary>
public sealed class UiFlipbook : UiImage
{
    private const double FramesPerSecond = 12;

    private Picture[] frames = [];

    protected internal override void OnUpdate()
    {
        if (frames.Length > 0)
            Image.Picture = frames[(long)(Time.Now * FramesPerSecond) % frames.Length];
    }

    private protected override void Apply(UiLayout layout)
    {
        base.Apply(layout);
        if (layout.Frames is { } names)
            frames = [.. names.Select(Content.Picture)];
    }
}
