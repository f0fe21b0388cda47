using Morva.Engine;
using Morva.Game.Shell;
using Morva.LocalServer;

namespace Morva.Content.Tests;

public class ServerMessageTests
{
    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void EveryMessageOfTheServerHasAText(LanguageSupported language)
    {
        using var loop = GameLoop.Headless();
        MorvaContent.Install(loop);
        var file = new TagFile();

        file.LoadResource(LocalizationManager.ResourcePath(language, "morva_server"));

        Assert.Empty(MessageKeys.All.Except(file.Root.Lines.Select(line => line.Name)));
    }
}
