/*
 * Has the guide speak at the first use of a look vendor, then lets that use go ahead.
 */
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Tutorials.Triggered;

public sealed class TutorialLooksVendor(TutorialState state, List<LookVendor> vendors)
    : AbstractInteractionTutorial<LookVendor>(TutorialType.Looks, state, vendors)
{
    protected override async Task Explain()
    {
        await Say(TutorialState.LooksDialogue);
        LetUseGoAhead();
    }
}
