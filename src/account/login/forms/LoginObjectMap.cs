namespace UserLogin;

/// <summary>Finds the objects of a dialog by a path of names. Of two children with one name, the later counts.</summary>
public sealed class LoginObjectMap
{
    private readonly Dictionary<string, UiObject> objs = [];

    public LoginObjectMap(UiComponent container)
    {
        foreach (var child in container.Children.Where(child => child.Name != ""))
            objs[child.Name] = child;
    }

    public bool HasObj(string objName) => objs.ContainsKey(objName);

    public UiObject? Get(params string[] args) =>
        args is [var first, .. var rest]
            ? rest.Aggregate(objs.GetValueOrDefault(first), (at, name) => (at as UiComponent)?.Child(name))
            : null;

    public bool GetObj<T>(out T? result, params string[] args)
        where T : UiObject => (result = Get(args) as T) is not null;
}
