using System.Reflection;
using System.Text.RegularExpressions;
using Morva.Game.Net;
using Morva.LocalServer;

namespace Morva.Game.Tests.Net;

/// <summary>
/// What is left to serve: every path of the client's endpoint tables is served by the local server or named in
/// NotYetServed.txt, and the list names nothing else. Serving a path means taking it off the list.
/// </summary>
public sealed partial class ServedPathTests
{
    private const string ListFile = "Net/NotYetServed.txt";
    private const string ZeroWidthSpace = "\u200B";
    private const string ZeroWidthSpaceInList = "\\u200B";

    [Fact]
    public void Every_path_of_the_client_is_served_or_listed_as_not_yet_served()
    {
        var served = Routes.All().Select(route => Shape(route.Pattern)).ToHashSet();
        var called = ClientPaths().Select(Shape).ToHashSet();
        var listed = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, ListFile))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Replace(ZeroWidthSpaceInList, ZeroWidthSpace, StringComparison.Ordinal))
            .ToList();

        var unlisted = called.Except(served).Except(listed).Order(StringComparer.Ordinal).ToList();
        var nowServed = listed.Intersect(served).ToList();
        var uncalled = listed.Except(called).ToList();

        Assert.True(unlisted.Count == 0, $"Neither served nor listed in {ListFile}:\n{string.Join('\n', unlisted.Select(InList))}");
        Assert.True(nowServed.Count == 0, $"Served, so take them off {ListFile}:\n{string.Join('\n', nowServed.Select(InList))}");
        Assert.True(uncalled.Count == 0, $"Not in the client's tables, so take them off {ListFile}:\n{string.Join('\n', uncalled)}");
        Assert.Equal(listed.Count, listed.Distinct().Count());
    }

    // A path with an invisible character is sent encoded, and no server route can ever match it.
    [Fact]
    public void Every_path_of_the_client_is_plain_printable_ascii() =>
        Assert.All(ClientPaths(), path => Assert.True(path.All(c => c is > ' ' and < '\x7f'), path));

    /// <summary>The game server's table, and the account service's under the server's root for it.</summary>
    private static IEnumerable<string> ClientPaths()
    {
        var game = Table<GameCenter.API>(typeof(GameCenter), "SubDomains").Values;
        var account = Table<QuorvantaSNS.API>(typeof(QuorvantaSNS), "ApiDomains").Values.Select(path => AccountEndpoints.ApiRoot + path);
        return game.Concat(account);
    }

    private static Dictionary<T, string> Table<T>(Type owner, string name) where T : notnull =>
        (Dictionary<T, string>)owner.GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    /// <summary>A path without its query, with each placeholder written "{}".</summary>
    private static string Shape(string path) => Placeholder().Replace(path.Split('?')[0], "{}");

    private static string InList(string path) => path.Replace(ZeroWidthSpace, ZeroWidthSpaceInList, StringComparison.Ordinal);

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();
}
