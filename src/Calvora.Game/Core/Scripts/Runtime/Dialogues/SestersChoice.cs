namespace Core.Scripts.Runtime.Speech;

/// <summary>The choices that hand over or ask for coins.</summary>
public static class SestersChoice
{
    public const string ReceiveKey = "secondary-quest.receive.money.button";
    public const string PayId = "pay";

    public static DialoguePopup.ActionOption Receive(string text, int amount) =>
        new() { Id = "receive", Text = text, Image = GameResources.SestersIcon, ImagePreText = $"{amount}" };

    /// <summary>Greyed out when the purse is too light.</summary>
    public static DialoguePopup.ActionOption Pay(string text, int cost, int purse) => new()
    {
        Id = PayId,
        Text = text,
        Image = GameResources.SestersIcon,
        ImagePreText = $"- {cost}",
        PreTextColor = new Color(0.09f, 0.46f, 0.74f, 1),
        IsDisabled = purse < cost,
    };
}
