namespace Morva.Dev;

/// <summary>A step could not be done or an expectation did not hold.</summary>
public sealed class StepFailedException(string message) : Exception(message);

public sealed record ScriptLine(string File, int Number, string Text)
{
    public string Verb => Text.Split(' ')[0];

    public override string ToString() => $"{Path.GetRelativePath(".", File)}:{Number}: {Text}";
}

/// <summary>A text script: one step a line, "#" for comments, and "include FILE" for steps that several share.</summary>
public sealed class Script
{
    public const string Restart = "restart";

    private const string Include = "include ";

    public Script(string path)
    {
        Source = path;
        Lines = [.. Read(path)];
    }

    /// <summary>The file that the script was read from.</summary>
    public string Source { get; }

    public List<ScriptLine> Lines { get; }

    /// <summary>The stretches between restarts; each is played by a process of its own.</summary>
    public int StretchCount => Lines.Count(line => line.Text == Restart) + 1;

    public IEnumerable<ScriptLine> Stretch(int index)
    {
        int restarts = 0;
        foreach (var line in Lines)
        {
            if (line.Text == Restart)
                restarts++;
            else if (restarts == index)
                yield return line;
        }
    }

    private static IEnumerable<ScriptLine> Read(string path)
    {
        if (!File.Exists(path))
            throw new StartUpException($"There is no script {path}.");

        return File.ReadLines(path)
            .Select((text, index) => new ScriptLine(path, index + 1, text.Trim()))
            .Where(line => line.Text is not ("" or ['#', ..]))
            .SelectMany(line => line.Text.StartsWith(Include, StringComparison.Ordinal)
                ? Read(Path.Combine(Path.GetDirectoryName(path) ?? "", line.Text[Include.Length..]))
                : [line]);
    }
}
