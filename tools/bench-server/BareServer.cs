using Microsoft.AspNetCore.Builder;

/// <summary>
/// The least the web framework does for a JSON post: the pay server's host set-up, one path that reads the body and
/// answers a fixed envelope. What the pay server takes beyond it is its own work.
/// </summary>
internal sealed class BareServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private BareServer(WebApplication app) => this.app = app;

    public string Address => app.Urls.First();

    public static async Task<BareServer> Start()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore();
        var app = builder.Build();
        app.MapPost(
            "/minimal",
            async (HttpContext context) =>
            {
                await context.Request.ReadFromJsonAsync<object>();
                await context.Response.WriteAsJsonAsync(
                    new
                    {
                        code = 200,
                        message = "",
                        data = new { rewards = Array.Empty<int>() },
                    }
                );
            }
        );
        await app.StartAsync();
        return new(app);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
