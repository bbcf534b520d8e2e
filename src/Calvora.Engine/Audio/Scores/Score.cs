namespace Calvora.Engine.Audio.Scores;

/// <summary>A piece of music, checked as it is read and turned into timed messages for the synthesiser.</summary>
internal sealed class Score : IAuthoredValue<Score>
{
    private Score(Manuscript manuscript)
    {
        Staves = manuscript.Voices;
        Reverb = manuscript.Reverb;
        (Strokes, Seconds) = manuscript.Perform();
    }

    public Staff[] Staves { get; }

    public float Reverb { get; }

    /// <summary>In order of time.</summary>
    public Stroke[] Strokes { get; }

    public float Seconds { get; }

    public static Score Read(Node node, ContentReader reader)
    {
        try
        {
            return new Score(reader.Read<Manuscript>(node));
        }
        catch (FormatException fault)
        {
            throw node.Error(fault.Message);
        }
    }
}
