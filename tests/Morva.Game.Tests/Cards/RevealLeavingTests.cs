/*
 * Goes from breeding to the gacha scene, opens the reveal there and presses OK twice, then checks
 * the requests sent, the scene reached and the history left behind. The reply notes each address
 * asked, so that a repeated request shows up.
 */
using Morva.Content.Gacha;
using Morva.Engine;
using Morva.Game.Gacha;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;
using static Morva.Game.Shell.SceneNameType;

namespace Morva.Game.Tests.Cards;

/// <summary>Leaving the reveal for the scene that opened the pack popup.</summary>
public sealed class RevealLeavingTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly List<string> _asked = [];

    public RevealLeavingTests()
    {
        // The scenes are empty objects registered by name, enough for the scene manager to move
        // between them.
        foreach (var scene in (SceneNameType[])[TrainingBreeding, GachaSpace])
            Scenes.Register($"{scene}", () => new SceneObject($"{scene}"));

        _rig.Reply = request =>
        {
            _asked.Add(request.Url);
            return new HttpReply(200, """{"status":200,"message":"success","data":{}}""");
        };
    }

    public void Dispose()
    {
        // The manager is a singleton, so the way back set by the test would otherwise carry over
        // into later ones.
        UIManager.Instance.openGachafrom = UIManager.OpenGachaFrom.MainMenu;
        _rig.Dispose();
    }

    [Fact]
    public void A_second_tap_on_OK_on_the_way_back_to_breeding_neither_asks_again_nor_loses_the_way_back()
    {
        var scenes = GameSceneManager.Instance;
        scenes.GoToScene(TrainingBreeding);
        scenes.GoToScene(GachaSpace);
        _rig.Loop.RunFor(5);
        UIManager.Instance.openGachafrom = UIManager.OpenGachaFrom.TrainingBreeding;
        var window = Scenes.Add(RevealLayouts.One()).GetInChildren<MainGachaWindowBase>()!;

        window.BtnOk.Clicked.Invoke();
        // No frame runs between the two presses, so the second comes while the first is still
        // being handled.
        window.BtnOk.Clicked.Invoke();
        _rig.Loop.RunFor(5);

        Assert.Single(_asked);
        Assert.Equal(TrainingBreeding, scenes.currentSceneNameType);
        Assert.Equal([TrainingBreeding], scenes.History);
    }
}
