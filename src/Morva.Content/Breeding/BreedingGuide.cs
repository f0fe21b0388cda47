using Morva.Content.Gacha;
using Morva.Content.Tutorial;
using Morva.Game.Breeding;
using Morva.Game.Net;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>The slides of the breeding guide, made of the breeding window's own panels.</summary>
internal static class BreedingGuide
{
    private const float SideWidth = 500;
    private const float SlideHeight = 530;

    /// <summary>A sire and a dam side by side, each with its arrows and its card list.</summary>
    public static SceneObject Pair()
    {
        var (sire, dam, _) = TutorialSampleContent.BreedingPair();
        var left = Parent(isSire: true, sire);
        var right = Parent(isSire: false, dam);
        left.Marked();
        return Ui.Row(left, Kit.Icon(Icons.Heart, 64, Dam).Owner, right).Gap(GapL).Align(Anchor.Center);
    }

    /// <summary>The foal that the pair would give: each stat's rank now and the best it can reach.</summary>
    public static SceneObject Foal()
    {
        var (_, _, stats) = TutorialSampleContent.BreedingPair();
        var (tree, handle, _, _) = BreedingLayouts.Preview(rankSize: 32);
        Named(tree, "ShowPedigree")?.SetActive(false);
        handle.SetBreedType(LocalizationManager.GetText("GUIDE_BREED_TYPE"));
        handle.nameCard.Text = LocalizationManager.GetText("GUIDE_BREED_FORECAST");
        handle.SetCardStatRanks([.. stats.Select(stat => new CardStatDetailData { rank = stat.rank, max_rank = stat.max_rank })]);
        return tree.Size(620, SlideHeight).Marked();
    }

    private static SceneObject? Named(SceneObject tree, string name) =>
        tree.Descendants(includeInactive: true).FirstOrDefault(part => part.Name == name);

    private static SceneObject Parent(bool isSire, CardBreedingDetail card)
    {
        var side = BreedingLayouts.Side(isSire);
        Named(side.Tree, "Ranks")?.SetActive(false);
        card.month_age = 1;
        // The guide's own Back and Next keep their names to themselves.
        foreach (var arrow in side.Tree.Descendants(includeInactive: true).Where(part => part.Name is "Previous" or "Next").ToList())
            arrow.Named($"Card{arrow.Name}");
        side.Panel.SetHorseInfo(card, BreedCardInfoPanelHandle.Pick(CardArt.Colors, card.type_id));
        side.Panel.SetCardIndex(1, 3);
        return side.Tree.Size(SideWidth, SlideHeight);
    }
}
