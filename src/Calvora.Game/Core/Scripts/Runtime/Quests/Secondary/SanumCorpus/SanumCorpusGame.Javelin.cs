/*
 * Plays the javelin contest, round by round, against a single timeline. PlayTimelineFor runs a
 * stretch of it and pauses, and the player fills the gauges during the pauses. The two accuracies
 * decide the throw, and the player's javelin is put at its landing place before the timeline goes
 * on to the flight. PutJavelinsAway must run before the first round, since it records the
 * positions that landings are measured from.
 */
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

public sealed partial class SanumCorpusGame
{
    // Seconds of the timeline, which is written to fit them.
    private const float OpeningTime = 0.25f;
    private const float OpponentsTurnTime = 15.75f;
    private const float RunUpTime = 1.5f;
    private const float FlightTime = 3.5f;
    private const float ResultTime = 4;

    private const float FirstOpponentOffset = -2;

    // Where the player's javelin lands, from the opponent's.
    private static readonly MinMax Beyond = new(0.5f, 1.5f);
    /// <summary>
    /// Together the ranges keep half a unit clear on both sides of the opponent's javelin, so the
    /// winner can be seen.
    /// </summary>
    private static readonly MinMax Short = new(-3, -0.5f);

    [Authored] private TimelinePlayer _timeline = null!;
    [Authored] private Entity[] _javelotElements = [];
    [Authored] private Entity _powerBarsCtnr = null!;
    [Authored] private SanumCorpusPowerBar _powerBar = null!;
    [Authored] private SanumCorpusPowerBar _angleBar = null!;
    [Authored] private Entity _playerJavelot = null!;
    [Authored] private Entity _opponentJavelot = null!;

    /// <summary>The accuracy that both gauges must reach, in the first round and in the last.</summary>
    [Authored] private MinMax _jaugesValuesDifficulty;

    [Authored] private int _javelotRounds = 3;
    private Vector2 _initialJavelotPosition;
    private Vector2 _initialOpponentJavelotPosition;
    private float _opponentJavelotOffset;

    public async Task<bool> PlayJavelot()
    {
        ShowJavelotElements(true);
        // Set at each start, because the rounds of an earlier contest have moved it on.
        _opponentJavelotOffset = FirstOpponentOffset;
        var won = await PlayRounds(_javelotRounds, PlayJavelotRound);
        ShowJavelotElements(false);
        return won;
    }

    public async Task<bool> PlayJavelotRound(int round)
    {
        _timeline.Play();
        HUDFader.FadeIn();
        // From the second round on, the timeline stops shortly after its start while the starter
        // character speaks; the next PlayTimelineFor resumes it.
        if (round > 1)
        {
            await PlayTimelineFor(OpeningTime);
            await _quest.StarterCharacter.PlayDialogue(_task.VictoryDialogueLocalized?.Value);
        }

        ShowRound(round, _javelotRounds);
        // Measured from the recorded position and not the current one, or the offsets would add up
        // over the rounds.
        _opponentJavelot.Position = _initialOpponentJavelotPosition + new Vector2(_opponentJavelotOffset, 0);
        await PlayTimelineFor(OpponentsTurnTime);

        _powerBarsCtnr.SetActive(true);
        // The timeline stays paused for as long as the player takes. Power is asked before the
        // run-up and angle after it.
        var power = await _powerBar.Activate();
        await PlayTimelineFor(RunUpTime);
        var angle = await _angleBar.Activate();
        _powerBarsCtnr.SetActive(false);

        var won = IsThrowGoodEnough(power, angle, round);
        // In the second round the opponent's offset is -1, so a good throw lands between -0.5 and
        // 0.5, and a poor one between -4 and -1.5.
        var landing = _opponentJavelotOffset + (won ? Beyond : Short).Random();
        _playerJavelot.Position = _initialJavelotPosition + new Vector2(landing, 0);
        _timeline.Play();
        await ZoruVivi.Delay(FlightTime);
        App.Audio.Play(won ? GameResources.GoodSecondaryActionSound : GameResources.LoseSound, SoundTrack.Effects);
        await ZoruVivi.Delay(ResultTime);

        // Awaited, so that the timeline stops only when the fade is over.
        await HUDFader.FadeOutAsync();
        _timeline.Stop();
        // Three rounds give offsets of -2, -1 and 0.
        _opponentJavelotOffset++;
        return won;
    }

    /// <summary>
    /// The weaker gauge counts: where 0.8 is needed, 0.95 and 0.7 fail, while 0.8 and 0.8 pass.
    /// </summary>
    public bool IsThrowGoodEnough(float power, float angle, int round) =>
        MathF.Min(power, angle) >= InterpolateRangeForRound(_jaugesValuesDifficulty, round, _javelotRounds);

    private void PutJavelinsAway()
    {
        _initialJavelotPosition = _playerJavelot.Position;
        _initialOpponentJavelotPosition = _opponentJavelot.Position;
        ShowJavelotElements(false);
        _powerBarsCtnr.SetActive(false);
    }

    private void ShowJavelotElements(bool show)
    {
        foreach (var element in _javelotElements) element.SetActive(show);
    }

    private async Task PlayTimelineFor(float seconds)
    {
        _timeline.Play();
        await ZoruVivi.Delay(seconds);
        _timeline.Pause();
    }
}
