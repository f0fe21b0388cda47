/*
 * Checks which name and which title plate a card shows in the detail popup and in the pack's
 * detail. Each test builds a layout, puts it on a canvas, hands it card data and reads the labels
 * or frames straight back. Who created the card decides the outcome: 1 stands for a bred card and
 * 0 for an issued one.
 */
using Morva.Content;
using Morva.Content.Gacha;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Cards;

/// <summary>How the card details name a card: the detail popup cuts one of its two names at 14 characters, the pack's detail neither.</summary>
public sealed class CardNameTests : IDisposable
{
    private readonly NetRig _rig = new();

    /// <summary>
    /// Gives the code "g_s_900" a readable text, which the issued card and the pack's detail show
    /// in place of the code.
    /// </summary>
    public CardNameTests() => Scenes.Add(new LocalizationManager()).AddText("g_s_900", "Golden Laurel Mile");

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The cut keeps 14 characters, spaces included, and adds three dots: "Golden Laurel " is
    /// exactly 14. A name of 14 characters stays whole, and the Japanese one of 15 loses its last.
    /// </summary>
    [Theory]
    [InlineData(1, "Golden Laurel Mile", "Golden Laurel Mile", "Golden Laurel ...")]
    [InlineData(1, "ゴールデンローレルマイルスター", "ゴールデンローレルマイルスター", "ゴールデンローレルマイルスタ...")]
    [InlineData(1, "Fourteen chars", "Fourteen chars", "Fourteen chars")]
    [InlineData(0, "g_s_900", "Golden Laurel ...", "Golden Laurel Mile")]
    public void The_detail_popup_cuts_a_bred_cards_back_name_and_an_issued_cards_front_name(
        int createdBy, string name, string front, string back)
    {
        var card = CardDetailLayout.Build();
        Scenes.Add(Ui.Canvas("Card", 0, card.Owner));

        card.SetHorseBasicInfo(new CardBreedingInfo { horse_name = name, code = name }, new(), createdBy, 0);

        Assert.Equal((front, back), (card.textCardName.Text, card.textDetailHorseName.Text));
    }

    [Fact]
    public void The_packs_detail_shows_the_whole_name_on_both_sides()
    {
        var card = CardDetailLayout.BuildForGacha();
        Scenes.Add(Ui.Canvas("Card", 0, card.Owner));
        card.SetInfo(new CardHorse { code = "g_s_900" }, null, Sprite.Circle, null);

        Assert.Equal(("Golden Laurel Mile", "Golden Laurel Mile"), (card._txtName.Text, card._txtHorseName.Text));
    }

    /// <summary>
    /// The plate depends on the creator as well as the rarity: rarity 3 takes plate 2 on an issued
    /// card and plate 4 on a bred one. Both layouts must agree on it.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(1, 3, 4)]
    public void Both_details_put_the_title_plate_of_the_cards_rarity_behind_its_name(int createdBy, int reality, int plate)
    {
        var card = CardDetailLayout.Build();
        var pack = CardDetailLayout.BuildForGacha();
        Scenes.Add(Ui.Canvas("Card", 0, card.Owner, pack.Owner));

        card.SetHorseBasicInfo(new CardBreedingInfo { code = "g_s_900" }, new() { id = reality }, createdBy, 0);
        pack.SetInfo(new CardHorse { code = "g_s_900", create_by = createdBy, horseReality = (HorseReality)reality }, null, Sprite.Circle, null);

        Assert.All(card.imageTitles, title => Assert.Same(CardArt.TitleFrames[plate], title.Sprite));
        Assert.All(pack._imgTitleFrames, title => Assert.Same(CardArt.TitleFrames[plate], title.Sprite));
    }
}
