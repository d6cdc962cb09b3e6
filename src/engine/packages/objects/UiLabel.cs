namespace Tillbrook.Engine;

/// <summary>A component whose text and icon are those of its children "title" and "icon".</summary>
public class UiLabel : UiComponent
{
    public override string Text
    {
        get => Child("title")?.Text ?? "";
        set => Child("title")?.Text = value;
    }

    public override string Icon
    {
        get => Child("icon")?.Icon ?? "";
        set => Child("icon")?.Icon = value;
    }
}

/// <summary>A label that swells under the pointer and sinks when pressed.</summary>
public class UiButton : UiLabel
{
    public UiButton() => SetClick(null);
}

/// <summary>Holds objects only so that they move, fade and hide together.</summary>
public sealed class UiGroup : UiComponent;
