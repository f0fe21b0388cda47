namespace Morva.Game.Shell;

/// <summary>Holds the popups, and darkens what lies below the one in front.</summary>
public sealed class WindowParaLayer : Component
{
    public const float FadeDuration = 0.35f;
    private const float DarkAlpha = 0.75f;

    public required Image darkenBgObject;

    /// <summary>Frames between two checks of the darkening's place.</summary>
    public int interval = 40;

    private readonly List<SceneObject> containedScreens = [];
    private readonly Dictionary<string, SceneObject> dicScreen = [];
    private string? crScreenId;
    private Tween? _fade;

    private SceneObject Shade => darkenBgObject.Owner;

    public void AddScreen(SceneObject screen, string id)
    {
        screen.SetParent(Owner);
        containedScreens.Add(screen);
        dicScreen.TryAdd(id, screen);
    }

    /// <summary>
    /// Lets go of a popup that leaves the frame. One destroyed while it closes never ends its out transition, which is what
    /// otherwise lifts the darkening, so it is looked at again here.
    /// </summary>
    public void RemoveScreen(SceneObject screen)
    {
        containedScreens.Remove(screen);
        foreach (var (id, _) in dicScreen.Where(pair => pair.Value == screen).ToArray())
            dicScreen.Remove(id);

        RefreshDarken();
    }

    public void SetCurrentWindowPopup(string id) => crScreenId = id;

    public void DarkenBG()
    {
        Shade.SetAsLastSibling();
        Shade.SetActive(true);
        FadeTo(DarkAlpha);
    }

    public void FadeoutDarkBg(Action? finished = null) => FadeTo(0).OnComplete(() => finished?.Invoke());

    public void RefreshDarken()
    {
        if (containedScreens.Any(screen => screen.IsAlive() && screen.ActiveSelf))
            return;

        _fade?.Kill();
        darkenBgObject.Alpha = 0;
        Shade.SetActive(false);
    }

    /// <summary>Keeps the darkening from covering the popup in front.</summary>
    private void CheckDarkenError()
    {
        if (crScreenId is null || !dicScreen.TryGetValue(crScreenId, out var popup) || !popup.IsAlive())
            return;

        var shadeIndex = Shade.SiblingIndex;
        if (popup.ActiveInHierarchy)
            Shade.SiblingIndex = Math.Min(shadeIndex, popup.SiblingIndex);
        else if (OpenBelow(shadeIndex) is { } open)
            Shade.SiblingIndex = open.SiblingIndex;
    }

    // The popup in front has gone: the darkening goes under the highest popup still open below it, past any that have closed
    // in between, or it would cover that popup for good.
    private SceneObject? OpenBelow(int shadeIndex) =>
        Owner.Children.Take(shadeIndex).LastOrDefault(child => child.ActiveSelf && containedScreens.Contains(child));

    protected override void Update()
    {
        if (Time.StepCount % interval == 0)
            CheckDarkenError();
    }

    private Tween FadeTo(float alpha)
    {
        _fade?.Kill();
        return _fade = darkenBgObject.TweenAlpha(alpha, FadeDuration).Unscaled();
    }
}
