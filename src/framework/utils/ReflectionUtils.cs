using System.Reflection;

namespace Master;

/// <summary>Finds types by what they derive from or implement.</summary>
public static class ReflectionUtils
{
    /// <summary>The loaded classes that derive from a class, abstract ones included.</summary>
    public static List<Type> GetSubClassName(Type super) =>
        [.. TypesThatSee(super).Where(type => type.IsSubclassOf(super))];

    /// <summary>The loaded types that implement an interface.</summary>
    public static List<Type> GetIntefaceName(Type iface) =>
        [.. TypesThatSee(iface).Where(type => type.GetInterfaces().Contains(iface))];

    // The game is several assemblies; searching only those that refer to the type's own keeps start-up quick.
    private static IEnumerable<Type> TypesThatSee(Type type) =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly == type.Assembly || Refers(assembly, type.Assembly.GetName().Name))
            .SelectMany(assembly => assembly.GetTypes());

    private static bool Refers(Assembly assembly, string? name) =>
        !assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(reference => reference.Name == name);
}
