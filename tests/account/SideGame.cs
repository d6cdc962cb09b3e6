namespace Tillbrook.Tests.Account;

/// <summary>
/// A second game in the same test, as on another device: it runs in an execution context of its own, so that its
/// code sees its own game and the test's first game is left alone.
/// </summary>
public sealed class SideGame : IDisposable
{
    private ExecutionContext context;

    public SideGame(Func<TestGame> launch) =>
        (Game, context) = Task.Run(() => (launch(), ExecutionContext.Capture()!)).Result;

    public TestGame Game { get; }

    /// <summary>Acts on the game in its own context, which keeps what the act changed, such as a restart's new run.</summary>
    public void Do(Action<TestGame> act) =>
        ExecutionContext.Run(
            context.CreateCopy(),
            _ =>
            {
                act(Game);
                context = ExecutionContext.Capture()!;
            },
            null
        );

    public T Get<T>(Func<TestGame, T> read)
    {
        T value = default!;
        Do(game => value = read(game));
        return value;
    }

    public void Dispose() => Do(game => game.Dispose());
}
