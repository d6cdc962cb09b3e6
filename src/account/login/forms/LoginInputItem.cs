/*
 * Binds a dialog's input boxes to their rules and keeps marks and tips in step. Init looks each
 * box up by name and puts those it finds into `fields`, from which the checks and marks then work.
 * After that the input events drive a field: focus clears its mark, typing adjusts its look, and
 * Enter or loss of focus runs its rule. Init has to come first, for with `fields` empty a check
 * finds nothing wrong.
 */
using Tillbrook.Accounts;
using Tag = UserLogin.InputFormatErrorTag;

namespace UserLogin;

/// <summary>The form of one dialog. It finds whichever fields the dialog has, checks them and marks the wrong ones.</summary>
public sealed partial class LoginInputItem
{
    private static readonly Color Highlight = Color.Parse("#0099FF");
    private static readonly Color redTextColor = Color.Parse("#FF1C30");
    private static readonly Color normalTextColor = Color.Parse("#4C4F53");

    private readonly Dictionary<Tag, FormField> fields = [];
    private UiComponent? container;
    private UiComponent? agreeBtn;

    /// <summary>The player pressed Enter in one of the fields, after its own check.</summary>
    public event Action? Submitted;

    /// <summary>
    /// Starts as agreed. While false it counts as an error only in a dialog that has an agree
    /// button.
    /// </summary>
    public bool isAgree { get; private set; } = true;

    /// <summary>Holds the e-mail to the stricter rule of a new account.</summary>
    public bool isRegister { get; init; }

    public void Init(UiComponent container)
    {
        this.container = container;
        UiSettings.Current.InputHighlight = Highlight;
        var map = new LoginObjectMap(container);
        Adopt(map, Tag.FirstName, "firstNameInput", "nameErrorTips", LoginUIManager.VerifyName);
        Adopt(map, Tag.LastName, "lastNameInput", "nameErrorTips", LoginUIManager.VerifyName);
        Adopt(map, Tag.Email, "emailInput", "emailErrorTips", VerifyEmail);
        Adopt(map, Tag.Pwd, "pwdInput", "pwdErrorTips", LoginUIManager.VerifyPassword, PasswordRule.MaxLength);
        Adopt(
            map,
            Tag.PwdConfirm,
            "pwdConfirmInput",
            "pwdConfirmErrorTips",
            VerifyConfirmation,
            PasswordRule.MaxLength
        );
        Adopt(
            map,
            Tag.SecureCode,
            "secureCodeInput",
            "secureCodeErrorTips",
            LoginUIManager.VerifySecureCode,
            SecureCodeRule.Digits
        );
        Adopt(map, Tag.ZipCode, "zipCodeInput", "zipCodeErrorTips", LoginUIManager.VerifyZipCode);

        map.GetObj(out agreeBtn, "agreeBtn");
        agreeBtn?.Clicked += () => Agree(!isAgree);
        // Draws the starting state, so that both controllers match isAgree before the first click.
        Agree(isAgree);
        RefreshErrorTips();
        RefreshInputChangeState();
    }

    /// <summary>What is wrong now. Nothing is marked, but the e-mail's tip takes the text that fits.</summary>
    public Tag GetInputFormatErrorTag() =>
        fields
            .Where(entry => !entry.Value.Passes())
            .Aggregate(agreeBtn is null || isAgree ? Tag.None : Tag.Agree, (wrong, entry) => wrong | entry.Key);

    /// <summary>Marks the fields of a tag; the others stay as they are.</summary>
    public void UpdateTagErrorState(Tag errorTag)
    {
        foreach (var (tag, field) in fields)
        {
            // A hidden zip code box gets no mark, even if its bit is set.
            if (errorTag.HasFlag(tag) && (tag != Tag.ZipCode || field.Box.Visible))
                field.IsMarked = true;
        }
        if (errorTag.HasFlag(Tag.Agree))
            agreeBtn?.Transition("shake")?.Play();
        RefreshErrorTips();
    }

    /// <summary>Marks fields that the server found wrong.</summary>
    public void ShowTagErrorState(Tag errorTag)
    {
        // Called for its side effect alone: the e-mail rule rewrites its tip for the text typed
        // now, so the tip about to be shown does not keep an older message.
        GetInputFormatErrorTag();
        UpdateTagErrorState(errorTag);
    }

    /// <summary>Marks what is wrong, and returns it.</summary>
    public Tag CheckInputTextFormat()
    {
        var wrong = GetInputFormatErrorTag();
        UpdateTagErrorState(wrong);
        return wrong;
    }

    // The two name fields share one tip.
    public void RefreshErrorTips()
    {
        // A shared tip stays up while any of its fields is marked: with the first name wrong and
        // the last name right, it shows. Fields without a tip fall into one group with a null key,
        // which is skipped.
        foreach (var sharing in fields.Values.GroupBy(field => field.Tip))
            sharing.Key?.Visible = sharing.Any(field => field.IsMarked);
    }

    public void RefreshInputChangeState()
    {
        foreach (var tag in fields.Keys)
            Change(tag);
    }

    public void RefreshInputCommitState()
    {
        // Treats each field as if the player had just left it. Unlike UpdateTagErrorState, which
        // only adds marks, this also clears the mark of a field that now passes.
        foreach (var tag in fields.Keys)
            Commit(tag);
    }

    /// <param name="longest">The most characters the field takes, where a rule shared with the server sets it.</param>
    private void Adopt(
        LoginObjectMap map,
        Tag tag,
        string name,
        string tipName,
        Func<string, bool> rule,
        int? longest = null
    )
    {
        var tip = map.Get(tipName);
        tip?.Visible = false;
        (tip as UiText)?.Color = redTextColor;
        // A field needs both its box and the "input" child. Without them it stays out of `fields`,
        // so its rule never runs and its tag is never reported.
        if (map.Get(name) is not UiComponent box || map.Get(name, "input") is not UiInput input)
            return;

        if (longest is { } most)
            input.Field.MaxLength = most;
        var field = fields[tag] = new FormField(box, input, tip, rule) { IsMarked = false };
        input.Field.FocusGained += () =>
        {
            field.IsMarked = false;
            RefreshErrorTips();
        };
        input.Field.Changed += () => Change(tag);
        input.Field.Submitted += () =>
        {
            // Comes before the event, so that listeners find the mark up to date. The event is
            // raised even if the field failed.
            Commit(tag);
            Submitted?.Invoke();
        };
        input.Field.FocusLost += () => Commit(tag);
        box.Child("viewBtn")?.Clicked += () => input.Field.IsPassword = !input.Field.IsPassword;
    }

    private void Agree(bool agreed)
    {
        isAgree = agreed;
        LoginUIManager.ApplyControllerPage(agreeBtn, "switch", agreed ? "on" : "off");
        LoginUIManager.ApplyControllerPage(container, "agree", agreed ? "yes" : "no");
    }

    private void Change(Tag tag)
    {
        if (!fields.TryGetValue(tag, out var field))
            return;
        field.Input.Color = normalTextColor;
        field.Input.Alpha = field.IsBlank ? LoginUIManager.GRAY_ALPHA : 1;
    }

    private void Commit(Tag tag)
    {
        if (!fields.TryGetValue(tag, out var field))
            return;
        if (field.IsBlank)
            field.Input.Text = "";
        Change(tag);
        // Sets the mark either way, so a corrected field loses it here.
        field.IsMarked = !field.Passes();
        RefreshErrorTips();
    }

    private bool VerifyEmail(string text)
    {
        bool passes = LoginUIManager.VerifyEmail(text, isRegister, out string message);
        // The indexer relies on the e-mail field being in `fields`: Adopt stores it before it
        // wires the events that run this rule. The text is written on success too.
        fields[Tag.Email].Tip?.Text = message;
        return passes;
    }

    /// <summary>
    /// A dialog without a password field has nothing to compare with, so the confirmation passes.
    /// </summary>
    private bool VerifyConfirmation(string text) =>
        !fields.ContainsKey(Tag.Pwd) || LoginUIManager.IsSamePassword(password, text);
}
