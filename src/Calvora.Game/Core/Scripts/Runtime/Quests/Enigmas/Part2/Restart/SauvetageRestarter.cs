using Core.Scripts.Runtime.Audio;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Turns the hour back after a failure, and keeps the count of attempts in the saved game.</summary>
public sealed class SauvetageRestarter : SceneBehaviourSingleton<SauvetageRestarter>
{
    /// <summary>Seconds of the restart screen, or longer when what went wrong takes longer to read.</summary>
    private const float RestartScreenTime = 3;
    private static readonly PerApplication<int> DeathCount = new();
    private static readonly PerApplication<bool> Died = new();
    private static readonly PerApplication<TextKey> LastCause = new();
    private static readonly PerApplication<bool> Retrying = new();
    private static readonly PerApplication<bool> TurningBack = new();
    private static readonly PerApplication<string> FailedAt = new();
    private static readonly PerApplication<int> InARow = new();

    /// <summary>What went wrong and the number of the next attempt, on the restart screen.</summary>
    [Authored] private TurningBackCard _card = null!;

    /// <summary>Covers the screen as the scene starts.</summary>
    [Authored] private Fader _fader = null!;

    public static int Deaths => DeathCount.Value;

    /// <summary>
    /// True from a failure until a scene begins without one or the game is saved further on: the player is trying
    /// the same thing again. A rescue won in the scene of the next one must not make that one a retry.
    /// </summary>
    public static bool IsRetry => Retrying.Value && FailedAt.Value == SavePoint();

    /// <summary>Failures one after the other at the same save point, 0 on a first attempt; kept for this run of the application.</summary>
    public static int FailuresInARow => IsRetry ? InARow.Value : 0;

    /// <summary>
    /// The number of the attempt under way at this save point, from 1: a failure at an earlier rescue does not
    /// count here, though it stays in <see cref="Deaths"/>.
    /// </summary>
    public static int Attempt => FailuresInARow + 1;

    /// <summary>What the last failure went back to say, for the screens shown while the hour turns back; empty for none.</summary>
    public static TextKey LastFailureCause => LastCause.Value;

    public bool IsRestarting { get; private set; }

    /// <summary>
    /// From a failure until the game shows again after the reload. The pause menu stays shut meanwhile: opened
    /// under this screen it would stop the clock that ends it, and leave the player before a dark, still screen.
    /// </summary>
    public static bool IsTurningBack => TurningBack.Value;

    /// <summary>Fades out and loads the last save. Further calls in the same scene are ignored.</summary>
    /// <param name="timeOverride">Seconds of fade; zero for the fader's own time.</param>
    /// <param name="cause">What happened, in a few words, shown before the hour turns back.</param>
    public void Restart(float timeOverride, TextKey cause = default)
    {
        if (IsRestarting) return;
        IsRestarting = true;
        InARow.Value = FailuresInARow + 1;
        FailedAt.Value = SavePoint();
        DeathCount.Value++;
        Died.Value = Retrying.Value = TurningBack.Value = true;
        LastCause.Value = cause;
        // Nothing may be won, and so saved, behind the fade.
        Player.Instance.DisableInputs();
        App.Audio.Play(GameResources.HeavyLoseSound, SoundTrack.Interface, persistent: true);
        HUDFader.FadeOutAsync(timeOverride).ContinueOnSameContextWith(Reload);
    }

    protected override void OnStart() => Arrive().FireAndForget();

    // Where the quests stood at the last save, which a failure goes back to.
    private static string SavePoint() => Save.Shared.CurrentGameData is { } game
        ? string.Join(';', game.CurrentQuests.Select(quest => $"{quest.QuestId}:{quest.CurrentQuestStepId}"))
        : "";

    private void Reload()
    {
        if (IsDestroyed)
        {
            TurningBack.Value = false;
            return;
        }
        Player.Instance.Stuff.HandSlot.Clear();
        App.Scenes.Load(SceneNames.Loading);
    }

    private async Task Arrive()
    {
        var game = Save.Shared.CurrentGameData;
        if (Died.Value)
        {
            Died.Value = false;
            game?.Parts2Deaths = Deaths;
            try
            {
                // A key still held would walk the hero blind into the same danger.
                await Player.Instance.HoldDuring(ShowRestartScreen);
            }
            finally
            {
                TurningBack.Value = false;
            }
        }
        else
        {
            Retrying.Value = TurningBack.Value = false;
            DeathCount.Value = game?.Parts2Deaths ?? 0;
        }
        _fader.Entity.SetActive(false);
        AudioManager.RevertTracksVolume();
        SauvetageTentativesUI.Instance.Show(Attempt);
    }

    // A child who failed must be able to read why, and the rest of the card, before the attempt starts again.
    private float ScreenTime => MathF.Max(RestartScreenTime, _card.ReadingTime);

    private async Task ShowRestartScreen()
    {
        _card.Show();
        HUDMain.Controls(false);
        AudioManager.CutTracksVolume();
        await App.Timers.Wait(ScreenTime, unscaled: false, Lifetime);
        await _fader.FadeInAsync();
        HUDMain.Controls(true);
    }
}
