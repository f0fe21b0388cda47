namespace Morva.Game.Util;

/// <summary>A named group of object templates.</summary>
public sealed class TypePool
{
    public string Name = "";
    public ParticleTemplate[] ListObject = [];
}

public sealed class ParticleTemplate
{
    public string Name = "";

    /// <summary>How many copies to make in advance.</summary>
    public int Total;

    public required Func<SceneObject> Template;
}
