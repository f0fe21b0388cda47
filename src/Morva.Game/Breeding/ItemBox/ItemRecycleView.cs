using Morva.Game.Market;
using Morva.Game.Widgets;

namespace Morva.Game.Breeding;

/// <summary>A plain list of item records, made all at once by its data source under its content.</summary>
public sealed class ItemRecycleView : Component, IRecycleView
{
    public required SceneObject contentTransform;

    public IRecycleViewDatasource? Datasource { get; set; }

    public SceneObject ContentTransform => contentTransform;

    public void CreateRecords()
    {
        ClearRecords();
        if (Datasource is not { } source)
            return;

        var count = source.NumberOfRecord(this);
        for (var index = 0; index < count; index++)
            source.RecordByIndex(this, index);
    }

    /// <summary>Everything under the content goes, also what was put there in the same frame.</summary>
    public void ClearRecords() => contentTransform.DestroyChildren();
}

/// <summary>The equip and buy buttons of an item row. The item box's own element has a buy button alone.</summary>
public sealed class ItemBoxUIElementHandle : Component
{
    private const string EquippedColour = "#0A9400";

    public Image? imgEquipButton;
    public Label? txtEquipButton;

    public void OnEquipButtonClicked()
    {
        if (imgEquipButton is { } image && Color.TryParse(EquippedColour, out var colour))
            image.Color = colour;
        txtEquipButton?.Text = "EQUIPPED";
    }

    /// <summary>To the shop's item tab.</summary>
    public void OnBuyButtonClicked()
    {
        MarketWindowController.tabTypeDefault = MarketWindowController.TabType.ItemShop;
        GameSceneManager.Instance.GoToScene(SceneNameType.MarketMenu);
    }
}
