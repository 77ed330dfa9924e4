/*
 * Writes toolkit messages to the console without a level prefix: information and warnings to
 * standard output, errors and exceptions to standard error.
 */
namespace Zentrib.WembriTools.Runtime;

/// <summary>The toolkit's route to the engine log.</summary>
internal static class ToolkitLog
{
    public static void Info(string message) => Console.WriteLine(message);

    public static void Warning(string message) => Console.WriteLine(message);

    public static void Error(string message) => Console.Error.WriteLine(message);

    public static void Exception(Exception e) => Console.Error.WriteLine(e);
}
