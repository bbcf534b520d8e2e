using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

/// <summary>The character that the user steers, one per place. This file holds its controls and their locks.</summary>
public sealed partial class Player : CharacterController
{
    private const float MinInput = 0.1f;
    private const float DebugRunSpeed = 30;

    /// <summary>
    /// Seconds after the controls come back in which the interact input is not heard: a child who presses again
    /// to close a dialogue, or to read on, must not open it once more, nor take the door just come through.
    /// </summary>
    private const float InteractGrace = 0.4f;

    /// <summary>
    /// Seconds of quiet on the interact input, after the controls came back from using a thing, before a press uses
    /// that same thing again: a child mashing through a talk, or reading along at a press a second or a little more,
    /// ends it rather than loops it. A child who read on more slowly is given its own pace, up to
    /// <see cref="LongestSameAgainGrace"/>. It holds only where the talk would say again what was just read: once the
    /// story has moved on, or the child has chosen an answer, the same one answers after <see cref="InteractGrace"/>.
    /// </summary>
    private const float SameAgainGrace = 1.5f;

    /// <summary>
    /// Seconds: the most that the quiet before the same thing is used again stretches to follow a slow reader. Past
    /// it, or once the hero has stepped off the spot, a press talks again.
    /// </summary>
    private const float LongestSameAgainGrace = 6;

    /// <summary>How much longer than the child's slowest page the quiet before the same talk again lasts.</summary>
    private const float PaceMargin = 1.25f;

    /// <summary>World units that the hero walks from where the controls came back before the same thing answers at once.</summary>
    private const float StepOff = 0.4f;

    /// <summary>
    /// Seconds of quiet on the interact input, after the controls came back from lines read on by a press and before the
    /// hero has walked, before a press uses anything else or rolls: the press after a talk's last line is one too many,
    /// and must not take the door or the sight that the hero happens to stand by. Longer than <see cref="SameAgainGrace"/>, so that until
    /// then only the one just talked to can answer. Whom the story's "!" marks is no such chance neighbour: the line
    /// just read has sent the child there.
    /// </summary>
    private const float StandingGrace = 2;

    private static readonly PerApplication<Player?> Current = new();
    private static readonly PerApplication<PlayerCharacter> ChosenCharacter = new();

    [Authored] private Inventory _inventory = null!;
    [Authored] private Stuff _stuff = null!;
    [Authored] private PlayerRollingAbility _rollingAbility = null!;
    [Authored] private PlayerFootsteps _footsteps = null!;
    [Authored] private RigView _skeleton = null!;

    private PlayerInput _controls = null!;
    private Vector2 _controlInput;
    private int _nbrOfInputLocks;
    private double _controlsBackAt = double.NegativeInfinity;
    private double _lastPressAt = double.NegativeInfinity;
    private IInteractable? _lastUsed;
    private IInteractable? _backFrom;

    /// <summary>How many quest steps had been entered when a press last used something.</summary>
    private int _stepsAtUse;

    /// <summary>An answer has been chosen out of several since a press last used something.</summary>
    private bool _choseSinceUse;

    /// <summary>
    /// While the controls were taken by the thing that they came back from, the story moved on or the child chose an
    /// answer: using it again is no replay of what was just read, but its next word.
    /// </summary>
    private bool _backMovedOn;

    /// <summary>What the hand held when the controls came back: a child who then takes out something to give means a hand-over.</summary>
    private Item? _heldAtBack;

    /// <summary>The controls came back from lines read on by a press, and the hero has not been steered since.</summary>
    private bool _standsSinceBack;

    /// <summary>
    /// A press or tap has read on through a line since the controls were taken: the press after a talk's last line is
    /// one too many, where the key that closed a window is not.
    /// </summary>
    private bool _readOnByPress;

    /// <summary>When the controls were last taken, in game seconds.</summary>
    private double _takenAt = double.NegativeInfinity;

    /// <summary>The longest that a page was up before the child pressed on, since the controls were taken, in seconds.</summary>
    private float _readingPace;

    /// <summary>Seconds of quiet before a press uses again the thing that the controls came back from.</summary>
    private float _sameAgainGrace = SameAgainGrace;

    /// <summary>Where the hero stood, side to side, when the controls came back.</summary>
    private float _backAtX;

    /// <summary>
    /// The controls came back from a window closed by its own key or button, with nothing used and no press made
    /// while it was up: there is no press one too many to hold back.
    /// </summary>
    private bool _backUnpressed;

    /// <summary>The interact input is down, whether or not its press was heard.</summary>
    private bool _interactHeld;

    /// <summary>Raised when the base skin has replaced the whole look, so that the outfit can go back on.</summary>
    public event EventHandler? SkinChanged;

    /// <summary>
    /// The player created last, even if its scene is gone. Code that also runs outside a place asks
    /// <see cref="InScene"/> instead.
    /// </summary>
    public static Player Instance => Current.Value!;

    /// <summary>The player of the loaded scene, if it has one.</summary>
    public static Player? InScene => Current.Value is { IsDestroyed: false } player ? player : null;

    /// <summary>The chosen character, kept across scenes.</summary>
    public static PlayerCharacter PlayerCharacter => ChosenCharacter.Value;

    public Inventory Inventory => _inventory;
    public Stuff Stuff => _stuff;
    public Skeleton Skeleton => _skeleton.Skeleton;

    /// <summary>Where the hero is drawn, in world units, as posed now.</summary>
    public Rect Bounds => _skeleton.WorldBounds;

    /// <summary>The movement input after its dead zone.</summary>
    public Vector2 CurrentInput { get; private set; }

    /// <summary>The movement input as pressed, before the locks: a push that a lock holds back still shows here.</summary>
    public Vector2 PressedInput => _controlInput;

    /// <summary>False until the scene starts, and while any lock is held.</summary>
    public bool InputEnabled { get; private set; }

    /// <summary>Game time of the last press of the interact input, heeded or held back, a window open or not.</summary>
    public double LastInteractPressAt { get; private set; } = double.NegativeInfinity;

    /// <summary>How many input locks are held.</summary>
    public int InputLocks => _nbrOfInputLocks;

    /// <summary>
    /// Whether a press of the interact input now uses or rolls: not until the input has been quiet for a moment since
    /// the controls came back; for longer before the thing that took them is used again; and, until the hero walks,
    /// for longer still before anything else is.
    /// </summary>
    public bool HeedsInteract => InputEnabled && App.Clock.Time >= Math.Max(_controlsBackAt, _lastPressAt) + Grace(Pressed());

    /// <summary>
    /// What a press of the interact input would use at this moment, if anything: the hand prompt lights for exactly this,
    /// so that a child is never shown a press that is held back, rolls, or takes something else.
    /// </summary>
    public IInteractable? PressWouldUse =>
        HeedsInteract && !_rollingAbility.IsActive && Pressed() is { CanInteract: true, AutoInteract: false } pressed
            ? pressed : null;

    // Before the rest of the scene, which expects a player that exists, is placed, and keeps the locks it is given.
    public override int Priority => -10;

    /// <summary>Takes one input lock and stops the player dead.</summary>
    public void DisableInputs()
    {
        _nbrOfInputLocks++;
        if (InputEnabled) _takenAt = App.Clock.Time;
        _walkingUpTo = null;
        InputEnabled = false;
        Motor.Disable();
        _footsteps.Stop();
    }

    /// <summary>Gives back one input lock. With none left, a direction still held takes effect at once.</summary>
    public void EnableInputs()
    {
        _nbrOfInputLocks = Math.Max(_nbrOfInputLocks - 1, 0);
        if (_nbrOfInputLocks > 0) return;

        if (!InputEnabled)
        {
            (_controlsBackAt, _backFrom, _lastUsed, _backAtX) = (App.Clock.Time, _lastUsed, null, Entity.WorldPosition.X);
            _backMovedOn = _backFrom is not null && (_choseSinceUse || Quest.StepsEntered != _stepsAtUse);
            _heldAtBack = Stuff.HandSlot.GetItem();
            _backUnpressed = _backFrom is null && !_readOnByPress && _lastPressAt < _takenAt;
            // The press after the last page comes at the pace at which the child turned the others.
            _sameAgainGrace = _readOnByPress
                ? Math.Clamp(_readingPace * PaceMargin, SameAgainGrace, LongestSameAgainGrace)
                : SameAgainGrace;
            (_standsSinceBack, _readOnByPress, _readingPace) = (_readOnByPress, false, 0);
        }

        InputEnabled = true;
        Motor.Enable();
        ApplyInput();
    }

    /// <summary>
    /// Takes one input lock for a window that the child opened to step out of play, such as the pause menu: giving it
    /// back with <see cref="ResumeInputs"/> is not a return from anything used.
    /// </summary>
    public void PauseInputs() => DisableInputs();

    /// <summary>
    /// Gives back the lock of <see cref="PauseInputs"/>. When it was the last, the hero is free again as if the window
    /// had never opened, and the next press acts at once: the pause is no use of the thing last used, so no grace against
    /// using it again, nor against the press after a line, runs on past it.
    /// </summary>
    public void ResumeInputs()
    {
        var (lastUsed, takenAt, backAt, wasFree) = (_lastUsed, _takenAt, _controlsBackAt, _nbrOfInputLocks == 1);
        EnableInputs();
        if (!wasFree || !InputEnabled) return;

        // A way pushed through the pause is still the push it was: it takes no door that it would not have taken.
        (_lastUsed, _takenAt, _controlsBackAt, _backFrom) = (lastUsed, takenAt, backAt, null);
        (_lastPressAt, _standsSinceBack, _readOnByPress, _backUnpressed) = (double.NegativeInfinity, false, false, true);
        // A window that let the clock run had the scan find nothing in reach; the press must not wait for the next one.
        CheckInteractables();
    }

    /// <summary>
    /// Told by a line that a press or tap read on or closed it, whether through the key, the on-screen button or the
    /// window itself: until the hero walks or the input has been quiet a while, only whom it talked to answers.
    /// </summary>
    /// <param name="onPage">Seconds that the page had been up: the child's pace, which the quiet after the last follows.</param>
    public void HearReadOnByPress(float onPage = 0)
    {
        _readingPace = MathF.Max(_readingPace, onPage);
        _readOnByPress = true;
    }

    /// <summary>
    /// Told by a question that the child confirmed one of several answers: a choice made, not a page pressed on, so the
    /// talk that it closed has moved on.
    /// </summary>
    public void HearChoiceMade() => _choseSinceUse = true;

    /// <summary>Plays the fall and takes an input lock, which the caller gives back.</summary>
    public void TriggerFall()
    {
        DisableInputs();
        Animation.TriggerFall();
    }

    public void SetPlayerCharacter(PlayerCharacter character)
    {
        ChosenCharacter.Value = character;
        SetSkin(character.GetSkinName());
    }

    public void SetSkin(string skinName)
    {
        Skeleton.Wear(skinName);
        SkinChanged?.Invoke(this, EventArgs.Empty);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Current.Value = this;
        LocalizedString.FollowHero(
            this, () => PlayerCharacter.GetCharacterName(), () => PlayerCharacter.GetStandIn()?.GetCharacterName());

        _controls = new PlayerInput(this);
        _controls.Player.Move.Performed += Move;
        _controls.Player.Move.Canceled += Move;
        _controls.Player.Interact.Performed += _ =>
        {
            LastInteractPressAt = App.Clock.Time;
            _interactHeld = true;
            Interact();
        };
        _controls.Player.Interact.Canceled += _ => _interactHeld = Interaction.IsInteracting = false;
        _controls.Player.Run.Started += _ => Run(DebugRunSpeed);
        _controls.Player.Run.Canceled += _ => Run(0);
    }

    protected override void OnEnable() => _controls.Enable();

    protected override void OnDisable() => _controls.Disable();

    protected override void OnStart()
    {
        Arrive();
        SetSkin(PlayerCharacter.GetSkinName());
        Interaction.UpdateInteractables([]);
        EnableInputs();
        Every(0, InteractablesCheckFrequency, CheckInteractables);
        Every(0, InteractablesCheckFrequency, CheckZones);
        UpdateMoveSounds();
    }

    protected override void OnUpdate()
    {
        WalkOnUp();
        TakeDoorPushedTo();
        StepOutOfWhoeverItStoppedIn();

        // A press held through the grace, a roll, the walk up to a heap, or the reload after a failure still digs
        // once nothing is in its way: a child who kept Space down all along expects the heap to give.
        if (!(_interactHeld || _controls.Player.Interact.IsHeldDown) || !HeedsInteract || _rollingAbility.IsActive) return;
        if (Interaction.Current is not { WantsHeldPress: true } nearest) return;

        Interaction.IsInteracting = true;
        nearest.HandleInteraction(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Interaction.IsInteracting = false;
        Interaction.UpdateInteractables([]);
    }

    private void Move(InputContext context)
    {
        NoteAcross(_controlInput, context.Value);
        NoteSteering(context.Value with { X = MathF.Abs(context.Value.X) <= MinInput ? 0 : context.Value.X });
        _controlInput = context.Value;
        ApplyInput();
        UpdateMoveSounds();
    }

    private void ApplyInput()
    {
        var input = InputEnabled ? _controlInput : Vector2.Zero;
        CurrentInput = MathF.Abs(input.X) <= MinInput ? input with { X = 0 } : input;
        // Walking up to someone with no key held, or with the key that walks there still down.
        Motor.SetRelativeVelocity(_walkingUpTo is not null && InputEnabled ? new Vector2(_walkUpHeading, 0) : CurrentInput);
        if (CurrentInput != Vector2.Zero) _standsSinceBack = false;
    }

    private void UpdateMoveSounds() => _footsteps.Follow(InputEnabled ? CurrentInput : Vector2.Zero);

    private void Interact()
    {
        // Every press held back, those that turned or closed a window included, puts the quiet off again.
        if (!HeedsInteract)
        {
            _lastPressAt = App.Clock.Time;
            return;
        }

        if (_rollingAbility.IsActive) return;

        Interaction.IsInteracting = true;
        var (feet, heading, used) = (Entity.WorldPosition, Heading, Used());
        if (WantedToWalkUpTo(used) is var (wanted, body, way))
        {
            WalkUpTo(wanted, body, way);
            return;
        }

        if (used is not null)
        {
            // The list can be a tenth of a second old: a quick second press must not take the same thing twice.
            if (used.CanInteract) Use(used);
            return;
        }

        if (RollsOntoSomethingNeeded(feet, heading)) return;
        if (CurrentInput.X == 0 && AtTheHerosBack(feet, heading) is { } behind)
        {
            Use(behind);
            return;
        }

        if (CurrentInput.X == 0 && MarkedJustBehind(feet, heading) is var (marked, markedBody))
        {
            WalkUpTo(marked, markedBody, -heading);
            return;
        }

        if (!RunsAtAJar() && (FallsJustShort(feet, heading, CurrentInput.X != 0) || RollsIntoSomeone(feet, heading))) return;

        _rollingAbility.Play();
        _footsteps.Stop();
        After(_rollingAbility.Duration, UpdateMoveSounds);
    }

    /// <summary>What a press takes, or walks up to.</summary>
    private IInteractable? Pressed() => WantedToWalkUpTo(Used()) is var (wanted, _, _) ? wanted : Used();

    /// <summary>
    /// What the story wants in front, out of reach, when a press would use nothing else that it wants: the friend
    /// waiting for the cushion comes before the pot on the stall passed on the way back with it, which is not what the
    /// child means. A thing to take is walked up to only when the press would use nothing at all: the mirror at hand
    /// is taken, not the mask beyond it. Someone under the story's "!" just past the door that a press would take
    /// comes before the door; and, standing with nothing else to use, whoever waits for what is in hand, or the thing
    /// that the story wants, within a roll's run behind, which the child has just passed: a child who ran past the
    /// cushion to the end of the road and presses means the cushion, never a roll into the end of the road.
    /// </summary>
    /// <returns>What to walk up to, and the way there.</returns>
    private (IInteractable Wanted, Collider Body, int Heading)? WantedToWalkUpTo(IInteractable? used)
    {
        if (used is not null && IsWanted(used)) return null;
        var (from, heading) = (Entity.WorldPosition, Heading);
        if (WantedAhead(from, heading, things: used is null) is var (wanted, body)) return (wanted, body, heading);
        if (used is Gate && AwaitedPastTheDoor(from, heading) is var (called, at)) return (called, at, heading);
        return used is null && CurrentInput.X == 0 && WantedAhead(from, -heading, things: true, RollRun) is var (passed, back)
            ? (passed, back, -heading)
            : null;
    }

    private void Use(IInteractable used)
    {
        (_lastUsed, _stepsAtUse, _choseSinceUse) = (used, Quest.StepsEntered, false);
        Face(used);
        MakeRoomFor(used);
        used.HandleInteraction(this);
    }

    /// <summary>
    /// A heap still digs as soon as the controls come back: holding Space there is never one press too many; nor is
    /// a press at a spot that asks for what the hand holds, nor one after something else has been taken in hand since:
    /// choosing what to give, then pressing, is a hand-over.
    /// </summary>
    private float Grace(IInteractable? used) =>
        used is ItemDropZone { AsksForTheHand: true } or { IsWorkedAt: true } || HasTakenInHand() ? 0
        : used is not null && used == _backFrom && !HasSteppedOff() && Stuff.HandSlot.GetItem() == _heldAtBack
            ? _backMovedOn ? InteractGrace : _sameAgainGrace
        : _standsSinceBack && used is not ({ WantsHeldPress: true } or { IsUrgent: true }) && !IsMarked(used) ? StandingGrace
        : _backUnpressed && _lastPressAt < _controlsBackAt ? 0
        : InteractGrace;

    /// <summary>Whether the hand holds something other than what it held when the controls came back.</summary>
    private bool HasTakenInHand() => Stuff.HandSlot.GetItem() is { } held && held != _heldAtBack;

    /// <summary>Whether the hero has walked off the spot where the controls came back: coming back to talk is meant.</summary>
    private bool HasSteppedOff() => MathF.Abs(Entity.WorldPosition.X - _backAtX) > StepOff;

    /// <summary>
    /// What a press uses: standing, the first thing in range. On the move, the first thing only if it is at hand, ahead,
    /// and not to be picked up, so that walking up to someone and pressing talks, while a press on the way past a
    /// stall rolls rather than taking what lies on it; otherwise the press rolls, as it always does running at a jar.
    /// What takes a held press is used even on the move: rolling into a heap that bars the way gets nowhere. So is what
    /// the story wants now, which the scan puts first: the cushion that the child ran to, the friend waiting for it.
    /// </summary>
    private IInteractable? Used() => Interaction.Current is not { } first ? null
        : first.WantsHeldPress || CurrentInput.X == 0 || IsWanted(first) ? first
        : !RunsAtAJar() && UsesOnTheMove(first, Entity.WorldPosition, Heading) ? first
        : null;

    /// <summary>Whether a press while walking one way, from a position, uses what is first in range there.</summary>
    public bool UsesOnTheMove(IInteractable first, Vector2 feet, int heading) =>
        first is Component { Entity: var thing } && !first.AutoInteract
        && (IsWanted(first) || (first is not PickableItem
            && thing.Get<Collider>() is { } body && Reaches(body, feet) && IsAhead(body, feet, heading)));

    private void Run(float additiveSpeed)
    {
        if (PlatformProperties.IsDebug) Motor.AdditiveSpeed = additiveSpeed;
    }
}
