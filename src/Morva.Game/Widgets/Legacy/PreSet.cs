namespace Morva.Game.Widgets;

/// <summary>A component that finds its own references when it wakes.</summary>
public class PreSet : Component
{
    public bool m_setUp { get; private set; }

    /// <summary>Finds the missing references; for a tool, all of them again.</summary>
    public virtual void SetUp(bool editor) => m_setUp = true;

    public void SetUpEditor() => SetUp(editor: true);

    protected override void Awake() => SetUp(editor: false);
}

public sealed class PreSetHandler : Component
{
    public static void SetupS(bool editor, SceneObject target)
    {
    }

    public void Setup(bool editor) => Scenes.FindAll<PreSet>(includeInactive: true).ForEach(preSet => preSet.SetUp(editor));
}
