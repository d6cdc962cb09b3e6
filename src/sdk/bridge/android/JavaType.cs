using System.Text.Json;
using System.Text.Json.Nodes;
using sdk.utils;
using static sdk.SdkConst;

namespace sdk.bridge.android;

/// <summary>One half of the descriptor: a Java class or interface, and its method for each call kind.</summary>
internal sealed class JavaType
{
    private static readonly string[] Kinds =
    [
        METHOD_ON,
        METHOD_DO,
        METHOD_IS,
        METHOD_JUMP,
        METHOD_SET,
        METHOD_GET_INT,
        METHOD_GET_STRING,
        METHOD_GET_LONG,
        METHOD_GET_FLOAT,
        METHOD_GET_DOUBLE,
        METHOD_GET_OBJECT,
    ];

    private readonly Dictionary<string, string> methods;

    public JavaType(JsonNode? members)
    {
        Name = Read(members, "clazz");
        methods = Kinds.ToDictionary(kind => kind, kind => Read(members, kind));
    }

    public string Name { get; }

    public static string Read(JsonNode? members, string name) =>
        (string?)members?[name] ?? throw new JsonException($"The bridge descriptor lacks \"{name}\".");

    public string MethodOf(string kind) => methods[kind];

    public string? KindOf(string methodName) => Array.Find(Kinds, kind => methodName.Matches(methods[kind]));
}
