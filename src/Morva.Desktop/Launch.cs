using Morva.Content;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.Raylib;
using Morva.Engine.UI;
using Morva.Game.Shell;
using Morva.Game.Util;

namespace Morva.Desktop;

/// <summary>The steps from settings to a running game, shared by the game itself and the tools that drive it.</summary>
public static class Launch
{
    private const int IconPixels = 128;

    /// <summary>The file, beside this class, that holds the ways of drawing that the first scenes use.</summary>
    public const string DrawRecipesFile = "DrawRecipes.txt";

    /// <summary>
    /// Begins in the background what the first scenes and replies would otherwise wait for. The task ends when the game's share is
    /// done, the horse sculpted and the methods compiled; the local server rehearses its endpoints apart.
    /// </summary>
    public static Task WarmUp(Servers? servers) => MorvaContent.WarmUp().ContinueWith(
        _ =>
        {
            servers?.Local?.WarmUpAsync();
            return Precompiler.Begin(typeof(GameLoop).Assembly, typeof(MorvaContent).Assembly, typeof(GameSceneManager).Assembly);
        },
        TaskScheduler.Default).Unwrap();

    public static RaylibWindow OpenWindow(Settings settings, bool paced = true)
    {
        var icon = Texture.Painted(IconPixels, IconPixels, canvas => Emblems.PaintAppIcon(canvas, IconPixels));
        var options = new WindowOptions { Title = "Morva", Icon = icon, Size = settings.Size, Paced = paced };
        if (!Fonts.HasJapanese)
            throw new StartUpException("The game needs a font with Japanese characters, such as M PLUS 2 (fonts-mplus), and found none.");

        var window = new RaylibWindow(options);
        _ = window.Renderer.Prepare(DrawRecipes());
        return window;
    }

    // Written by `./dev draws` from the first minutes of play.
    private static IEnumerable<string> DrawRecipes()
    {
        using var stream = typeof(Launch).Assembly.GetManifestResourceStream(DrawRecipesFile);
        return stream is null ? [] : new StreamReader(stream).ReadToEnd().Split('\n');
    }

    /// <summary>Makes the loop, with the content installed and the first scene on its way.</summary>
    public static GameLoop NewGame(Settings settings, Servers servers, Platform platform)
    {
        var loop = new GameLoop(platform with { DataFolder = settings.DataFolder });
        loop.Provide(servers.Client);
        Secrets.Current.Setting = name => settings[name];
        var content = MorvaContent.Install(loop);
        if (settings.Fullscreen)
            content.Manager(() => new ScreenManager());

        Scenes.Load(GameSceneManager.FirstScene);
        return loop;
    }
}
