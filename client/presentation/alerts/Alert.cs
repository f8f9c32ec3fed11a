namespace Orvane.Client.Presentation;

/// <summary>A question with a yes and a no. A new question replaces an open one, which is never answered.</summary>
public sealed class Alert : Component
{
    private Action<bool>? _callback;

    public required ButtonBase ConfirmButton { get; init; }

    public required ButtonBase CancelButton { get; init; }

    public required InputFieldBase PasswordInput { get; init; }

    public required TextLabel TextMesh { get; init; }

    public bool RequirePasswordValidation { get; init; }

    /// <summary>The last answer; null while a question is open.</summary>
    public bool? Result { get; private set; }

    /// <summary>With prompts turned off, a question that needs no password is answered yes at once.</summary>
    public void Open(string text, Action<bool>? callback)
    {
        if (!RequirePasswordValidation && Persist.Get<bool>(PersistKey.GlobalDisablePrompts))
        {
            callback?.Invoke(true);
            return;
        }

        Node.IsActive = true;
        PasswordInput.Node.IsActive = RequirePasswordValidation;
        (Result, TextMesh.Text, _callback) = (null, text, callback);
    }

    public void Open(string text, string cancelText, string confirmText, Action<bool>? callback)
    {
        Open(text, callback);
        SetLabels(cancelText, confirmText);
    }

    public void Confirm()
    {
        if (RequirePasswordValidation && PasswordInput.Text != Service.Web.UserLogin?.Password)
        {
            PopupManager.Show(Texts.Alert.PasswordWrong.Resolve());
            return;
        }

        Answer(true);
    }

    public void Cancel() => Answer(false);

    protected override void OnCreate()
    {
        ConfirmButton.OnSubmit = _ => Confirm();
        CancelButton.OnSubmit = _ => Cancel();

        // Only a question's own buttons answer it, and Escape is its no.
        Node.Get<Modal>()?.OnEscape = Cancel;
    }

    private void SetLabels(string cancel, string confirm) =>
        (CancelButton.Label.Text, ConfirmButton.Label.Text) = (cancel, confirm);

    private void Answer(bool answer)
    {
        // The callback is dropped before it runs, as it may ask the next question.
        var callback = _callback;
        (Result, _callback, PasswordInput.Text) = (answer, null, "");
        Node.IsActive = false;
        callback?.Invoke(answer);
    }
}
