using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary.Fullonica;

namespace Calvora.Tools.Routes;

/// <summary>Picks a wrong picture, leaves just after a right one, then finds all five, confirming each twice.</summary>
public sealed class FullerRoute() : PanelRoute<FullonicaGame>("decumanus-maximus", "fuller")
{
    protected override void Dabble(Pilot pilot, FullonicaGame game)
    {
        pilot.Expect(!Pick(pilot, FullonicaStep.Rinse) && game.CurrentStep == FullonicaStep.BringUrine);
        pilot.Expect(Pick(pilot, FullonicaStep.BringUrine));
    }

    protected override void Win(Pilot pilot, FullonicaGame game)
    {
        pilot.Expect(!pilot.Find<FullonicaStepSlider>().Current.IsCorrect);
        foreach (var step in Enum.GetValues<FullonicaStep>())
        {
            pilot.Expect(game.CurrentStep == step && Pick(pilot, step), $"{step} to be asked, and found");
            pilot.Click("confirm");
            pilot.Wait(0.6f);
            pilot.Shot($"{step}");
            pilot.Wait(1);
        }
    }

    /// <summary>Confirms the picture of a step, and says whether it was taken.</summary>
    public static bool Pick(Pilot pilot, FullonicaStep step)
    {
        var pictures = pilot.Find<FullonicaStepSlider>();
        pilot.BrowseTo(pictures, state => state.StepData.Step == step);
        pilot.Click("confirm");
        return pictures.Current.IsCorrect;
    }
}
