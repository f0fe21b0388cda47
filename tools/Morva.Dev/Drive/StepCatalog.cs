using System.Globalization;
using System.Reflection;

namespace Morva.Dev;

/// <summary>
/// Marks a static method as a script step. It takes the game, or the <see cref="ServerSide"/> for a step that acts on the server
/// alone, and then its arguments, of which the one text may have spaces.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StepAttribute(string words, string help) : Attribute
{
    public string Words => words;

    public string Help => help;

    /// <summary>Whether the game settles before a step on the server, so that what the player did has reached it.</summary>
    public bool Settles { get; init; }
}

/// <summary>Every step in this tool, so that each area keeps its own in its own file.</summary>
public static class StepCatalog
{
    private static readonly (StepAttribute Step, MethodInfo Method)[] Steps =
    [
        .. from type in typeof(StepCatalog).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
           from step in method.GetCustomAttributes<StepAttribute>()
           orderby step.Words
           select (step, method),
    ];

    public static int Print()
    {
        foreach (var (step, method) in Steps)
        {
            var arguments = method.GetParameters().Skip(1).Select(p => p.IsOptional ? $"[{p.Name!.ToUpperInvariant()}]" : p.Name!.ToUpperInvariant());
            Console.WriteLine($"{string.Join(' ', arguments.Prepend(step.Words)),-36} {step.Help}");
        }

        Console.WriteLine($"{Script.Restart,-36} end the game and start it again on the same data");
        Console.WriteLine($"{"include FILE",-36} play another script's steps here");
        Console.WriteLine("\nA TARGET is an object's name, a visible text or @TEXT_KEY; Parent/Target narrows it, Target[2] picks the second.");
        return 0;
    }

    public static void Run(DrivenGame game, string line)
    {
        var (step, method) = Find(line);
        if (!IsOnServer(method))
        {
            Invoke(method, game, step, line);
            return;
        }

        if (step.Settles)
            game.Settle();
        game.OnServer(line);
    }

    /// <summary>Whether a line is a step that acts on the server alone, whose change no reply to the game confirms.</summary>
    public static bool ActsOnServer(string line) => !line.StartsWith('#') && IsOnServer(Find(line).Method);

    /// <summary>Runs a step that acts on the server alone.</summary>
    public static void RunOnServer(ServerSide side, string line)
    {
        var (step, method) = Find(line);
        if (!IsOnServer(method))
            throw new StepFailedException("The step needs a game.");
        Invoke(method, side, step, line);
    }

    private static (StepAttribute Step, MethodInfo Method) Find(string line)
    {
        var found = Steps.LastOrDefault(entry => (line + " ").StartsWith(entry.Step.Words + " ", StringComparison.Ordinal));
        return found.Method is null ? throw new StepFailedException("There is no such step; ./dev steps lists them.") : found;
    }

    private static bool IsOnServer(MethodInfo method) => method.GetParameters()[0].ParameterType == typeof(ServerSide);

    private static void Invoke(MethodInfo method, object first, StepAttribute step, string line)
    {
        object?[] arguments = [first, .. Arguments(method.GetParameters()[1..], line[step.Words.Length..].Trim())];
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, CultureInfo.InvariantCulture);
    }

    // The arguments after the first are single words taken from the end, which leaves the first the rest of the line.
    private static object?[] Arguments(ParameterInfo[] parameters, string text)
    {
        object?[] values = [.. parameters.Select(parameter => parameter.DefaultValue)];
        for (int i = parameters.Length - 1; i >= 0; i--)
        {
            int start = i == 0 ? 0 : text.LastIndexOf(' ') + 1;
            if ((i == 0 || start > 0) && Parse(text[start..], parameters[i].ParameterType) is { } value)
                (values[i], text) = (value, text[..start].TrimEnd());
            else if (!parameters[i].IsOptional)
                throw new StepFailedException($"The step needs its {parameters[i].Name}; ./dev steps shows how.");
        }

        return text == "" ? values : throw new StepFailedException($"The step has no use for \"{text}\".");
    }

    private static object? Parse(string word, Type type)
    {
        if (word == "")
            return null;
        if (type == typeof(string))
            return word is ['"', .. var quoted, '"'] ? quoted : word;
        if (type.IsEnum)
            return Enum.TryParse(type, word, ignoreCase: true, out object? named) ? named : null;
        return double.TryParse(word, CultureInfo.InvariantCulture, out double number) ? Convert.ChangeType(number, type) : null;
    }
}
