namespace Core.Scripts.Runtime.Speech;

/// <summary>Shows one bubble while any of its lines is being said, so that lines in a row do not blink.</summary>
public sealed class DialogueBubbleTrack(DialogueBubble bubble) : Track
{
    private int _lines;
    private string? _newText;

    public DialogueBubble Bubble => bubble;

    internal void Begin(string text)
    {
        _lines++;
        _newText = text;
    }

    internal void End() => _lines--;

    protected override void Evaluate()
    {
        // Lines that a skip has jumped over never reach the bubble.
        if (_lines > 0 && _newText is not null) bubble.SetText(_newText);
        _newText = null;
        if (_lines > 0) bubble.Show(false);
        else bubble.Hide(false);
    }

    protected override void Stop() => bubble.Hide(false);
}
