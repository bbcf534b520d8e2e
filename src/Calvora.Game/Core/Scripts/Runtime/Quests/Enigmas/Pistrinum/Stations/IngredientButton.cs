namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

public enum IngredientState
{
    None,
    Primary,
    Secondary,
}

/// <summary>
/// One ingredient: outlined in brown with a bronze dot when primary, in cream when secondary. Neither mark is gold
/// nor a star, which a child reads as "right" whatever was chosen.
/// </summary>
public sealed class IngredientButton : Component
{
    private static readonly Color Chosen = new(0.45f, 0.27f, 0.14f, 1);
    private static readonly Color Cream = new(0.94f, 0.9f, 0.81f, 1);

    [Authored] private Entity _starTransform = null!;

    /// <summary>The outline, drawn in white.</summary>
    [Authored] private Image _image = null!;

    public event EventHandler<IngredientButtonClickedArgs>? ButtonClicked;

    [Authored] public BreadIngredientsType BreadIngredient { get; private set; }

    public IngredientState IngredientState { get; private set; }

    public void SetPrimary() => Mark(IngredientState.Primary, Chosen);

    public void SetSecondary() => Mark(IngredientState.Secondary, Cream);

    public void SetNone() => Mark(IngredientState.None, _image.Color with { A = 0 });

    public void Click() => ButtonClicked?.Invoke(this, new IngredientButtonClickedArgs(BreadIngredient));

    private void Mark(IngredientState state, Color outline)
    {
        IngredientState = state;
        _image.Color = outline;
        _starTransform.SetActive(state == IngredientState.Primary);
    }

    public sealed record IngredientButtonClickedArgs(BreadIngredientsType BreadIngredient);
}
