using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>One throw of the rope: the player stops a gauge for its power, then one for its angle.</summary>
public sealed class SauvetageDromoThrow : Component, ICheckable
{
    private const string Aim = "Aim";
    private const string Throw = "Throw";
    private const string Hold = "Hold object";
    private const float AimDelay = 1.5f;

    /// <summary>The share of their pace that the gauges lose with each miss, down to <see cref="SlowestPace"/>.</summary>
    private const float SlowerPerMiss = 0.15f;

    private const float SlowestPace = 0.55f;

    [Authored] private CameraId _aimCamera = null!;
    [Authored] private Entity _powerBarsCtnr = null!;

    /// <summary>Shown whenever the gauges are not.</summary>
    [Authored] private Entity? _powerBarsBg;

    [Authored] private Animator _playerAnimator = null!;
    [Authored] private SanumCorpusPowerBar _powerBar = null!;
    [Authored] private SanumCorpusPowerBar _angleBar = null!;

    /// <summary>The least accuracy that succeeds, from 0 to 1.</summary>
    [Authored] private float _minJaugesValue;

    [Authored] private float _delayBeforeThrowCutscene;

    /// <summary>
    /// What the one caught says of a miss, by which gauge missed and how: "weak" or "strong" for the power, "low" or
    /// "high" for the angle, and both joined by a hyphen ("weak-high") when both missed.
    /// </summary>
    [Authored] private Dialogues _missLines = null!;

    /// <summary>Whose bubble says it.</summary>
    [Authored] private Entity _catcher = null!;

    /// <summary>Throws missed in this scene.</summary>
    private int _misses;

    /// <summary>The key in <see cref="_missLines"/> of the last throw's miss; empty after a good throw.</summary>
    public string LastMiss { get; private set; } = "";

    /// <summary>Ends with whether the throw was good.</summary>
    public async Task<bool> Play()
    {
        Focus();
        _playerAnimator.SetBool(Hold, false);
        await App.Timers.Wait(AimDelay, unscaled: false, Lifetime);

        Player.Instance.DisableInputs();
        _playerAnimator.SetTrigger(Aim);
        ShowGauges(true);
        // Each throw runs both gauges from their left end, slower after each miss: a child learns the rhythm.
        _powerBar.Pace = _angleBar.Pace = Math.Max(SlowestPace, 1 - SlowerPerMiss * _misses);
        var power = await _powerBar.ActivateFromTheStart();
        // The stopped power stays in sight while the angle runs: a child sees where it stopped, and whether in the green.
        _powerBar.ShowStop(power >= _minJaugesValue);
        var angle = await _angleBar.ActivateFromTheStart();
        _angleBar.ShowStop(angle >= _minJaugesValue);
        _playerAnimator.SetTrigger(Throw);
        await App.Timers.Wait(_delayBeforeThrowCutscene, unscaled: false, Lifetime);

        ShowGauges(false);
        HUDMain.Controls(true);
        Player.Instance.EnableInputs();
        CameraController.Find(_aimCamera)?.SetPriority(CameraController.PriorityLow);
        var good = IsGoodEnough(power, angle);
        LastMiss = MissOf(power, angle);
        if (!good) _misses++;
        return good;
    }

    /// <summary>The one caught says, over their head, which gauge missed and how, for as long as it takes to read.</summary>
    public void SayMiss()
    {
        if (_missLines.GetDialogueByKey(LastMiss)?.Text is not { } line
            || _catcher.GetInChildren<DialogueBubble>(includeInactive: true) is not { } bubble) return;
        var text = line.Value;
        bubble.SetText(text);
        // Kept whole on the screen: the roof is near the top of the view.
        bubble.SetForceOnScreen(true);
        bubble.Show(false);
        bubble.IncrementSorting();
        bubble.After(ReadingTime.Of(line.Key), () =>
        {
            if (bubble.IsDestroyed || bubble.Text != text) return;
            bubble.Hide(false);
            bubble.SetForceOnScreen(false);
        });
    }

    public void Focus()
    {
        CameraController.Find(_aimCamera)?.SetPriority(CameraController.PriorityHigh);
        HUDMain.Controls(false);
    }

    public bool IsGoodEnough(float power, float angle) => power >= _minJaugesValue && angle >= _minJaugesValue;

    public void Check(Findings findings)
    {
        _playerAnimator.Expect(findings, Aim, Throw, Hold);
        string[] misses = ["weak", "strong", "low", "high", "weak-low", "weak-high", "strong-low", "strong-high"];
        foreach (var key in misses.Where(key => _missLines.GetDialogueByKey(key) is null))
            findings.Add(this, $"has no miss line '{key}'");
    }

    private string MissOf(float power, float angle) => Join(
        power >= _minJaugesValue ? "" : _powerBar.Position < 0.5f ? "weak" : "strong",
        angle >= _minJaugesValue ? "" : _angleBar.Position < 0.5f ? "low" : "high");

    private static string Join(string power, string angle) => string.Join('-', new[] { power, angle }.Where(s => s.Length > 0));

    private void ShowGauges(bool shown)
    {
        // The stops of this throw are not to be seen at the start of the next.
        if (!shown) _powerBar.Hide();
        if (!shown) _angleBar.Hide();
        _powerBarsCtnr.SetActive(shown);
        _powerBarsBg?.SetActive(!shown);
    }
}
