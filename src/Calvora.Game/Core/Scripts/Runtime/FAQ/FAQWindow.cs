/*
 * Builds one button for each help entry that suits the platform, then shows the chosen entry as a
 * title, a text, an image and a column of signs. AwakeAlways creates the buttons and picks the
 * first selection, which Open then shows. Open and Select both end in Refresh, which redraws the
 * whole window from SelectedItem, so a new part of an entry belongs there. The IsOpen guards in
 * Open and Close pair each pause of the player's inputs with one resume.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.FAQ;

/// <summary>The help window. It holds the player while open, and reopens on the entry read last.</summary>
public sealed class FAQWindow : HUDOverlay, IAwakeAlways, IPausingView
{
    private const float FadeDuration = 0.2f;

    [Authored] private Entity _itemsContainer = null!;
    [Authored] private Template _buttonTemplate = null!;
    [Authored] private Label _title = null!;
    [Authored] private Label _text = null!;
    [Authored] private Image _image = null!;
    [Authored] private Entity _signs = null!;
    [Authored] private Template _signTemplate = null!;

    /// <summary>
    /// Interface pixels for a pixel of a sign's drawing. One scale for all keeps them as they are in the town: the
    /// story's glowing pin larger than the hourglass, as it is over people's heads.
    /// </summary>
    [Authored] private float _signScale = 0.5f;
    [Authored] private Sound? _selectSound;
    [Authored] private Sound? _closeSound;
    [Authored] private CanvasGroup _canvasGroup = null!;

    private readonly List<FAQItemButton> _btns = [];
    private AnimationUtilGo? _fade;

    public event EventHandler? Opened;
    public event EventHandler? Closed;

    public bool IsOpen { get; private set; }

    public FAQItem? SelectedItem { get; private set; }

    public void AwakeAlways()
    {
        var items = App.Assets.All<FAQItem>().Where(item => PlatformProperties.IsPlatform(item.Platforms));
        // Highest priority first: entries of priority 1, 5 and 3 are listed as 5, 3, 1. The sort
        // is stable, so equal priorities keep the order in which the assets came.
        foreach (var item in items.OrderByDescending(item => item.Priority))
        {
            var button = _buttonTemplate.Create<FAQItemButton>(_itemsContainer);
            button.SetItem(item);
            button.Selected += (_, _) => Select(item);
            _btns.Add(button);
        }

        // The top entry is selected until the player picks another. With no entry for this
        // platform it stays null, and Refresh then shows empty texts and no image.
        SelectedItem = _btns.FirstOrDefault()?.Item;
    }

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = _canvasGroup.CatchesPointer = true;
        // FadeTo starts from the current alpha, so it must be zero before the window is switched
        // on, or there would be nothing to fade in.
        _canvasGroup.Alpha = 0;
        Entity.SetActive(true);
        App.Audio.Play(GameResources.InterfaceClickSound, SoundTrack.Interface);
        Refresh();
        Opened?.Invoke(this, EventArgs.Empty);
        FadeTo(1);
        Player.Instance.PauseInputs();
    }

    public override void Close()
    {
        if (!IsOpen) return;
        IsOpen = _canvasGroup.CatchesPointer = false;
        Closed?.Invoke(this, EventArgs.Empty);
        App.Audio.Play(_closeSound, SoundTrack.Interface);
        // The window is switched off only once the fade has ended, as it could not be seen fading
        // otherwise. The pointer and the inputs are given back at once, without waiting for it.
        FadeTo(0).OnComplete(() => Entity.SetActive(false));
        Player.Instance.ResumeInputs();
    }

    public void Select(FAQItem item)
    {
        SelectedItem = item;
        Refresh();
        App.Audio.Play(_selectSound, SoundTrack.Interface);
    }

    private void Refresh()
    {
        _title.Text = SelectedItem?.Title.Value ?? "";
        _text.Text = SelectedItem?.Content.Value ?? "";
        _image.Sprite = SelectedItem?.Image;
        _image.Entity.SetActive(_image.Sprite is not null);
        // The rows are made anew on each refresh; without this, those of the entry shown before
        // would stay above the new ones.
        _signs.DestroyChildren();
        foreach (var sign in SelectedItem?.Signs ?? []) AddSign(sign);
        _signs.SetActive(SelectedItem is { Signs.Count: > 0 });
        foreach (var button in _btns)
        {
            button.Refresh();
            if (button.Item == SelectedItem) button.SetActive();
            else button.SetInactive();
        }
    }

    private void AddSign(FAQItem.Sign sign)
    {
        var row = _signTemplate.Create(_signs);
        var picture = row.Find("picture")!.Require<Image>();
        picture.Sprite = sign.Picture;
        // At a scale of 0.5, a drawing of 120 by 80 pixels takes 60 by 40 in the interface.
        picture.Entity.Require<Box>().Size = sign.Picture.Size * _signScale;
        row.Find("line")!.Require<Label>().Text = sign.Text.Value;
    }

    private AnimationUtilGo FadeTo(float alpha)
    {
        // A fade still running is stopped first, so that two of them do not write the alpha in
        // turn. The new one goes on from the alpha reached, which avoids a jump.
        _fade?.Stop();
        return _fade = AnimationUtils.Lerp(FadeDuration, _canvasGroup.Alpha, alpha)
            .SetUnscaledTime()
            .OnUpdate(value => _canvasGroup.Alpha = value);
    }
}
