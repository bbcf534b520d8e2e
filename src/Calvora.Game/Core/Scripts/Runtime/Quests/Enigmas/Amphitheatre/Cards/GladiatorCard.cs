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

    public bool IsFaceDown => _back.IsActive;

    public void SetGladiator(Gladiator gladiator, bool freezeAnim)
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
        _characterSkin.SetRole(gladiator.CharacterRole);
        _characterSkin.Render(gladiator.SkinData);
        _skeletonGraphic.Skeleton.TimeScale = freezeAnim ? 0 : 1;
    }

    public void SetGladiatorForFinal(Gladiator gladiator, bool freezeAnim)
    {
        SetGladiator(gladiator, freezeAnim);
        _gladiatorTypeText.Text = gladiator.Name;
    }

    /// <summary>Shows the back, which tells nothing of a gladiator, until the card is dealt face up.</summary>
    public void TurnFaceDown() => _back.SetActive(true);

    public void SetInteractable(bool interactable) => _panelCanvasGroup.CatchesPointer = interactable;

    public void Select() => Selected?.Invoke(this, EventArgs.Empty);

    private static float Share(int stat) => Math.Min(1, (float)stat / Gladiator.MaxStats);
}
