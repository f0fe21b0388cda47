namespace Morva.Game.Race;

/// <summary>The name texts of a bubble that shows a skill's name alone: the name and its shade.</summary>
public sealed class BubbleUIHandle : Component
{
    public required Text3D _nameSkill;
    public required Text3D _nameInverseSkill;

    public Text3D NameSkill => _nameSkill;
    public Text3D NameInverseSkill => _nameInverseSkill;
}
