namespace Morva.Game.Breeding;

/// <summary>The foal that the chosen pair would give: its breeding type, the sire's name, its stat ranks and its pedigree.</summary>
public sealed class PerfectTypePanelHandle : Component
{
    public required PedigreePanels pedigree;

    /// <summary>The sire's name in Latin letters, in every language.</summary>
    public required Label nameCard;
    public required Label titleBreed;

    /// <summary>The stat rows in the order the preview lists its stats.</summary>
    public required BreedHorseInfoHandle[] m_breedHorseInfoHandles;

    public required Func<string, Sprite?> rankSprite;

    /// <summary>Opens the ancestors; offered only while a foal is known.</summary>
    public SceneObject? pedigreeButton;

    /// <summary>What each ancestor passes on, by the abilities' names alone.</summary>
    public void SetPedigreeAbility(CardPedigreeDetailData ancestors)
    {
        pedigree.Show(ancestors, withLevels: false);
        pedigreeButton?.SetActive(true);
    }

    /// <summary>By position; a preview with more stats than rows shows as many as there are rows.</summary>
    public void SetCardStatRanks(IReadOnlyList<CardStatDetailData> stats)
    {
        for (var k = 0; k < stats.Count && k < m_breedHorseInfoHandles.Length; k++)
            SetStatRankCard(m_breedHorseInfoHandles[k], stats[k]);
    }

    /// <summary>One row: the rank now and the rank that the foal can reach.</summary>
    public void SetStatRankCard(BreedHorseInfoHandle? row, CardStatDetailData stat)
    {
        if (row is null)
            return;

        row.LeftRankLabel = stat.rank;
        row.MaxRankLabel = stat.max_rank;
        row.BgWidth = 120;
        row.rankLeftSprite = rankSprite(stat.rank);
        row.maxRankSprite = rankSprite(stat.max_rank);
    }

    public void SetName(CardBreedingInfo info)
    {
        nameCard.Text = info.name_latin;
        nameCard.SetActive(true);
    }

    /// <summary>A pair whose foal is not known yet: a dash for its type, and no name, ranks or ancestors to open.</summary>
    public void ShowUnknown()
    {
        titleBreed.Text = "--";
        nameCard.SetActive(false);
        foreach (var row in m_breedHorseInfoHandles)
            row.ShowNoRank();
        pedigree.Show(new CardPedigreeDetailData(), withLevels: false);
        pedigreeButton?.SetActive(false);
    }

    /// <summary>The type as the server words it.</summary>
    public void SetBreedType(string type) => titleBreed.Text = type;
}
