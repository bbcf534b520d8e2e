/*
 * Checks which line a Dialogues asset speaks, by loading two small sets from inline YAML and
 * leading one of them through key and priority changes whose order matters.
 */
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Speech;

namespace Calvora.Tests.Game.World;

public sealed class DialoguesTests
{
    [Fact]
    public void ThePriorityLineBeatsTheKeyWhichBeatsTheDefault()
    {
        using var app = TestApp.Create(("data/d.yaml", """
            set: !Dialogues [{ key: late, text: places.river, type: Priority }, { key: usual, text: places.forum }]
            silent: !Dialogues [{ key: late, text: places.river, type: Priority }]
            """));
        var set = app.Assets.Load<Dialogues>("d/set");

        // Case counts: LATE matches no key, so the usual line answers, while late finds the river.
        set.ChangeCurrentDialogue("LATE");
        Assert.Equal("Forum", set.GetDialogueText());
        set.ChangeCurrentDialogue("late");
        set.SetPriorityDialogue(new LocalizedString("places.domus"));
        Assert.Equal("The house", set.GetDialogueText());
        set.ResetPriorityDialogue();
        Assert.Equal("The river", set.GetDialogueText());
        // Its one entry is of type Priority, and no key was chosen.
        Assert.False(app.Assets.Load<Dialogues>("d/silent").HasDialogue);
    }
}
