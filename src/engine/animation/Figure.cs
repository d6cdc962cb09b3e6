namespace Tillbrook.Engine;

/// <summary>A jointed cut-out that plays its picture's clips. It is posed only when drawn, so off the screen it is free.</summary>
public sealed class Figure : Sprite
{
    private const float BlendSeconds = 0.2f;

    // Parts may swing or fly this far outside the still picture, in world units.
    private const float Overhang = 0.75f;

    private Playback playing;
    private Playback previous;

    /// <summary>The clip it starts by itself each time it is enabled, if the picture has it.</summary>
    public string? AutoPlay { get; init; }

    /// <summary>The name of the clip it is playing, or null.</summary>
    public string? Playing => playing.Clip?.Name;

    /// <summary>Starts a clip, blending from the one before; null goes back to the still picture.</summary>
    /// <param name="clip">The clip's name.</param>
    /// <param name="headStart">Seconds into the clip, so that neighbours need not move in step.</param>
    public void Play(string? clip, float headStart = 0)
    {
        previous = playing;
        playing = new Playback(clip is null ? null : Picture?.Clip(clip), Time.Now, headStart);
    }

    protected override void OnEnable()
    {
        if (AutoPlay is not null && Picture?.Clips.GetValueOrDefault(AutoPlay) is { } clip)
            Play(AutoPlay, clip.Loop ? MathF.Abs(Vector2.Dot(Node.Position, new Vector2(1.7f, 2.9f))) : 0);
    }

    protected internal override void Draw(DrawList list)
    {
        double now = Time.Now;
        float blend = previous.Clip is null ? 1 : (float)Math.Min((now - playing.Start) / BlendSeconds, 1);
        if (Picture is null || (playing.Clip is null && blend == 1))
        {
            base.Draw(list);
            return;
        }

        var whole = PoseOf(Clip.Whole, hidden: false, now, blend);
        var toLocal = Matrix(whole, pivot: default) * Matrix3x2.CreateScale(Node.PixelSize);
        var parts = Picture.Parts;
        if (parts.Count == 0)
            list.Add(Picture, Picture.Bounds, toLocal, Color.Fade(whole.Alpha), Node.PixelSize.X);

        Span<Pose> poses = stackalloc Pose[parts.Count];
        for (int i = 0; i < parts.Count; i++)
            poses[i] = PoseOf(parts[i].Id, parts[i].Hidden, now, blend);
        for (int i = 0; i < parts.Count; i++)
        {
            var matrix = Matrix3x2.Identity;
            float alpha = whole.Alpha;
            for (int joint = i; joint >= 0; joint = parts[joint].Parent)
            {
                matrix *= Matrix(poses[joint], parts[joint].Pivot);
                alpha *= poses[joint].Alpha;
            }
            list.Add(parts[i].Picture, Picture.Bounds, matrix * toLocal, Color.Fade(alpha), Node.PixelSize.X);
        }
    }

    internal override bool MayBeSeen(Rect view) => base.MayBeSeen(view.Grow(Overhang));

    private static Matrix3x2 Matrix(Pose pose, Vector2 pivot)
    {
        var matrix = Matrix3x2.CreateScale(pose.Scale, pivot);
        if (pose.Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Rotation), pivot);
        matrix.Translation += pose.Offset;
        return matrix;
    }

    private Pose PoseOf(string part, bool hidden, double now, float blend)
    {
        var pose = playing.PoseOf(part, hidden, now);
        return blend < 1 ? Pose.Lerp(previous.PoseOf(part, hidden, now), pose, blend) : pose;
    }

    private readonly record struct Playback(Clip? Clip, double Start, float HeadStart)
    {
        public Pose PoseOf(string part, bool hidden, double now)
        {
            float restAlpha = hidden ? 0 : 1;
            return Clip is not null && Clip.Parts.TryGetValue(part, out var track)
                ? track.At(Clip.TimeAt(now - Start + HeadStart), restAlpha)
                : Pose.Rest with
                {
                    Alpha = restAlpha,
                };
        }
    }
}
