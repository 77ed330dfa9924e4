namespace Zentrib.Orvo.Runtime;

/// <summary>Broken content: the message names the file and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException()
    {
        File = "";
        Field = "";
    }

    public ContentException(string message)
        : base(message)
    {
        File = "";
        Field = "";
    }

    public ContentException(string message, Exception innerException)
        : base(message, innerException)
    {
        File = "";
        Field = "";
    }

    public ContentException(string file, string field, string problem, Exception? innerException = null)
        : base(Describe(file, field, problem), innerException)
    {
        File = file;
        Field = field;
    }

    /// <summary>The content file, relative to the content folder ("meta/rate.json").</summary>
    public string File { get; }

    /// <summary>The path of the field inside the file ("configs[1].gameConfig"), "" for the whole file.</summary>
    public string Field { get; }

    private static string Describe(string file, string field, string problem) => field.Length == 0
        ? $"{file}: {problem}"
        : $"{file}: field '{field}': {problem}";
}
