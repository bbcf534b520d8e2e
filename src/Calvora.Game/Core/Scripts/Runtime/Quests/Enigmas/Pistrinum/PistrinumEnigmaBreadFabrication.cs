using System.Text.Json.Serialization;

namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;

/// <summary>Saved by number.</summary>
public enum CerealType
{
    Wheat,
    Oats,
    Barley,
}

/// <summary>One recipe. The <c>Set</c> methods raise <see cref="StateChanged"/>; the properties do not.</summary>
public sealed class PistrinumEnigmaBreadFabrication
{
    public event EventHandler? StateChanged;

    /// <summary>The number of lit oven buttons.</summary>
    [Authored, JsonPropertyName("<OvenState>k__BackingField")]
    public int OvenState { get; set; }

    [Authored, JsonPropertyName("<CerealType>k__BackingField")]
    public CerealType CerealType { get; set; }

    /// <summary>The grinding level, counted from 1.</summary>
    [Authored, JsonPropertyName("<Mouture>k__BackingField")]
    public int Mouture { get; set; }

    [Authored, JsonPropertyName("<Ingredients>k__BackingField")]
    public BreadIngredients Ingredients { get; set; } = new();

    public void SetOvenState(int ovenState)
    {
        OvenState = ovenState;
        OnStateChanged();
    }

    public void SetCerealType(CerealType cerealType)
    {
        CerealType = cerealType;
        OnStateChanged();
    }

    public void SetMouture(int mouture)
    {
        Mouture = mouture;
        OnStateChanged();
    }

    public void IngredientsUpdated() => OnStateChanged();

    /// <summary>
    /// Takes over another recipe's values, sharing no list with it, and raises <see cref="StateChanged"/> once, when
    /// all of them are in place: a listener that saves must never write half the old recipe.
    /// </summary>
    public void CopyFrom(PistrinumEnigmaBreadFabrication recipe)
    {
        (OvenState, CerealType, Mouture) = (recipe.OvenState, recipe.CerealType, recipe.Mouture);
        Ingredients = recipe.Ingredients.Copy();
        OnStateChanged();
    }

    private void OnStateChanged() => StateChanged?.Invoke(this, EventArgs.Empty);
}
