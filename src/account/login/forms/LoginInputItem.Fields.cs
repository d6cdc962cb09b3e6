/*
 * Lets dialogs read and fill a form by field name, and gives each named text field a change and a
 * commit handler. The properties reach their input through InputOf, which looks the tag up in the
 * shared fields dictionary, and the handlers pass the same tag to Change or Commit. The setters
 * call neither of these themselves, so LoginDialog and RegisterDialog call a refresh method after
 * filling in values.
 */
using Tag = UserLogin.InputFormatErrorTag;

namespace UserLogin;

// The fields by name. One that the dialog lacks reads as empty and ignores the rest.
public sealed partial class LoginInputItem
{
    public string email
    {
        get => InputOf(Tag.Email)?.Text ?? "";
        set => InputOf(Tag.Email)?.Text = value;
    }

    public string password
    {
        get => InputOf(Tag.Pwd)?.Text ?? "";
        set => InputOf(Tag.Pwd)?.Text = value;
    }

    public string pwdConfirm
    {
        get => InputOf(Tag.PwdConfirm)?.Text ?? "";
        set => InputOf(Tag.PwdConfirm)?.Text = value;
    }

    public string firstName
    {
        get => InputOf(Tag.FirstName)?.Text ?? "";
        set => InputOf(Tag.FirstName)?.Text = value;
    }

    public string lastName
    {
        get => InputOf(Tag.LastName)?.Text ?? "";
        set => InputOf(Tag.LastName)?.Text = value;
    }

    public string secureCode
    {
        get => InputOf(Tag.SecureCode)?.Text ?? "";
        set => InputOf(Tag.SecureCode)?.Text = value;
    }

    public string zipCode
    {
        get => InputOf(Tag.ZipCode)?.Text ?? "";
        set => InputOf(Tag.ZipCode)?.Text = value;
    }

    /// <summary>
    /// Covers the password field only, not its confirmation; without that field it reads false.
    /// </summary>
    public bool displayAsPassword
    {
        get => InputOf(Tag.Pwd)?.Field.IsPassword ?? false;
        set => InputOf(Tag.Pwd)?.Field.IsPassword = value;
    }

    public void OnInputChangeEmail() => Change(Tag.Email);

    public void OnInputChangePassword() => Change(Tag.Pwd);

    public void OnInputChangePwdConfirm() => Change(Tag.PwdConfirm);

    public void OnInputChangeFirstName() => Change(Tag.FirstName);

    public void OnInputChangeLastName() => Change(Tag.LastName);

    public void OnInputChangeSecureCode() => Change(Tag.SecureCode);

    public void OnInputChangeZipCode() => Change(Tag.ZipCode);

    public void OnInputCommitEmail() => Commit(Tag.Email);

    public void OnInputCommitPassword() => Commit(Tag.Pwd);

    public void OnInputCommitPwdConfirm() => Commit(Tag.PwdConfirm);

    public void OnInputCommitFirstName() => Commit(Tag.FirstName);

    public void OnInputCommitLastName() => Commit(Tag.LastName);

    public void OnInputCommitSecureCode() => Commit(Tag.SecureCode);

    public void OnInputCommitZipCode() => Commit(Tag.ZipCode);

    /// <summary>
    /// An unknown tag gives null, which the callers' ?. passes on. The tag is one dictionary key,
    /// not a mask: Email | Pwd is 4 + 8 = 12 and matches neither field's entry.
    /// </summary>
    private UiInput? InputOf(Tag tag) => fields.GetValueOrDefault(tag)?.Input;
}
