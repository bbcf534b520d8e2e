/*
 * Shows how a CauponaCharacter feels through a speech bubble, animations and sounds, while that
 * character decides whether a dish is right. Toggle shows or hides the bubble and schedules itself
 * again, so the cycle runs until ClearInvokation cancels it. A proper dialogue stops the cycle and
 * its closing starts it anew. The served events switch the mood, and a client restored as served
 * is calmed at start without sound.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>A client in the scene, who grumbles in a bubble until served, and then eats or drinks.</summary>
public sealed class CauponaNPC : AbstractInteractable, ICheckable
{
    /// <summary>Above the body's track, so that the same moods suit those who sit, stand and walk.</summary>
    private const int MoodTrack = 1;

    /// <summary>
    /// Seconds between two switches of the bubble, drawn anew each time.
    /// </summary>
    private static readonly MinMax ToggleDelay = new(3, 5);
    /// <summary>
    /// Counts the clients started, so that alternate ones begin by speaking.
    /// </summary>
    private static readonly PerApplication<int> NpcIndex = new();

    [Authored] private CauponaCharacter _cauponaCharacter = null!;
    [Authored] private DialogueBubble _bubble = null!;
    [Authored] private RigView _skeletonAnimation = null!;
    [Authored] private bool _animate = true;
    [Authored] private Entity? _dish;
    [Authored] private string _calmAnimation = null!;
    [Authored] private string _eatAnimation = null!;
    [Authored] private string _wrongAnimation = "Caupona/wrong-dish";
    [Authored] private string _angryAnimation = "Caupona/angry-01";
    [Authored] private Feedback? _wrongDishFeedback;

    /// <summary>
    /// Shared by the angry and happy sets, so the happy lines may begin partway through. At 4, a
    /// set of three lines gives index 1.
    /// </summary>
    private int _dialoguePointer;
    /// <summary>
    /// The looping meal sound, kept so that it can be stopped; null until a meal starts.
    /// </summary>
    private Voice? _meal;

    public override bool CanInteract => _cauponaCharacter is { IsServed: false, IsActive: true };

    public override void HandleInteraction(Player caller) => _cauponaCharacter.HandleInteraction(caller);

    public void StartCycle() => After(ToggleDelay.Random(), Toggle);

    /// <summary>
    /// Must name the same method as StartCycle schedules, or the pending call would survive.
    /// </summary>
    public void ClearInvokation() => CancelCalls(Toggle);

    public void Toggle()
    {
        if (_bubble.IsVisible)
        {
            _bubble.Hide(false);
        }
        else if ((_cauponaCharacter.IsServed ? GetHappyDialogue() : GetMadDialogue()) is { Length: > 0 } line)
        {
            // Reached only with a line to say. Without one the bubble stays hidden, but the cycle
            // goes on and asks again later.
            _bubble.SetText(line);
            _bubble.Show(false);
            _bubble.IncrementSorting();
        }

        StartCycle();
    }

    public string GetMadDialogue() => GetDialogue(_cauponaCharacter.PassiveDialoguesMad);

    public string GetHappyDialogue() => GetDialogue(_cauponaCharacter.PassiveDialoguesHappy);

    /// <summary>The next line of a set, round and round; empty when there are none.</summary>
    public string GetDialogue(Dialogues? dialogues) =>
        dialogues?.DialoguesList is { Count: > 0 } lines ? lines[_dialoguePointer++ % lines.Count].Text.Value : "";

    /// <summary>
    /// Plays the calm animation once and then loops eating or drinking. Food is heard after 2
    /// seconds and drink after 2.5, so the sound follows the change of mood.
    /// </summary>
    public void CalmDown(bool skipSound)
    {
        // Leaves out the dish and the meal sound as well as the animation.
        if (!_animate) return;
        PlayMood(_calmAnimation, then: _eatAnimation);
        _dish?.SetActive(true);
        if (skipSound) return;
        if (_cauponaCharacter.DishType == DishType.Food) After(2, () => StartMeal(CauponaGameResources.EatSound, 0.2f));
        else After(2.5f, () => StartMeal(CauponaGameResources.DrinkSound, 0.5f));
    }

    /// <summary>
    /// Checks the four mood animations even when _animate is off.
    /// </summary>
    public void Check(Findings findings)
    {
        foreach (var animation in new[] { _calmAnimation, _eatAnimation, _wrongAnimation, _angryAnimation })
            _skeletonAnimation.Skeleton.Rig.CheckAnimation(animation, findings);
    }

    protected override void OnCreate()
    {
        _cauponaCharacter.OnDialoguePlayed += OnDialoguePlayed;
        _cauponaCharacter.OnDialogueClosed += OnDialogueClosed;
        _cauponaCharacter.DishServed += OnDishServed;
        _cauponaCharacter.WrongDishServed += OnWrongDishServed;
    }

    // Not at creation: the bubble, which is created after its speaker, hides itself then.
    protected override void OnStart()
    {
        _bubble.Hide(true);
        // Neighbours take turns to speak.
        if (NpcIndex.Value++ % 2 == 1) Toggle();
        else StartCycle();
        // A load may mark the client served before this object listens, so the event alone would
        // not be enough.
        if (_cauponaCharacter.IsServed) CalmDown(skipSound: true);
    }

    protected override void OnDisable() => _meal?.Stop();

    protected override void OnDestroy()
    {
        ClearInvokation();
        _cauponaCharacter.OnDialoguePlayed -= OnDialoguePlayed;
        _cauponaCharacter.OnDialogueClosed -= OnDialogueClosed;
        _cauponaCharacter.DishServed -= OnDishServed;
        _cauponaCharacter.WrongDishServed -= OnWrongDishServed;
    }

    private void OnDialoguePlayed(object? sender, Character.LookAtTarget lookAtTarget)
    {
        // Cancels the pending switch first, so that the bubble does not reappear over the
        // dialogue.
        ClearInvokation();
        _bubble.Hide(false);
    }

    private void OnDialogueClosed(object? sender, bool keepPosition) => StartCycle();

    private void OnDishServed(object? sender, EventArgs e)
    {
        App.Audio.Play(GameResources.GoodLightActionSound, SoundTrack.Interface, position: Entity.WorldPosition);
        CalmDown(skipSound: false);
    }

    private void OnWrongDishServed(object? sender, EventArgs e)
    {
        // The served reaction plays its sound regardless of this flag; the refusal shows nothing
        // at all without it.
        if (!_animate) return;
        _wrongDishFeedback?.Play();
        PlayMood(_wrongAnimation, then: _angryAnimation);
    }

    private void PlayMood(string once, string then)
    {
        _skeletonAnimation.Skeleton.Play(MoodTrack, once, loop: false);
        _skeletonAnimation.Skeleton.Queue(MoodTrack, then, loop: true);
    }

    private void StartMeal(Sound sound, float volume)
    {
        // Stops an earlier loop before its handle is replaced, since it could not be stopped
        // afterwards.
        _meal?.Stop();
        // The call was delayed, and the client may have gone in the meantime; a loop begun now
        // would miss its OnDisable.
        if (!IsLive) return;
        _meal = App.Audio.Play(sound, SoundTrack.Effects, volume, loop: true, position: Entity.WorldPosition,
            spatialBlend: 1);
    }
}
