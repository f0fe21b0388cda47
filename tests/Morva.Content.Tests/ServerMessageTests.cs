/*
 * Checks in English and Japanese that each key in MessageKeys.All has a line of that name in the
 * server's text resource; a failure lists the keys left without one.
 */
using Morva.Engine;
using Morva.Game.Shell;
using Morva.LocalServer;

namespace Morva.Content.Tests;

public class ServerMessageTests
{
    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void Every_message_of_the_server_has_a_text(LanguageSupported language)
    {
        using var loop = GameLoop.Headless();
        MorvaContent.Install(loop);
        var file = new TagFile();

        file.LoadResource(LocalizationManager.ResourcePath(language, "morva_server"));

        Assert.Empty(MessageKeys.All.Except(file.Root.Lines.Select(line => line.Name)));
    }
}
