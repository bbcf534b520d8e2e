namespace Calvora.Engine.Animation;

/// <summary>
/// An authored state: when it is entered, and what it plays. Any key that is not a setting is a property.
/// </summary>
internal sealed class AnimatorState : IAuthoredValue<AnimatorState>
{
    private AnimatorState(Node source) => Source = source;

    public Node Source { get; }

    public Condition? When { get; private set; }

    /// <summary>The only states that it is entered from; any state when empty.</summary>
    public string[] From { get; private set; } = [];

    /// <summary>The state that follows once this one has played to its end.</summary>
    public string? Then { get; private set; }

    /// <summary>The cross-fade into this state.</summary>
    public EasedTime? Blend { get; private set; }

    public Ease Ease { get; private set; } = Ease.Sine;

    public bool Loops { get; private set; }

    public float? Length { get; private set; }

    public float Speed { get; private set; } = 1;

    /// <summary>A float parameter that gives the normalised time, in place of the clock.</summary>
    public string? TimeParameter { get; private set; }

    /// <summary>A float parameter that multiplies the speed.</summary>
    public string? SpeedParameter { get; private set; }

    public string? RigAnimation { get; private set; }

    public int RigTrack { get; private set; }

    public List<PropertyCurve> Curves { get; } = [];

    public static AnimatorState Read(Node node, ContentReader reader)
    {
        var state = new AnimatorState(node);
        foreach (var (key, value) in node.AsMapping()) state.Read(key.Text, value, reader);
        return state;
    }

    private void Read(string key, Node value, ContentReader reader)
    {
        switch (key)
        {
            case "when": When = Condition.Read(value, reader); break;
            case "from": From = value is Scalar one ? [one.Text] : reader.Read<string[]>(value); break;
            case "then": Then = reader.Read<string>(value); break;
            case "blend": Blend = EasedTime.Read(value, reader); break;
            case "ease": Ease = reader.Read<Ease>(value); break;
            case "loop": Loops = reader.Read<bool>(value); break;
            case "length": Length = reader.Read<float>(value); break;
            case "speed" when value is Scalar { Text: [>= 'A', ..] } product:
                var factors = product.Text.Split(" * ");
                SpeedParameter = factors[0];
                if (factors is [_, var factor]) Speed = reader.Read<float>(new Scalar(factor, value.Location));
                break;
            case "speed": Speed = reader.Read<float>(value); break;
            case "time": TimeParameter = reader.Read<string>(value); break;
            case "play": RigAnimation = reader.Read<string>(value); break;
            case "track": RigTrack = reader.Read<int>(value); break;
            default: Curves.Add(new PropertyCurve(key, value, reader)); break;
        }
    }
}
