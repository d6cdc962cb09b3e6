using Microsoft.Data.Sqlite;

namespace Tillbrook.Tests.Desktop;

/// <summary>A folder that lasts for one test, and notes what is logged about it.</summary>
internal sealed class ScratchFolder : IDisposable, ILogSink
{
    public string Root { get; } = Directory.CreateTempSubdirectory("tillbrook-").FullName;
    public List<string> Logged { get; } = [];

    public string this[string name] => Path.Combine(Root, name);

    /// <summary>Runs SQL on the save from outside the game, and returns the first value it yields.</summary>
    public object? Sql(string sql)
    {
        using var connection = new SqliteConnection(
            $"Data Source={this[SqlitePrefs.FileName]};Mode=ReadWrite;Pooling=false"
        );
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    public void Write(LogLevel level, string line) => Logged.Add(line);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
