namespace Tillbrook.Engine;

/// <summary>Shows a value from 0 to 1 by filling its image "bar".</summary>
public sealed class UiProgress : UiComponent
{
    public float Value
    {
        get => Require<UiImage>("bar").Image.Fill;
        set => Require<UiImage>("bar").Image.Fill = value;
    }
}

/// <summary>A slider made of its image "bar" and its child "knob".</summary>
public sealed class UiSlider : UiComponent
{
    public Slider Slider { get; private set; } = null!;

    private protected override void Apply(UiLayout layout)
    {
        base.Apply(layout);
        if (Slider is not null)
            return;
        var knob = Require<UiObject>("knob");
        knob.Unfollow(this);
        knob.Node.Anchor = Corner.Middle;
        Slider = Node.Add(new Slider { Bar = Require<UiImage>("bar").Image, Knob = knob.Node });
        Resized += _ => Slider.Value = Slider.Value;
    }
}
