namespace Morva.Desktop;

/// <summary>Arguments split into options, written "--name value" or "--name=value", flags, and the rest.</summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string> _options = [];

    /// <exception cref="StartUpException">An option is unknown or lacks its value.</exception>
    public CommandLine(IReadOnlyList<string> arguments, string[] options, string[] flags)
    {
        for (int i = 0; i < arguments.Count; i++)
        {
            if (!arguments[i].StartsWith('-'))
            {
                Operands.Add(arguments[i]);
                continue;
            }

            string[] parts = arguments[i].TrimStart('-').Split('=', 2);
            string name = parts[0];
            if (!options.Contains(name) && !flags.Contains(name))
                throw new StartUpException($"There is no option --{name}; --help lists them.");

            string value = parts.Length == 2 ? parts[1]
                : flags.Contains(name) ? bool.TrueString
                : i + 1 < arguments.Count && !arguments[i + 1].StartsWith("--", StringComparison.Ordinal) ? arguments[++i]
                : "";

            // An empty value is usually an unset shell variable, and must not fall back on the player's real data folder.
            _options[name] = value.Length > 0 ? value : throw new StartUpException($"The option --{name} needs a value.");
        }
    }

    public List<string> Operands { get; } = [];

    public string? this[string name] => _options.GetValueOrDefault(name);

    public bool Has(string name) => _options.ContainsKey(name);

    public int Number(string name, int fallback) => this[name] switch
    {
        null => fallback,
        var text when int.TryParse(text, out int number) => number,
        var text => throw new StartUpException($"--{name} takes a whole number, not \"{text}\"."),
    };
}
