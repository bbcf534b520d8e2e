namespace Core.Scripts.Runtime.Platform;

/// <summary>The only way out of the game: a link opens once a grown-up has answered the gate.</summary>
public static class ParentalControl
{
    public static void OpenURL(string url) => Open(url).FireAndForget();

    /// <param name="url">A web address, or the path of a page in the game's content.</param>
    public static async Task Open(string url)
    {
        var app = Application.Current;
        if (!await ParentalControlUi.Instance.Open()) return;
        var isShipped = app.Content.Exists(url);
        app.Platform.OpenUrl(isShipped ? new Uri(Path.GetFullPath(url, app.Content.Root)).AbsoluteUri : url);
    }
}
