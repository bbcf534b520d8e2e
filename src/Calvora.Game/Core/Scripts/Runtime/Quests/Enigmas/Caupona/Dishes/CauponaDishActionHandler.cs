using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>Puts a picture of the outcome under the item box's combine and replace buttons.</summary>
public sealed class CauponaDishActionHandler : SceneBehaviourSingleton<CauponaDishActionHandler>
{
    [Authored] private Template _picture = null!;

    /// <summary>Makes the item box taller for as long as there are pictures.</summary>
    [Authored] private Entity _room = null!;

    private readonly List<CauponaDishActionUI> _ui = [];

    public void Attach(Sprite itemToPick)
    {
        foreach (var button in HUDItemDescription.Instance.ActionButtons)
        {
            if (button.Action.Id is not (CauponaDishItem.CombineId or CauponaDishItem.ReplaceId)) continue;
            var picture = _picture.Create<CauponaDishActionUI>(button.Entity);
            picture.Setup(button, button.Action.Id, itemToPick);
            _ui.Add(picture);
        }
    }

    public void Detach()
    {
        foreach (var picture in _ui)
            if (!picture.IsDestroyed) picture.Entity.Destroy();
        _ui.Clear();
    }

    protected override void OnUpdate()
    {
        // A box closed without an answer takes its buttons with it, and their pictures.
        _ui.RemoveAll(static picture => picture.IsDestroyed);
        _room.SetActive(_ui.Count > 0);
    }
}
