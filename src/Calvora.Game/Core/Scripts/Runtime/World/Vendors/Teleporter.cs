/*
 * Sells a journey through three questions: whether to travel, where to, and whether to pay. Offer
 * asks them in order and ends without charge at the first refusal or missing answer; only a yes to
 * the last takes the money and moves the player. Each step method just shows its question and
 * returns the chosen id, so a step can also be asked by itself, with nothing paid or moved.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>Somewhere a teleporter can take the player.</summary>
public sealed class TeleportationPoint
{
    [Authored] public Place Place { get; set; } = null!;
    [Authored] public LocalizedString TargetName { get; set; } = null!;

    /// <summary>Also the id of its choice, so it differs from every other destination's.</summary>
    [Authored] public string TargetGateId { get; set; } = null!;
}

/// <summary>
/// A bearer who takes the player to another place for a price. A question left unanswered means "no".
/// </summary>
public sealed class Teleporter : AbstractGateWorld, IOverridableInteraction
{
    public const string ChoiceYes = "yes";
    public const string ChoiceNo = "no";
    public const string ChoiceMap = "map";
    public const string ChoiceTarget = "target";

    [Authored] private LocalizedString _questionText = null!;
    [Authored] private LocalizedString _confirmText = null!;
    [Authored] private LocalizedString _yesText = null!;
    [Authored] private LocalizedString _noText = null!;
    [Authored] private LocalizedString _targetText = null!;
    [Authored] private LocalizedString _mapText = null!;
    [Authored] private Sound? _teleportSound;

    private Action? _interactionOverride;

    [Authored] public Character Character { get; set; } = null!;
    [Authored] public List<TeleportationPoint> Points { get; set; } = [];

    /// <summary>In sesters.</summary>
    [Authored] public int Cost { get; set; }

    /// <summary>
    /// Shared by the first and last questions, and built on each read, so its text is fetched when
    /// the question is asked.
    /// </summary>
    private DialoguePopup.ActionOption No => new() { Id = ChoiceNo, Text = _noText.Value };

    public void SetInteractionOverride(Action action) => _interactionOverride = action;

    public void ReleaseInteractionOverride() => _interactionOverride = null;

    public override void HandleInteraction(Player caller)
    {
        // An override goes first and runs even during a journey; only the conversation is refused
        // while the player is teleporting.
        if (_interactionOverride is { } replacement) replacement();
        else if (!caller.IsTeleporting) Offer(caller).FireAndForget();
    }

    public Task<string?> MapStep() => Character.PlayQuestion(
        _questionText.Value,
        [No, new() { Id = ChoiceTarget, Text = _targetText.Value }, new() { Id = ChoiceMap, Text = _mapText.Value }]);

    /// <summary>
    /// The teleporter's own gate is left out by its id. There is no choice for "no" here: leaving
    /// the question unanswered is the way out.
    /// </summary>
    public Task<string?> TargetStep() => Character.PlayQuestion(
        _questionText.Value,
        [
            .. Points.Where(point => point.TargetGateId != Id).Select(point => new DialoguePopup.ActionOption
            {
                Id = point.TargetGateId,
                Text = point.TargetName.Value,
                Image = GameResources.TeleportIcon,
            }),
        ]);

    /// <summary>
    /// The price must be covered in full: at a cost of 40, 40 sesters allow "yes" and 39 disable
    /// it.
    /// </summary>
    public Task<string?> ConfirmStep(Player caller)
    {
        var yes = new DialoguePopup.ActionOption
        {
            Id = ChoiceYes,
            Text = _yesText.Value,
            Image = GameResources.SestersIcon,
            ImagePreText = $"-{Cost}",
            IsDisabled = caller.Inventory.Get(InventoryData.SestersKey) < Cost,
        };
        return Character.PlayQuestion(_confirmText.Value, [yes, No]);
    }

    private async Task Offer(Player caller)
    {
        // Choosing the map opens it, if the scene has one, and asks the first question again; any
        // other answer ends the loop.
        string? answer;
        while ((answer = await MapStep()) == ChoiceMap) App.Scenes.Find<ITownMap>(includeInactive: true)?.Open();
        if (answer is null or ChoiceNo) return;

        string? gateId = await TargetStep();
        // An unanswered question gives a null id, which matches no destination, so the offer stops
        // here.
        if (Points.Find(point => point.TargetGateId == gateId) is not { } destination) return;
        if (await ConfirmStep(caller) != ChoiceYes) return;

        caller.Inventory.Remove(InventoryData.SestersKey, Cost);
        caller.Teleport(destination.Place, destination.TargetGateId, isFromTeleporter: true);
        App.Audio.Play(_teleportSound, SoundTrack.Effects, persistent: true);
    }
}
