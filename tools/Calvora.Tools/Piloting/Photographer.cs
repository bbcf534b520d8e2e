/*
 * Saves numbered pictures of the game. Pilot.Tick calls Watch after each update; Watch compares a
 * text describing the scene, tasks, windows and dialogue with the last one and sets or moves a
 * single due time. Once that time comes, Take writes the picture. Pilot.Shot calls Take directly,
 * so both share one numbering.
 */
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tools.Piloting;

/// <summary>Saves a picture of every task, window and cutscene, once it has had time to appear.</summary>
internal sealed class Photographer(Pilot pilot, string folder)
{
    private const float AppearingTime = 0.45f;
    private const float CutsceneInterval = 2.5f;

    private string _seen = "";
    private double _dueAt = double.MaxValue;
    private int _count;

    public void Take(string subject)
    {
        // Replaces whatever could trouble a file name: "well done" as the first picture gives
        // 0001-well-done.png.
        var name = string.Concat(subject.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '-'));
        pilot.App.Stage.SavePicture(Path.Combine(folder, $"{++_count:0000}-{name}.png"), 1280, 720);
    }

    public void Watch()
    {
        var isWatching = !pilot.HasControl && pilot.Dialogue is null;
        var seen = Describe();
        // A change restarts the wait: seen at 10.0 s it is due at 10.45, and another at 10.3 moves
        // that to 10.75.
        if (seen != _seen) (_seen, _dueAt) = (seen, Math.Min(_dueAt + AppearingTime, pilot.Elapsed + AppearingTime));
        else if (isWatching) _dueAt = Math.Min(_dueAt, pilot.Elapsed + CutsceneInterval);
        if (pilot.Elapsed < _dueAt) return;
        _dueAt = double.MaxValue;
        Take(pilot.App.Scenes.Name);
    }

    private string Describe()
    {
        var scenes = pilot.App.Scenes;
        var tasks = QuestList.Shared.Quests.Select(quest => (quest.Step as QuestTask)?.CalvoraId);
        var windows = scenes.FindAll<AbstractHUDPopup>().Count + scenes.FindAll<Canvas>().Count(canvas => !canvas.IsInWorld);
        return $"{scenes.Name} {string.Concat(tasks)} {windows} {pilot.Dialogue?.Text}";
    }
}
