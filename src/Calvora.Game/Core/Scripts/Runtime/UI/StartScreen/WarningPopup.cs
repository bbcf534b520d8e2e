/*
 * Asks the player a question and hands the answer back as a task. Open shows the view, fills in
 * the texts and starts a new completion source. Confirm and Cancel both go through Answer, which
 * hides the view and completes that source after the view's CloseTime.
 */
namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>A yes-or-no question. The first answer decides, and is given once the popup has closed.</summary>
public sealed class WarningPopup : SceneBehaviourSingleton<WarningPopup>
{
    [Authored] private ModalView _view = null!;
    [Authored] private Label _title = null!;
    [Authored] private Label _content = null!;
    [Authored] private Label _confirmText = null!;
    [Authored] private Label _cancelText = null!;

    private TaskCompletionSource<bool> _question = new();

    public Task<bool> Open(WarningTexts texts) =>
        Open(texts.Title.Value, texts.Content.Value, texts.Confirm.Value, texts.Cancel.Value);

    public Task<bool> Open(string title, string content, string confirmText, string cancelText)
    {
        _view.Show();
        (_title.Text, _content.Text, _confirmText.Text, _cancelText.Text) = (title, content, confirmText, cancelText);
        _question = new TaskCompletionSource<bool>();
        return _question.Task;
    }

    public void Confirm() => Answer(true);

    public void Cancel() => Answer(false);

    private void Answer(bool isConfirmed)
    {
        // A false from Hide drops the answer, since SetResult throws when called twice on one
        // source. Confirming silences the view's own sound because it plays another.
        if (!_view.Hide(playSound: !isConfirmed)) return;
        if (isConfirmed) App.Audio.Play(GameResources.InterfaceOpenSound, SoundTrack.Interface);
        // Copied because Open replaces the field: a question opened during the closing delay must
        // not receive this answer.
        var question = _question;
        After(_view.CloseTime, () => question.SetResult(isConfirmed));
    }
}

public sealed class WarningTexts
{
    [Authored] public LocalizedString Title { get; private set; } = null!;
    [Authored] public LocalizedString Content { get; private set; } = null!;
    [Authored] public LocalizedString Confirm { get; private set; } = null!;
    [Authored] public LocalizedString Cancel { get; private set; } = null!;
}
