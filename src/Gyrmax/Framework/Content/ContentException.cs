namespace Zentrib.Orvo.Runtime;

/// <summary>Broken content: the message names the file and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException()
    {
    }

    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public ContentException(string file, string field, string problem, Exception? innerException = null)
        : this(file, field, problem, "", "", innerException)
    {
    }

    private ContentException(string file, string field, string problem, string referringFile, string referringField,
        Exception? innerException)
        : base(Describe(file, field, problem, referringFile, referringField), innerException)
    {
        File = file;
        Field = field;
        Problem = problem;
        ReferringFile = referringFile;
        ReferringField = referringField;
    }

    /// <summary>The content file, relative to the content folder ("meta/rate.json").</summary>
    public string File { get; } = "";

    /// <summary>The path of the field inside the file ("configs[1].gameConfig"), "" for the whole file.</summary>
    public string Field { get; } = "";

    /// <summary>What is wrong, without the file and the field.</summary>
    public string Problem { get; } = "";

    /// <summary>The file whose reference led to <see cref="File"/>; "" when the file was read by itself.</summary>
    public string ReferringFile { get; } = "";

    /// <summary>The field of <see cref="ReferringFile"/> that holds the reference.</summary>
    public string ReferringField { get; } = "";

    /// <summary>The same fault, also naming the first file whose reference led to it.</summary>
    public ContentException ReferredFrom(string referringFile, string referringField) =>
        ReferringFile.Length > 0 || referringFile == File
            ? this
            : new ContentException(File, Field, Problem, referringFile, referringField, this);

    private static string Describe(string file, string field, string problem, string referringFile, string referringField)
    {
        var text = field.Length == 0 ? $"{file}: {problem}" : $"{file}: field '{field}': {problem}";
        if (referringFile.Length == 0)
        {
            return text;
        }
        return referringField.Length == 0
            ? $"{text} (referred to by {referringFile})"
            : $"{text} (referred to by {referringFile}, field '{referringField}')";
    }
}
