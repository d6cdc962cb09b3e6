using sdk;

namespace UserLogin;

/// <summary>The pages behind the links in the account dialogs' texts.</summary>
internal static class LegalPages
{
    private const string Terms = "l1";
    private const string Privacy = "l2";
    private const string Refund = "l3";

    public static void Open(string link)
    {
        if (link == Terms)
            Sdk.Jump2TermsUse("");
        else if (link == Privacy)
            Sdk.Jump2PrivacyCenter("");
        else if (link == Refund)
            WebPayManager.Jump2Refund();
    }
}
