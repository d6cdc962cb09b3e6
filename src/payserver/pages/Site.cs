using Microsoft.AspNetCore.StaticFiles;

namespace Tillbrook.PayServer;

/// <summary>The frame of every page, the legal pages, and the pictures, styles and fonts.</summary>
internal static class Site
{
    public const string Privacy = "/privacy";
    public const string Terms = "/terms";
    public const string Refund = "/refund";

    private static readonly FileExtensionContentTypeProvider contentTypes = new();

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Privacy, () => Page("Privacy", Resources.Text("pages/privacy.html")));
        routes.MapGet(Terms, () => Page("Terms of use", Resources.Text("pages/terms.html")));
        routes.MapGet(Refund, () => Page("Refunds", Resources.Text("pages/refund.html")));
        routes.MapGet("/web/{name}", File);
    }

    public static IResult Page(string title, string body, int status = StatusCodes.Status200OK) =>
        new Unframed(
            Results.Content(
                Resources.Text("pages/frame.html").Replace("{title}", title).Replace("{body}", body),
                "text/html; charset=utf-8",
                statusCode: status
            )
        );

    private static IResult File(string name) =>
        contentTypes.TryGetContentType(name, out string? type) && Resources.Open("web/" + name) is { } file
            ? Results.Stream(file, type)
            : Results.NotFound();

    /// <summary>A page that no other site may show inside its own, where it could be overlaid to trick a click.</summary>
    private sealed class Unframed(IResult page) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.Headers.XFrameOptions = "DENY";
            context.Response.Headers.ContentSecurityPolicy = "frame-ancestors 'none'";
            return page.ExecuteAsync(context);
        }
    }
}
