namespace Wendra.Engine;

/// <summary>How grave a line of the log is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A bug: an exception in a hook, or an asset that the code names and nobody supplies.</summary>
    Fault,
}

/// <summary>The run's log. The host decides where its lines go.</summary>
public sealed class Log
{
    public event Action<LogLevel, string>? Written;

    public static Log Current => RunScope.Shared<Log>();

    public static void Write(LogLevel level, string message) => Current.Written?.Invoke(level, message);

    public static void Fault(string message) => Write(LogLevel.Fault, message);

    public static void Fault(Exception error) => Fault(error.ToString());
}
