namespace Calvora.Engine.Animation;

/// <summary>Gives the parameter that a machine calls by a name, and whether the machine sees it inverted.</summary>
internal delegate (Parameter Parameter, bool IsInverted)? ParameterLookup(string name);

/// <summary>An authored state, bound to the parameters and channels of one running layer.</summary>
internal sealed class LayerState
{
    private readonly (Condition.Term Term, Parameter Parameter, bool IsInverted)[][] _alternatives;

    public LayerState(string name, AnimatorState authored, ParameterLookup lookup)
    {
        (Name, Authored) = (name, authored);
        _alternatives = [.. (authored.When?.Alternatives ?? []).Select(terms => terms.Select(Bind).ToArray())];
        Time = authored.TimeParameter is { } time ? Find(time).Parameter : null;
        Speed = authored.SpeedParameter is { } speed ? Find(speed).Parameter : null;
        IsTriggered = _alternatives.Any(terms => terms.Any(term => term.Parameter.Type == ParameterType.Trigger));
        Length = authored.Length ?? authored.Curves.Select(curve => curve.Length).DefaultIfEmpty().Max();

        (Condition.Term, Parameter, bool) Bind(Condition.Term term)
        {
            var (parameter, isInverted) = Find(term.Parameter);
            return (term, parameter, isInverted);
        }

        (Parameter Parameter, bool) Find(string parameter) =>
            lookup(parameter) ?? throw authored.Source.Error($"no parameter '{parameter}' is declared");
    }

    public string Name { get; }

    public AnimatorState Authored { get; }

    public Parameter? Time { get; }

    public Parameter? Speed { get; }

    public bool IsTriggered { get; }

    public float Length { get; }

    public LayerState? Then { get; set; }

    public LayerState[] From { get; set; } = [];

    /// <summary>For each channel of the layer, the curve of this state, if it has one.</summary>
    public (PropertyCurve Curve, PropertyValue?[] Values)?[] Curves { get; set; } = [];

    /// <summary>Whether its condition holds; the triggers that made it hold are marked as used.</summary>
    public bool TryCondition()
    {
        foreach (var terms in _alternatives)
        {
            var holds = true;
            foreach (var (term, parameter, isInverted) in terms)
                holds &= term.HoldsFor(isInverted ? 1 - parameter.Value : parameter.Value);
            if (!holds) continue;

            foreach (var term in terms) term.Parameter.WasUsed = true;
            return true;
        }

        return false;
    }
}
