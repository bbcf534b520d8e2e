using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>Shows one gladiator: his looks, his stats and what Aristote makes of him.</summary>
public sealed class GladiatorCard : Component
{
    [Authored] private Label _aristoteText = null!;
    [Authored] private Label _gladiatorNameLeft = null!;
    [Authored] private Label _gladiatorNameRight = null!;
    [Authored] private Label _gladiatorTypeText = null!;
    [Authored] private CharacterSkinUI _characterSkin = null!;
    [Authored] private CanvasGroup _panelCanvasGroup = null!;
    [Authored] private RigImage _skeletonGraphic = null!;

    /// <summary>The card's back, which hides everything on its face.</summary>
    [Authored] private Entity _back = null!;

    public event EventHandler? Selected;

    [Authored] public Image StrenghtBar { get; private set; } = null!;
    [Authored] public Image AgilityBar { get; private set; } = null!;
    [Authored] public Image DefenseBar { get; private set; } = null!;
    [Authored] public Image ExperienceBar { get; private set; } = null!;
    [Authored] public Image FansBar { get; private set; } = null!;

    /// <summary>
    /// Beside each bar, in the order strength, defence, agility, experience, fans: a sign that Aristote's note raises or
    /// lowers that stat against the man on the other card. A bar shows at most five, and a note can count beyond it.
    /// Each sign sits on a chip of its own, shown with it.
    /// </summary>
    [Authored] private Label[] _noteSigns = [];

    public bool IsFaceDown => _back.IsActive;

    /// <param name="against">The man on the other card, against whom the note's signs are read; none, no signs.</param>
    public void SetGladiator(Gladiator gladiator, bool freezeAnim, Gladiator? against = null)
    {
        _back.SetActive(false);
        _gladiatorNameLeft.Text = _gladiatorNameRight.Text = gladiator.Name;
        _gladiatorTypeText.Text = GladiatorUtils.GetName(gladiator.Type);
        StrenghtBar.Fill = Share(gladiator.Strength);
        AgilityBar.Fill = Share(gladiator.Agility);
        DefenseBar.Fill = Share(gladiator.Defense);
        ExperienceBar.Fill = Share(gladiator.Experience);
        FansBar.Fill = Share(gladiator.Fans);
        _aristoteText.Text = gladiator.Effect?.LocalizedText.Value ?? "";
        ShowNoteSigns(against is null ? default : gladiator.NoteChange(against));
        _characterSkin.SetRole(gladiator.CharacterRole);
        _characterSkin.Render(gladiator.SkinData);
        _skeletonGraphic.Skeleton.TimeScale = freezeAnim ? 0 : 1;
    }

    public void SetGladiatorForFinal(Gladiator gladiator, bool freezeAnim, Gladiator? against = null)
    {
        SetGladiator(gladiator, freezeAnim, against);
        _gladiatorTypeText.Text = gladiator.Name;
    }

    /// <summary>Shows the back, which tells nothing of a gladiator, until the card is dealt face up.</summary>
    public void TurnFaceDown() => _back.SetActive(true);

    public void SetInteractable(bool interactable) => _panelCanvasGroup.CatchesPointer = interactable;

    public void Select() => Selected?.Invoke(this, EventArgs.Empty);

    /// <summary>What the signs say now, in bar order: "+", "−" or nothing.</summary>
    public IEnumerable<string> NoteSigns => _noteSigns.Select(sign => Chip(sign).IsActive ? sign.Text : "");

    private void ShowNoteSigns((int Strength, int Defense, int Agility, int Experience, int Fans) change)
    {
        int[] ways = [change.Strength, change.Defense, change.Agility, change.Experience, change.Fans];
        for (var bar = 0; bar < _noteSigns.Length && bar < ways.Length; bar++)
        {
            Chip(_noteSigns[bar]).SetActive(ways[bar] != 0);
            _noteSigns[bar].Text = ways[bar] > 0 ? "+" : "\u2212";
        }
    }

    private static Entity Chip(Label sign) => sign.Entity.Parent ?? sign.Entity;

    private static float Share(int stat) => Math.Min(1, (float)stat / Gladiator.MaxStats);
}
