using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Core.Scripts.Runtime.Speech;

namespace Calvora.Tools.Piloting;

// Reading what is said and answering it.
public sealed partial class Pilot
{
    // The window ignores presses for its first half second, and one flow lets go of the player between two lines.
    private const float ReadingTime = 0.55f;
    private const float QuietTime = 0.5f;

    private List<DialoguePopup> _dialogues = [];
    private CancellationToken? _dialoguesOf;

    /// <summary>The dialogue window that is open, a character's or the guide's.</summary>
    public DialoguePopup? Dialogue
    {
        get
        {
            if (_dialoguesOf != App.Scenes.Lifetime)
                _dialogues = App.Scenes.FindAll<DialoguePopup>(includeInactive: true);
            _dialoguesOf = App.Scenes.Lifetime;
            return _dialogues.Find(window => window.IsOpen);
        }
    }

    public bool IsAsked => Dialogue is { ActionButtons.Count: > 0 };

    /// <summary>Every page read so far, oldest first.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Walks up to someone, speaks to them, and listens until they have finished or ask something.</summary>
    public void Talk(string name)
    {
        Use(name);
        Settle();
    }

    /// <summary>
    /// Sits through dialogue, cutscenes and tutorials until the player is free again or is asked a question. This is
    /// where a reloading run restarts the game, if a save point has been passed.
    /// </summary>
    public void Settle(float limit = 180)
    {
        do
        {
            var quietSince = Elapsed;
            ListenUntil("the player to be free", () =>
            {
                if (!HasControl || Dialogue is not null || App.Scenes.IsLoading || IsBeingTaught) quietSince = Elapsed;
                return IsAsked || Elapsed - quietSince >= QuietTime;
            }, limit);
        }
        while (!IsAsked && ReloadIfDue());
    }

    /// <summary>Sits through whatever is said or shown until something comes about, such as a window opening.</summary>
    public void ListenUntil(string what, Func<bool> condition, float limit = 180)
    {
        Push(Vector2.Zero);
        for (var end = Elapsed + limit; !condition(); Tick())
        {
            if (Elapsed > end) throw Failure($"Gave up after {limit} s of waiting for {what}.");
            if (!HasControl || Dialogue is not null || IsBeingTaught) WhenInterrupted?.Invoke();
        }
    }

    /// <summary>Picks the choice with that id, or with the text of that key, and listens to what follows.</summary>
    public void Answer(string choice)
    {
        Choose(choice);
        Settle();
    }

    /// <summary>As <see cref="Answer"/>, but returns as soon as the choice is confirmed.</summary>
    public void Choose(string choice)
    {
        var button = Select(choice);
        // A lone answer is taken by the click that picks it.
        if (Dialogue?.ActionButtons.Contains(button) == true) ClickAt(Reach(button.Entity));
        WaitUntil("the question to close", () => !button.Entity.IsActive, 2);
    }

    /// <summary>Waits for a question and clicks one choice once, which previews it.</summary>
    public DialogueActionItem Select(string choice)
    {
        ListenUntil("a question", () => IsAsked, 60);
        var (window, text) = (Dialogue!, App.Translations.Find(choice));
        Wait(ReadingTime);
        Heard.Add(window.Text);
        Note($"answer '{choice}' to \"{window.Text}\"");
        var button = window.ActionButtons.FirstOrDefault(one => one.Action.Id == choice || one.Action.Text == text)
            ?? throw Failure(
                $"The choices are {string.Join(", ", window.ActionButtons.Select(one => one.Action.Id))}.");
        if (window.ChosenAction?.Id != button.Action.Id) ClickAt(Reach(button.Entity));
        return button;
    }

    /// <summary>Whether the text of that key, or its first page, has been read.</summary>
    public bool HasHeard(string key) =>
        Heard.Contains(Face.Read(App.Translations.Get(key).Split(DialoguePopup.SequenceSplitter)[0].Trim()).Page);

    /// <summary>What the pilot does unbidden when something holds the controls.</summary>
    private void Attend()
    {
        if (Dialogue is null) FollowTutorial();
        if (Dialogue is not { ActionButtons.Count: 0 } window) return;
        Wait(ReadingTime);
        if (window != Dialogue || IsAsked) return;
        Heard.Add(window.Text);
        Note($"read \"{window.Text}\"");
        if (HasTouchControls) ClickAt(Reach(window.Entity.GetInChildren<Button>()!.Entity));
        else PressInteract();
    }
}
