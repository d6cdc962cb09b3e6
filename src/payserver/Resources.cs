/*
 * Reads resources embedded in the assembly by manifest name; Open gives null for an unknown name,
 * where Text throws.
 */
namespace Tillbrook.PayServer;

/// <summary>The files built into the program.</summary>
internal static class Resources
{
    public static Stream? Open(string name) => typeof(Resources).Assembly.GetManifestResourceStream(name);

    public static string Text(string name)
    {
        using var reader = new StreamReader(Open(name) ?? throw new FileNotFoundException(name));
        return reader.ReadToEnd();
    }
}
