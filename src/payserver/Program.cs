/*
 * Starts the pay server from the command line, prints its address once it listens and waits for
 * shutdown. The exit code is 0 after an orderly stop and 1 after a listed failure.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Tillbrook.PayServer;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        try
        {
            // Disposed on leaving the try block, so files and port are released before the process
            // ends.
            await using var server = await Server.Start(ServerSettings.Read(args), TimeProvider.System);
            // run.sh waits for this line.
            Console.WriteLine($"Tillbrook pay server at {server.Address}");
            await server.WaitForShutdown();
            return 0;
        }
        catch (Exception failure)
            when (failure
                    is IOException
                        or UnauthorizedAccessException
                        or ArgumentException
                        or FormatException
                        or CryptographicException
                        or SqliteException
            )
        {
            Console.Error.WriteLine($"The pay server cannot start: {failure.Message}");
            return 1;
        }
    }
}
