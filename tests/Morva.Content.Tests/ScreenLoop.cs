using Morva.Engine;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests;

/// <summary>The game's content on a loop of its own, at its first scene, whose requests a test answers.</summary>
internal static class ScreenLoop
{
    public static GameLoop Start(IHttpTransport http)
    {
        var loop = new GameLoop(new Platform { Http = http });
        loop.Provide(ClientSettings.For("https://morva.example", "secret"));
        MorvaContent.Install(loop);
        Scenes.Load(GameSceneManager.FirstScene);
        loop.RunFor(2);
        return loop;
    }
}
