namespace Zentrib.Orvo.Runtime;

/// <summary>Reports faults of one loaded content file, naming the file and the field.</summary>
public sealed class ContentValidation
{
    public ContentValidation(string file)
    {
        File = file;
    }

    /// <summary>The file under validation, relative to the content folder.</summary>
    public string File { get; }

    /// <summary>Stops loading with an error naming this file and the field.</summary>
    /// <exception cref="ContentException">Always.</exception>
    public void Fail(string field, string problem) => throw new ContentException(File, field, problem);

    /// <summary>Fails when the condition does not hold.</summary>
    public void Require(bool condition, string field, string problem)
    {
        if (!condition)
        {
            Fail(field, problem);
        }
    }

    /// <summary>Fails when the value is absent: "is required".</summary>
    public void RequireValue(object? value, string field) => Require(value is not null, field, "is required");
}
