namespace Morva.Game.Widgets;

/// <summary>The page that a carousel reached.</summary>
public sealed class OnPageChangedEvent : UIEvent<int>;

/// <summary>The new page, and whether it lies forward.</summary>
public sealed class OnPagingChangedEvent : UIEvent<int, bool>;

/// <summary>Whether the page turned forward.</summary>
public sealed class NewOnPagingChanged : UIEvent<bool>;

/// <summary>The page to jump to.</summary>
public sealed class GoToPageEvent : UIEvent<int>;
