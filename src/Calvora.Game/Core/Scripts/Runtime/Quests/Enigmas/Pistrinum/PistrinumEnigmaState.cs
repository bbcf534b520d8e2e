namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;

/// <summary>The search for the perfect bread: the recipe so far, and whether the bakery is trying it.</summary>
public sealed class PistrinumEnigmaState : DataAsset
{
    private bool _isRunning;

    /// <summary>Raised with the new value, before it is stored.</summary>
    public event EventHandler<bool>? RunningStateChanged;

    public event EventHandler? EnigmaCompleted;

    public static PistrinumEnigmaState Shared => Application.Current.Assets.Load<PistrinumEnigmaState>("game/bread");

    /// <summary>The recipe that the stations start from.</summary>
    [Authored] public PistrinumEnigmaBreadFabrication DefaultState { get; private set; } = new();

    [Authored] public PistrinumEnigmaBreadFabrication PerfectState { get; private set; } = new();

    /// <summary>Seconds between two tries of the recipe.</summary>
    [Authored] public float TimeToMakeABread { get; private set; } = 10;

    /// <summary>The same object for the whole run.</summary>
    public PistrinumEnigmaBreadFabrication CurrentState { get; } = new();

    public bool IsDone { get; private set; }

    public bool IsRunning
    {
        get => _isRunning;
        set
        {
            if (value != _isRunning) RunningStateChanged?.Invoke(this, value);
            _isRunning = value;
        }
    }

    public void CompleteEnigma()
    {
        IsDone = true;
        EnigmaCompleted?.Invoke(this, EventArgs.Empty);
    }

    public void SetToDefaultState() => CurrentState.CopyFrom(DefaultState);

    public void RestoreState(PistrinumSavedState? state)
    {
        if (state is null) return;
        IsRunning = state.IsRunning;
        IsDone = state.IsDone;
        CurrentState.CopyFrom(state.BreadFabrication);
    }

    /// <summary>0 to 4: a point each for the oven, the cereal, the grinding and the ingredients.</summary>
    public int GetAnswerLevel() => Enum.GetValues<RecipePart>().Count(IsRight);

    /// <summary>Whether the current recipe has that part as the perfect one has it.</summary>
    public bool IsRight(RecipePart part)
    {
        var (current, perfect) = (CurrentState, PerfectState);
        return part switch
        {
            RecipePart.Oven => current.OvenState == perfect.OvenState,
            RecipePart.Cereal => current.CerealType == perfect.CerealType,
            RecipePart.Grinding => current.Mouture == perfect.Mouture,
            RecipePart.Ingredients =>
                Same(current.Ingredients.PrimaryIngredients, perfect.Ingredients.PrimaryIngredients)
                && Same(current.Ingredients.SecondaryIngredients, perfect.Ingredients.SecondaryIngredients),
            _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
        };
    }

    private static bool Same(List<BreadIngredientsType> current, List<BreadIngredientsType> perfect) =>
        current.Count == perfect.Count && current.TrueForAll(perfect.Contains);
}
