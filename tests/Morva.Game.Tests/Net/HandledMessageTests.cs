using System.Text.RegularExpressions;
using Morva.LocalServer;

namespace Morva.Game.Tests.Net;

/// <summary>
/// Every refusal that a screen of the game handles by its message is one that the server sends, unless ClientOwnMessages.txt
/// names it with why: a key that the transport or the client itself makes, or one that no rule of the game can reach. A
/// handler for a key that never comes is a branch that no player ever sees.
/// </summary>
public sealed partial class HandledMessageTests
{
    private const string ListFile = "Net/ClientOwnMessages.txt";

    [Fact]
    public void Every_message_that_the_client_handles_is_sent_by_the_server_or_listed_as_the_clients_own()
    {
        var handled = HandledKeys();
        var listed = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, ListFile))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(' ', 2))
            .ToDictionary(parts => parts[0], parts => parts.ElementAtOrDefault(1)?.Trim() ?? "");

        var unsent = handled.Keys.Except(MessageKeys.All).Except(listed.Keys).Order(StringComparer.Ordinal)
            .Select(key => $"{key} (in {string.Join(", ", handled[key])})").ToList();
        Assert.True(unsent.Count == 0, $"Handled by the client, never sent by the server and not in {ListFile}:\n{string.Join('\n', unsent)}");
        Assert.Empty(listed.Where(pair => pair.Value.Length == 0).Select(pair => $"{pair.Key} is listed without why"));
        Assert.Empty(listed.Keys.Intersect(MessageKeys.All).Select(key => $"{key} is sent by the server, so take it off {ListFile}"));
        Assert.Empty(listed.Keys.Except(handled.Keys).Select(key => $"{key} is handled nowhere, so take it off {ListFile}"));
    }

    // The scan itself: a key written at the call, through a constant, or compared with the reply's message.
    [Fact]
    public void The_scan_finds_keys_however_a_screen_names_them()
    {
        var keys = HandledKeys();

        Assert.Contains("horse_weight_not_enough_to_join_this_race", keys.Keys);
        Assert.Contains("qvz_unauthorized", keys.Keys);
        Assert.Contains("user_is_registering_another_horse", keys.Keys);
        Assert.Contains("this_horse_is_curing", keys.Keys);
        Assert.Contains("login_bonus_not_due", keys.Keys);
        Assert.DoesNotContain("", keys.Keys);
    }

    /// <summary>Each key that the game's code handles, with the files that handle it.</summary>
    private static Dictionary<string, SortedSet<string>> HandledKeys()
    {
        var root = Path.Combine(RepositoryRoot(), "src", "Morva.Game");
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(root, path), File.ReadAllText);
        var everything = string.Join('\n', files.Values);
        var keys = new Dictionary<string, SortedSet<string>>();
        void Add(string key, string file) => (keys.TryGetValue(key, out var found) ? found : keys[key] = []).Add(file);

        foreach (var (file, text) in files)
        {
            foreach (Match literal in Literals().Matches(text))
                Add(literal.Groups["key"].Value, file);

            foreach (Match listed in Lists().Matches(text))
            {
                foreach (Match key in Quoted().Matches(listed.Groups["keys"].Value))
                    Add(key.Groups[1].Value, file);
            }

            foreach (Match named in Names().Matches(text))
            {
                var name = named.Groups["name"].Value.Split('.')[^1];

                // A key that a helper is handed comes from its callers, whose own lists are read above.
                if (Regex.IsMatch(text, $@"\b(?:string|var)\s+{name}\s*(?:[,)]|in\b)"))
                    continue;

                var values = Declared(name).Matches(text) is { Count: > 0 } here ? here : Declared(name).Matches(everything);
                var distinct = values.Select(value => value.Groups[1].Value).Distinct().ToList();
                Assert.True(distinct.Count == 1, $"{file}: cannot tell which message {name} holds");
                Add(distinct[0], file);
            }
        }

        return keys;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Morva.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("No Morva.slnx above " + AppContext.BaseDirectory);
    }

    private static Regex Declared(string name) => new($@"\b(?:const\s+string|string)\s+{name}\s*=\s*""([^""]+)""");

    [GeneratedRegex(@"\.OnMessage\(\s*""(?<key>[^""]+)""|\bmessage\s*[!=]=\s*""(?<key>[^""]+)""")]
    private static partial Regex Literals();

    [GeneratedRegex(@"\.Noticing\((?<keys>[^)]*)\)|\bmessage\s+is\s+(?<keys>""[^""]+""(?:\s+or\s+""[^""]+"")*)")]
    private static partial Regex Lists();

    [GeneratedRegex(@"\.OnMessage\(\s*(?<name>[A-Za-z_][\w.]*)\s*,|\bmessage\s*[!=]=\s*(?<name>[A-Za-z_][\w.]*)")]
    private static partial Regex Names();

    [GeneratedRegex(@"""([^""]+)""")]
    private static partial Regex Quoted();
}
