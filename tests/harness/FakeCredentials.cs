namespace Tillbrook.Harness;

/// <summary>Protected storage that outlives restarts without touching the disk.</summary>
public sealed class FakeCredentials : ICredentialStore
{
    private readonly Dictionary<string, string?> secrets = [];

    public string? Read(string name) => secrets.GetValueOrDefault(name);

    public void Write(string name, string? secret) => secrets[name] = secret;
}
