using Calvora.Engine.Input;

namespace Calvora.Engine.Interface;

/// <summary>
/// One line that the player types into after clicking it. Typing adds at the end; backspace takes from it.
/// </summary>
public sealed class TextField : Control
{
    private const float BlinkPeriod = 1;

    /// <summary>Stands for each character of a secret: a disc as tall as a letter, since a bullet is too small to count.</summary>
    private const char SecretMark = '\u2B24';

    [Authored] private Label? _label;

    /// <summary>Shown while the field is empty and not being typed in.</summary>
    [Authored] private Entity? _placeholder;

    [Authored] private int _maxLength = 24;
    [Authored] private bool _digitsOnly;

    /// <summary>Whether discs are shown in place of the characters.</summary>
    [Authored] private bool _secret;

    [Authored] private ActionList? _onSubmit;

    private string? _shown;

    public event Action<string>? Changed;

    public string Text
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Changed?.Invoke(value);
        }
    } = "";

    public bool HasFocus => App.Interface.Focus == this;

    /// <summary>Sends the keyboard here without waiting for a click.</summary>
    public void Focus() => App.Interface.Focus = this;

    internal void Type(string typed)
    {
        foreach (var character in typed)
        {
            var isAllowed = _digitsOnly ? char.IsAsciiDigit(character) : !char.IsControl(character);
            if (isAllowed && Text.Length < _maxLength) Text += character;
        }
    }

    internal void Press(Key key)
    {
        if (key == Key.Backspace && Text.Length > 0) Text = Text[..^1];
        if (key != Key.Enter) return;
        _onSubmit?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        _label ??= Entity.GetInChildren<Label>(true) ?? Entity.Add<Label>();
        _label.Rich = false;
        _label.ShowsCaret = HasFocus && App.Clock.UnscaledTime % BlinkPeriod < BlinkPeriod / 2;
        _placeholder?.SetActive(Text.Length == 0 && !HasFocus);
        if (_shown == Text) return;
        _shown = Text;
        _label.Text = _secret ? new string(SecretMark, Text.Length) : Text;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (HasFocus) App.Interface.Focus = null;
    }
}
