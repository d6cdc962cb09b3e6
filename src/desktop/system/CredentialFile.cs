using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Win32;

namespace Tillbrook.Desktop;

/// <summary>
/// Secrets in a file that only its user may open, sealed with AES-GCM under a key derived from that user's and the
/// machine's identity. It does not keep them from another program that runs as the same user.
/// </summary>
/// <param name="folder">Where the file lies.</param>
/// <param name="owner">Whom it is bound to; see <see cref="ThisUserAndMachine"/>.</param>
/// <param name="log">Told of a file that cannot be read or written.</param>
public sealed class CredentialFile(string folder, string owner, ILogSink log) : ICredentialStore
{
    public const string FileName = "credentials.bin";

    // The file is salt, nonce, tag, cipher text.
    private const int SaltBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private const int HeaderBytes = SaltBytes + NonceBytes + TagBytes;
    private const int KeyBytes = 32;

    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    private readonly string path = Path.Combine(folder, FileName);

    public static string ThisUserAndMachine => $"{Environment.UserName}\n{MachineId() ?? Environment.MachineName}";

    private Dictionary<string, string> Secrets => field ??= Load();

    public string? Read(string name) => Secrets.GetValueOrDefault(name);

    public void Write(string name, string? secret)
    {
        if (secret == Read(name))
            return;
        if (secret is null)
            Secrets.Remove(name);
        else
            Secrets[name] = secret;
        try
        {
            Replace(Seal(JsonSerializer.SerializeToUtf8Bytes(Secrets)));
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            log.Write(LogLevel.Warning, $"{FileName} could not be written: {failure.Message}");
        }
    }

    private static string? MachineId() =>
        OperatingSystem.IsWindows()
            ? Registry.GetValue(@"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography", "MachineGuid", null) as string
            : MachineIdFiles.Where(File.Exists).Select(File.ReadAllText).FirstOrDefault(id => id.Trim() != "");

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Unseal(File.ReadAllBytes(path))) ?? [];
        }
        catch (Exception failure) when (failure is CryptographicException || DataFolder.IsFileFailure(failure))
        {
            log.Write(LogLevel.Warning, $"{FileName} is damaged or not this user's on this machine, and is ignored.");
            return [];
        }
    }

    private byte[] Seal(byte[] plain)
    {
        byte[] file = new byte[HeaderBytes + plain.Length];
        RandomNumberGenerator.Fill(file.AsSpan(0, SaltBytes + NonceBytes));
        using var cipher = CipherOf(file);
        cipher.Encrypt(Nonce(file), plain, file.AsSpan(HeaderBytes), Tag(file));
        return file;
    }

    private byte[] Unseal(byte[] file)
    {
        if (file.Length < HeaderBytes)
            throw new CryptographicException("The file is cut short.");
        byte[] plain = new byte[file.Length - HeaderBytes];
        using var cipher = CipherOf(file);
        cipher.Decrypt(Nonce(file), file.AsSpan(HeaderBytes), Tag(file), plain);
        return plain;
    }

    private AesGcm CipherOf(byte[] file) =>
        new(
            HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(owner), KeyBytes, file[..SaltBytes]),
            TagBytes
        );

    private static Span<byte> Nonce(byte[] file) => file.AsSpan(SaltBytes, NonceBytes);

    private static Span<byte> Tag(byte[] file) => file.AsSpan(SaltBytes + NonceBytes, TagBytes);

    /// <summary>Writes beside the file and renames, so that a kill leaves the old file or the new one.</summary>
    private void Replace(byte[] contents)
    {
        string draft = $"{path}.new";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.Delete(draft);
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
