using SkiaSharp;

namespace UserLogin;

/// <summary>A picture that came over the network, such as a pay channel's icon.</summary>
public sealed class DownloadedPicture : Picture
{
    private readonly SKImage image;

    private DownloadedPicture(string name, SKImage image)
        : base(name) => this.image = image;

    public override Rect Bounds => Rect.Around(default, new Vector2(image.Width, image.Height));

    /// <summary>The picture in a PNG, JPEG or WebP file, or null if the bytes are none of these.</summary>
    public static DownloadedPicture? Decode(string name, byte[] bytes) =>
        SKImage.FromEncodedData(bytes) is { } image ? new(name, image) : null;

    public override void Paint(SKCanvas canvas)
    {
        lock (image)
            canvas.DrawImage(
                image,
                -image.Width / 2f,
                -image.Height / 2f,
                new SKSamplingOptions(SKCubicResampler.Mitchell)
            );
    }
}
