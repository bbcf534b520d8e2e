/*
 * Edits a private copy of the recipe's ingredients, taken each time the window is enabled. A click
 * on an IngredientButton goes through Toggle, which changes the two lists, and then Show, which
 * redraws the buttons and the written lists from them. The recipe itself changes only in Commit,
 * which the base window calls on closing or confirming.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>Sets the ingredients: the first two chosen are primary, and any chosen beside them secondary.</summary>
public sealed class IngredientsUi : PistrinumHUDPopup
{
    private const int MaxPrimary = 2;
    // A plain bullet: a star before a chosen ingredient reads as praise, even for a wrong one.
    private const string Bullet = "• ";

    [Authored] private List<Label> _primaryIngredientsTexts = null!;
    [Authored] private List<Label> _secondaryIngredientsTexts = null!;
    [Authored] private List<BreadIngredientsTypeText> _breadIngredientsTypeTexts = null!;
    [Authored] private Sound _clickSound = null!;

    private List<IngredientButton> _ingredientButtons = [];
    private BreadIngredients _currentIngredients = new();

    public bool PrimaryAvailable => Primary.Count < MaxPrimary;

    private List<BreadIngredientsType> Primary => _currentIngredients.PrimaryIngredients;
    private List<BreadIngredientsType> Secondary => _currentIngredients.SecondaryIngredients;

    protected override void OnCreate()
    {
        base.OnCreate();
        _ingredientButtons = Entity.AllInChildren<IngredientButton>(includeInactive: true);
        foreach (var button in _ingredientButtons) button.ButtonClicked += OnButtonClicked;
    }

    protected override void OnEnable()
    {
        _currentIngredients = Recipe.Ingredients.Copy();
        Show();
    }

    protected override RecipePart Part => RecipePart.Ingredients;

    protected override void Commit()
    {
        // Setting the property raises no event, so IngredientsUpdated must follow for the change
        // to be saved. A copy is handed over because the window can stay open after a commit, and
        // later clicks must not alter the recipe.
        Recipe.Ingredients = _currentIngredients.Copy();
        Recipe.IngredientsUpdated();
    }

    private void OnButtonClicked(object? sender, IngredientButton.IngredientButtonClickedArgs e)
    {
        Toggle(e.BreadIngredient);
        PlaySound(_clickSound);
        Show();
    }

    /// <summary>
    /// With Water and Milk primary, Oil becomes secondary. Removing Water then leaves Oil
    /// secondary: nothing moves up by itself. Clicking Oil now takes it out of the secondary list
    /// and, as there is room, makes it primary. Had both primary places still been taken, that
    /// click would only have removed it.
    /// </summary>
    private void Toggle(BreadIngredientsType ingredient)
    {
        if (Primary.Remove(ingredient)) return;

        // Removed before the choice below, so an ingredient that moves up is not left in both
        // lists.
        var wasSecondary = Secondary.Remove(ingredient);
        if (PrimaryAvailable) Primary.Add(ingredient);
        else if (!wasSecondary) Secondary.Add(ingredient);
    }

    private void Show()
    {
        foreach (var button in _ingredientButtons)
        {
            if (Primary.Contains(button.BreadIngredient)) button.SetPrimary();
            else if (Secondary.Contains(button.BreadIngredient)) button.SetSecondary();
            else button.SetNone();
        }

        Write(_primaryIngredientsTexts, Primary, Bullet);
        Write(_secondaryIngredientsTexts, Secondary, "- ");
    }

    /// <summary>
    /// Labels beyond the ingredients are blanked, which clears names from an earlier choice.
    /// Ingredients beyond the labels are not written, but stay chosen.
    /// </summary>
    private void Write(List<Label> lines, List<BreadIngredientsType> ingredients, string bullet)
    {
        for (var i = 0; i < lines.Count; i++)
            lines[i].Text = i < ingredients.Count ? bullet + NameOf(ingredients[i]) : "";
    }

    private string? NameOf(BreadIngredientsType ingredient) =>
        _breadIngredientsTypeTexts.Find(entry => entry.CerealType == ingredient)?.LocalizedText.Value;
}

/// <summary>The display name of an ingredient.</summary>
public sealed class BreadIngredientsTypeText
{
    /// <summary>
    /// Holds an ingredient, despite its name; NameOf looks entries up by it.
    /// </summary>
    [Authored] public BreadIngredientsType CerealType { get; private set; }
    [Authored] public LocalizedString LocalizedText { get; private set; } = null!;
}
