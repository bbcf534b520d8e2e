namespace Calvora.Engine;

/// <summary>Writes to the current application's <see cref="Journal"/>.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a fault. A cancellation is how a flow ends with its scene, so it is not one.</summary>
    public static void Exception(Exception exception)
    {
        if (exception is OperationCanceledException) return;
        Error(exception is ContentException ? exception.Message : exception.ToString());
    }

    /// <summary>Runs the action; a fault in it is logged and goes no further.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Lets a task run unawaited, and logs its fault.</summary>
    public static async void Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (Application.CurrentOrNone is { } app) app.Journal.Write(new LogEntry(level, message));
        else Console.Error.WriteLine(message);
    }
}
