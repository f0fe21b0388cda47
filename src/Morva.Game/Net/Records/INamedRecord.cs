namespace Morva.Game.Net;

/// <summary>
/// A reply's record that can tell whether it names what was asked for. One that names nothing, a record of defaults, is no
/// record: its request tells it as a reply that cannot be read, by the screen's own failure handling, never drawn as a horse,
/// a card or a race of nothing.
/// </summary>
public interface INamedRecord
{
    bool NamesSomething { get; }
}
