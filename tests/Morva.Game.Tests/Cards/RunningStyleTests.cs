/*
 * Gives a running-style panel a style number and checks which of its four marks is lit and which
 * name is written. The only name registered is that of style 2.
 */
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Gacha;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Cards;

public sealed class RunningStyleTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public RunningStyleTests()
    {
        AssetStore.Current.Register("Text/EN/menu", () => "menu\n{\nRUNNING_STYLE_CODE_2 \"Stalker\"\n}");
        Scenes.Add(new LocalizationManager());
    }

    public void Dispose() => _loop.Dispose();

    // A card shown before its detail has come has style 0: nothing is lit, nothing is named and no text is missing.
    [Theory]
    [InlineData(2, "Stalker", 1)]
    [InlineData(0, "", -1)]
    public void A_style_lights_its_own_mark_and_shows_its_name(int style, string name, int lit)
    {
        // Two separate sprites, so that a mark can be told as lit by comparing references.
        var (active, idle) = (new Sprite(new Texture(1, 1)), new Sprite(new Texture(1, 1)));
        var info = Scenes.Add(new RunningStyleCardInfo
        {
            m_objNode = [new Image(), new Image(), new Image(), new Image()],
            m_sprActive = active,
            m_sprDisable = idle,
            m_textRunning = new Label(),
        });

        info.SetDataRunning(style);

        Assert.Equal(name, info.m_textRunning.Text);
        // Styles count from one and marks from zero, so style 2 lights index 1. FindIndex gives -1
        // when no mark is lit.
        Assert.Equal(lit, Array.FindIndex(info.m_objNode, node => node.Sprite == active));
        Assert.Empty(MissingContent.Complaints);
    }
}
