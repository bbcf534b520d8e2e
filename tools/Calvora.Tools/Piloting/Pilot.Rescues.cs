using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Speech;

namespace Calvora.Tools.Piloting;

// What all the rescues of the eruption have in common.
public sealed partial class Pilot
{
    private const string Eruption = "mountain";

    /// <summary>The number of the attempt under way at this save point, from 1.</summary>
    public int Attempt => SauvetageRestarter.Attempt;

    /// <summary>Failures since the eruption began, whatever the rescue.</summary>
    public int Deaths => SauvetageRestarter.Deaths;

    /// <summary>Makes a mistake, sits through the failure, and sees the next attempt at the same step.</summary>
    public void FailBy(string quest, Action mistake)
    {
        var (attempt, deaths, step, scene) = (Attempt + 1, Deaths, Quest(quest).Step?.StepId, App.Scenes.Lifetime);
        mistake();
        ListenUntil("the hour to turn back", () => scene.IsCancellationRequested);
        var notice = WaitFor<SauvetageTentativesUI>().Entity;
        Wait(1);
        Shot("turning-back");
        Expect(!SauvetageRestarter.LastFailureCause.IsEmpty, "the card that turns the hour back to say why it failed");
        WaitUntil($"the notice of attempt {attempt}", () =>
            notice.Require<CanvasGroup>().Alpha == 1 && notice.Find("number")!.Require<Label>().Text == $"{attempt}");
        Shot($"attempt-{attempt}");
        Expect(Game.Parts2Deaths == deaths + 1, "the saved game to count the failure");
        Expect(Quest(quest).Step?.StepId == step, $"'{step}' to begin again");
    }

    /// <summary>Plays a rescue until its countdown stops, with at least a third of the time left.</summary>
    public void WinBy(Action rescue)
    {
        var (timer, deaths, left) = (SauvetageTimer.Instance, Deaths, 1f);
        Ticked += Watch;
        rescue();
        ListenUntil("the countdown to stop", () => !timer.IsRunning, 5);
        Ticked -= Watch;
        Note($"won with {left:P0} of the time left");
        Expect(left >= 1 / 3f, $"a third of the time to be left, not {left:P0}");
        Settle();
        Expect(Deaths == deaths, "the rescue to be won");

        void Watch() => left = timer.IsRunning ? timer.FractionLeft : left;
    }

    /// <summary>Walks on to a trigger and listens, unless the step that it leads to has begun.</summary>
    public void WalkOnTo(string trigger, string step)
    {
        if (IsAt(Eruption, step)) return;
        var way = Quest(Eruption).Step;
        WalkTo(trigger, until: () => Quest(Eruption).Step != way);
        Settle();
        Expect(IsAt(Eruption, step), $"to be at '{step}'");
    }

    /// <summary>Picks up an object that is named like its item.</summary>
    public void TakeInHand(string item)
    {
        Use(item);
        WaitUntil($"the {item} to be in hand", () =>
            Player.Stuff.HandSlot.GetItem()?.Id.EndsWith($"/{item}") == true, 2);
        Wait(1);
        Shot(item);
    }

    /// <summary>Uses something and reads its answer, with no pause in which the game might be reloaded.</summary>
    public void Hear(string thing, string line)
    {
        Use(thing);
        HearALine();
        ExpectSaid(line);
    }

    /// <summary>Uses something and sees the hero call the line out over its head, the controls left to the player.</summary>
    public void HearCalledOut(string thing, string line)
    {
        Use(thing);
        HearOneCalledOut(line);
    }

    /// <summary>What the hero calls out over its head now, in its bubble; empty while the bubble is down.</summary>
    public string CalledOut =>
        (Player.Entity.GetInChildren<DialogueBubble>(includeInactive: true)
            ?? throw Failure("The hero has no bubble to call out with.")) is { IsVisible: true } bubble ? bubble.Text : "";

    /// <summary>Waits for the hero to call out one of the lines over its head, leaving it free to walk.</summary>
    public void HearOneCalledOut(params string[] lines)
    {
        var texts = lines.Select(line => new LocalizedString(line).Value).ToList();
        var named = string.Join(" or ", lines);
        WaitUntil($"the hero to call out {named}", () => texts.Contains(CalledOut), 2);
        Expect(Dialogue is null && HasControl, $"{named} to leave the hero free to walk");
    }

    public void HearALine()
    {
        WaitUntil("a line", () => Dialogue is not null, 2);
        ListenUntil("the line to end", () => Dialogue is null && HasControl);
    }

    public void ExpectSaid(string line) => Expect(HasHeard(line), $"to hear {line}");
}
