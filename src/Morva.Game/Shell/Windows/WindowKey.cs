namespace Morva.Game.Shell;

/// <summary>A window's id together with the type of properties that its controller takes.</summary>
public sealed record WindowKey<TProps>(ScreenIds Id) where TProps : WindowProperties
{
    public override string ToString() => Id.ToString();
}
