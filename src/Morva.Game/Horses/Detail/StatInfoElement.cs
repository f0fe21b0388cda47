namespace Morva.Game.Horses;

/// <summary>One stat's row of a detail view: its name and its rank badge.</summary>
public sealed class StatInfoElement : Component
{
    /// <summary>The stat, by its name on the wire, whose row this is in a view that fills its rows by name.</summary>
    public required string statName;
    public required Label _txtValue;
    public required Image _imgValue;

    /// <summary>Gives the row the look (icon and colour) of the stat of that name, in a view that names its rows.</summary>
    public Action<string>? lookOf;

    /// <summary>Names the row after a stat ("Speed" reads the text of "MENU_SPEED") and shows its badge.</summary>
    public void SetInfo(string value, Sprite? spr)
    {
        _txtValue.SetKeyOrText("MENU_" + value.ToUpperInvariant());
        lookOf?.Invoke(value);
        SetBadge(spr);
    }

    /// <summary>An unknown rank (no badge) leaves the badge as it is.</summary>
    public void SetBadge(Sprite? spr) => _imgValue.Sprite = spr ?? _imgValue.Sprite;
}
