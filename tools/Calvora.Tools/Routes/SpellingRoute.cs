/*
 * Spells through the on-screen keyboard, with Spell doing the letter work for both halves. Dabble
 * loses a word, wins one and leaves another with mistakes in it; Win then needs the word list to
 * begin afresh with no errors.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary.School;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tools.Routes;

/// <summary>Lets the donkey have the figs once, then spells every word, clicking and typing in turn.</summary>
public sealed class SpellingRoute() : PanelRoute<SchoolGame>("decumanus-maximus", "master")
{
    /// <summary>In neither language's first word. The first four are also the keys of the top buttons.</summary>
    private const string WrongLetters = "MLNHXYZ";

    protected override void Dabble(Pilot pilot, SchoolGame game)
    {
        Spell(pilot, WrongLetters, typed: true);
        // Typed letters that double as button keys must go to the puzzle alone, so no pausing view
        // may have opened.
        pilot.Expect(pilot.App.Scenes.Find<IPausingView>() is null, "typing to open no window");
        pilot.Wait(1.2f);
        pilot.Shot("the figs are eaten");
        pilot.Click("word-lost/go-on");
        pilot.Expect(game.ErrorLevel == 0);
        Spell(pilot, game.Answer, typed: false);
        pilot.Click("word-won/go-on");
        Spell(pilot, "XYZA", typed: false);
        pilot.Wait(1);
        pilot.Shot("four mistakes");
    }

    protected override void Win(Pilot pilot, SchoolGame game)
    {
        var words = pilot.Asset<SchoolData>("spelling/words").Words;
        for (var i = 0; i < words.Length; i++)
        {
            // The first word has no won panel before it, so the click starts with the second.
            if (i > 0) pilot.Click("word-won/go-on");
            pilot.Expect(game.Answer == words[i].WordLocalized.Value && game.ErrorLevel == 0);
            // Even indexes are clicked and odd ones typed: word 1 by clicks, word 2 by keys.
            Spell(pilot, game.Answer, typed: i % 2 == 1);
            pilot.Wait(0.6f);
            pilot.Shot($"word {i + 1}");
        }
    }

    /// <summary>
    /// Accents, spaces and other non-ASCII characters are skipped. A missing key ends the spelling
    /// early, as happens when a word is lost before the letters run out. With touch controls,
    /// typing falls back to clicks.
    /// </summary>
    private static void Spell(Pilot pilot, string letters, bool typed)
    {
        foreach (var letter in letters.Where(char.IsAsciiLetter))
        {
            pilot.Tick();
            if (pilot.App.Scenes.Find($"keyboard/key-{letter}") is not { } key) return;
            if (typed && !pilot.HasTouchControls) pilot.Type($"{letter}");
            else if (pilot.TouchablePoint(key) is not null) pilot.Click(key);
        }
    }
}
