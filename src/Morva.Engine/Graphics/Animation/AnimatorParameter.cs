namespace Morva.Engine.Graphics;

/// <summary>The name of an animator's parameter, looked up once. Keep one in a static field for what is written every frame.</summary>
public readonly record struct AnimatorParameter
{
    private static readonly Dictionary<string, int> Slots = [];

    /// <summary>The parameter of this name.</summary>
    public AnimatorParameter(string name)
    {
        lock (Slots)
        {
            Slots.TryAdd(name, Slots.Count);
            Slot = Slots[name];
        }
    }

    internal int Slot { get; }

    /// <summary>The parameter of this name.</summary>
    public static implicit operator AnimatorParameter(string name) => new(name);
}
