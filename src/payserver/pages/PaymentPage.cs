namespace Tillbrook.PayServer;

/// <summary>The sandbox page on which an order is paid or cancelled. No text on it comes from a request.</summary>
internal sealed class PaymentPage(Database database, Orders orders)
{
    private const string Route = "/pay/{pageKey}";

    /// <summary>The form field that carries the order's form key.</summary>
    public const string FormField = "form_token";

    // The dearest goods that each picture of a heap stands for; anything dearer gets the last picture.
    private static readonly int[] heapDollars = [5, 12, 20, 35, 60];

    private const string NotThisForm =
        "This form did not come from this order's page, so nothing was paid. Open the payment again from the game.";

    public static string PathOf(string pageKey) => "/pay/" + pageKey;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Route, Show);
        routes.MapPost(
            Route + "/confirm",
            (string pageKey, HttpRequest request) => Settle(pageKey, request, OrderState.Paid)
        );
        routes.MapPost(
            Route + "/cancel",
            (string pageKey, HttpRequest request) => Settle(pageKey, request, OrderState.Cancelled)
        );
    }

    private static IResult NotFound() =>
        Site.Page(
            "Not found",
            Outcome("There is no such order. Pick your goods again in the game."),
            StatusCodes.Status404NotFound
        );

    private static string Outcome(string text) => $"""<p class="outcome">{text}</p>""";

    private static string Summary(Order order)
    {
        string kind = order.Goods.Type.ToString().ToLowerInvariant();
        int heap = heapDollars.Count(dollars => order.Goods.Dollars > dollars) + 1;
        var channel = Catalogue.FindChannel(order.Channel)!;
        return $"""
            <div class="order">
              <img class="goods" src="/web/{kind}-{heap}.svg" alt="">
              <div>
                <h2>{order.Goods.Count:N0} {kind}</h2>
                <p class="price">${order.Goods.Dollars}.00</p>
                <p class="channel"><img src="{channel.Icon}" alt="">{channel.Name}</p>
              </div>
            </div>
            <p class="sandbox">This is a sandbox: no money moves.</p>
            """;
    }

    private static string Buttons(string pageKey, Order order) =>
        $"""
            <form method="post">
              <input type="hidden" name="{FormField}" value="{order.FormKey}">
              <button class="cancel" formaction="{PathOf(pageKey)}/cancel">Cancel</button>
              <button class="pay" formaction="{PathOf(pageKey)}/confirm">Pay</button>
            </form>
            {AskAgainWhenRestored}
            """;

    // The page is never stored, but a browser may still keep a page it left in memory and show it again as it was
    // when the player goes back. A checkout shown so may have been paid since: it asks the server again.
    private const string AskAgainWhenRestored = """
        <script>addEventListener("pageshow", shown => { if (shown.persisted) location.reload(); });</script>
        """;

    private IResult Show(string pageKey, HttpResponse response)
    {
        if (database.Transact(() => orders.OfPage(pageKey)) is not { } order)
            return NotFound();
        response.Headers.CacheControl = "no-store";
        var (title, rest) = order.State switch
        {
            OrderState.Open => ("Checkout", Buttons(pageKey, order)),
            OrderState.Paid => ("Thank you!", Outcome("Paid. Go back to the game: your goods are on their way.")),
            OrderState.Claimed => ("Thank you!", Outcome("Paid, and delivered to your farm.")),
            OrderState.Cancelled => ("Cancelled", Outcome("Nothing was bought. You can close this page.")),
            _ => ("Expired", Outcome("This order has expired. Pick your goods again in the game.")),
        };
        return Site.Page(title, Summary(order) + rest);
    }

    // A form that is not this order's page's, sent by another site or made up, changes nothing.
    private async Task<IResult> Settle(string pageKey, HttpRequest request, OrderState state)
    {
        string formKey = request.HasFormContentType ? (await request.ReadFormAsync())[FormField].ToString() : "";
        return database.Transact(() =>
        {
            if (orders.OfPage(pageKey) is not { } order)
                return NotFound();
            if (!Secrets.Same(order.FormKey, formKey))
                return Site.Page("Not paid", Outcome(NotThisForm), StatusCodes.Status403Forbidden);
            orders.Settle(order, state);
            return Results.Redirect(PathOf(pageKey));
        });
    }
}
