namespace Core.Scripts.Runtime.Speech;

/// <summary>
/// <c>{ who: dromo, say: some.text.key }</c> puts a line in the speaker's bubble. With a <c>dialogue</c> set,
/// <c>say</c> is the index of one of its lines instead. A line stays for as long as a slow young reader takes over it
/// in the longer of its languages, so that the script's timing is the same in both; a <c>for</c> may only lengthen it,
/// and the lines after it wait.
/// </summary>
[Verb("say")]
public sealed class DialogueBubbleClip : TimelineClip
{
    [Authored(Main = true)] private Line _line;

    [Authored] public Dialogues? Dialogue { get; private set; }

    protected override float UsualDuration => ShortestDuration;

    protected override float ShortestDuration => ReadingTime.Of(Said?.Key);

    private LocalizedString? Said => _line.Text ?? Dialogue?.DialoguesList.ElementAtOrDefault(_line.Index)?.Text;

    private string Text => Said?.Value ?? $"<color=red>Texte avec index {_line.Index} introuvable!</color>";

    protected override ClipBehaviour Bind(Performance performance)
    {
        if (_line.Text is null && Dialogue is null) throw Source.Error("a line said by its index needs a 'dialogue'");
        var bubble = performance.Find<DialogueBubble>(Who, this);
        var track = performance.TrackOf(bubble, () => new DialogueBubbleTrack(bubble));
        return ClipBehaviour.Of(() => track.Begin(Text), track.End);
    }

    private readonly record struct Line(int Index, LocalizedString? Text) : IAuthoredValue<Line>
    {
        public static Line Read(Node node, ContentReader reader) =>
            int.TryParse(node.AsText(), out var index) ? new(index, null) : new(0, reader.Read<LocalizedString>(node));
    }
}
