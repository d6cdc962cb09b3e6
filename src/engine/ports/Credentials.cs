namespace Tillbrook.Engine;

/// <summary>The port to the host's protected storage, for secrets that must stay out of the preferences.</summary>
public interface ICredentialStore
{
    /// <summary>The secret of a name, or null if there is none that this user can read on this machine.</summary>
    string? Read(string name);

    /// <summary>Keeps a secret at once; null forgets it.</summary>
    void Write(string name, string? secret);
}

/// <summary>The protected storage. On a host that has none, secrets are not kept at all.</summary>
public static class Credentials
{
    /// <summary>The secret, or the empty string.</summary>
    public static string Get(string name) => Game.Port<ICredentialStore>()?.Read(name) ?? "";

    /// <summary>The empty string forgets the secret.</summary>
    public static void Set(string name, string secret) =>
        Game.Port<ICredentialStore>()?.Write(name, secret == "" ? null : secret);
}
