using Morva.Content;
using Morva.Content.Breeding;
using Morva.Content.Gacha;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Breeding;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Cards;

public sealed class BreedingCardTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // A card on the breeding board wears the back frame of its rarity, which the pictures give by the frame's name.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    public void A_breeding_card_wears_the_frame_named_for_its_rarity(int typeId, int frame)
    {
        Scenes.Add(MorvaContent.Install(_rig.Loop).NewTexturesManager());
        var panel = Scenes.Add(BreedingLayouts.Side(isSire: true).Tree).GetInChildren<BreedCardInfoPanelHandle>()!;

        var named = new Image();
        panel.SetHorseInfo(new CardBreedingDetail { code = "g_s_012", type_id = typeId, type_name = "RARE" }, default);
        TexturesManager.SetImage(named, ImageNameConst.imageCardFrameUser[frame]);
        _rig.Settle();

        Assert.Same(CardArt.BackFrames[frame], panel.imageFrame.Sprite);
        Assert.Same(CardArt.BackFrames[frame], named.Sprite);
    }

    // The two cards close in from over their own sides: the dam's ends at +anchorX, the sire's at -anchorX, both small and
    // turned twice round, and the news of the foal comes up.
    [Fact]
    public void The_breeding_effect_brings_each_card_to_its_own_side_of_the_middle()
    {
        var effect = Scenes.Add(BreedingLayouts.Window()).GetInChildren<VFXBreedingHandler>()!;
        var (dam, sire) = (effect.rtrImageHorseMare, effect.rtrImageHorseSire);
        Assert.True(sire.Rect.Position.X < -effect.anchorX && dam.Rect.Position.X > effect.anchorX);

        effect.DoVFXBreeding(null);
        _rig.Loop.RunFor(effect.durationRotateImageHorse + 0.5f);

        Assert.Equal((effect.anchorX, -effect.anchorX), ((int)dam.Rect.Position.X, (int)sire.Rect.Position.X));
        Assert.Equal(effect.scaleImageHorse, dam.LocalScale.X, 3);
        Assert.True(effect.IsFinished && effect.mainNotifySuccessfulBreedGO.ActiveSelf);
    }
}
