using System.Text.Json.Serialization;

namespace Tillbrook.Engine;

public enum UiKind
{
    Component,
    Label,
    Button,
    Image,
    Loader,
    Shape,
    Text,
    RichText,
    Input,
    List,
    Tree,
    Group,
    Progress,
    Slider,
    Dropdown,
    Figure,
    Flipbook,
}

/// <summary>The nine points of a box, row by row.</summary>
public enum UiSpot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Middle,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>
/// A package item, a child of one, or a change to either; what it leaves out stays as it is. docs/ui-packages.md
/// describes the members.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record UiLayout
{
    public string? Name { get; init; }
    public UiKind? Kind { get; init; }
    public string? Use { get; init; }

    public Vector2? Size { get; init; }
    public Vector2? At { get; init; }
    public UiSpot? Anchor { get; init; }
    public float?[]? Margin { get; init; }
    public string? Around { get; init; }
    public Vector2? Padding { get; init; }

    public bool? Visible { get; init; }
    public bool? Touchable { get; init; }
    public bool? Opaque { get; init; }
    public float? Alpha { get; init; }
    public string? Color { get; init; }
    public string? Outline { get; init; }
    public string? Picture { get; init; }
    public string? Icon { get; init; }
    public string? Sound { get; init; }

    public string? Text { get; init; }
    public string? Font { get; init; }
    public float? FontSize { get; init; }
    public UiSpot? Align { get; init; }
    public bool? Wraps { get; init; }
    public string? Prompt { get; init; }
    public bool? Password { get; init; }
    public int? MaxLength { get; init; }

    public string? Item { get; init; }
    public Vector2? Gap { get; init; }
    public string[]? Options { get; init; }
    public string[]? Frames { get; init; }

    public UiLayout[] Children { get; init; } = [];

    /// <summary>Changes to children, by path.</summary>
    public Dictionary<string, UiLayout> Set { get; init; } = [];

    /// <summary>By controller and page, the changes that selecting the page makes.</summary>
    public Dictionary<string, OrderedDictionary<string, Dictionary<string, UiLayout>>> Controllers { get; init; } = [];
    public Dictionary<string, Clip> Transitions { get; init; } = [];
    public string? AutoPlay { get; init; }

    /// <summary>The button, by path, that Enter in any of the component's text inputs clicks.</summary>
    public string? Submit { get; init; }

    internal static Vector2 Share(UiSpot spot) => new Vector2((int)spot % 3, (int)spot / 3) / 2;
}
