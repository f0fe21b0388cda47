/*
 * Fills a panel with one row per pair of picture and caption, replacing the rows it made before.
 * The panel keeps its rows in a list, so clearing destroys just those and leaves other children of
 * the parent alone.
 */
namespace Morva.Game.Breeding;

/// <summary>One ancestor's place in a pedigree, with a row for each of its abilities.</summary>
public sealed class ParentSkillHandle : Component
{
    public required SceneObject _contentParent;

    private readonly List<ParentSkillElement> elements = [];

    public IReadOnlyList<ParentSkillElement> _Elements => elements;

    public void Setinfo(IEnumerable<Sprite> sprites, IEnumerable<string> names, Func<ParentSkillElement> template)
    {
        ClearElement();
        // Zip stops at the shorter sequence, so a picture without a caption, or the reverse, gets
        // no row.
        foreach (var (sprite, name) in sprites.Zip(names))
        {
            var row = Scenes.Instantiate(template, _contentParent);
            row.SetInfo(sprite, name);
            elements.Add(row);
        }
    }

    public void ClearElement()
    {
        elements.ForEach(row => row.Owner.Destroy());
        // Emptied as well, so that a later clear does not reach for destroyed rows.
        elements.Clear();
    }
}

public sealed class ParentSkillElement : Component
{
    public required Image _img;
    public required Label _name;

    public void SetInfo(Sprite sprite, string name)
    {
        _img.Sprite = sprite;
        _name.Text = name;
        SetActive(true);
    }
}
