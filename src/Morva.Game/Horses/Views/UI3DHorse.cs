using System.Collections;

namespace Morva.Game.Horses;

/// <summary>The base of the views that keep a 3D horse dressed as one of the game's horses.</summary>
public abstract class UI3DHorse : Component
{
    private const float EatingSeconds = 6;
    private const float RevealSeconds = 1;

    public required HorseSetTexture m_horseSetTexture;

    /// <summary>The horse itself, without the camera and the picture that show it.</summary>
    public SceneObject MHorseModel => m_horseSetTexture.Owner;

    public virtual void UpdateUI()
    {
    }

    protected void Dress(string? code)
    {
        DLog.Log("update ui3d");
        if (code is not null)
            m_horseSetTexture.Dress(code);
    }

    protected HouseHorseData? DressRaceHorse()
    {
        var horse = HorsesManager.Instance.GetCurrentHorseInfoRace();
        if (HorsesManager.Instance.houseHorseInfos.Length > 0)
            Dress(horse?.code);
        return horse;
    }

    protected IEnumerator DressAndLoad()
    {
        UpdateUI();
        yield return Wait.While(TexturesManager.IsTextureLoading);
    }

    /// <summary>For a model that the caller has hidden: it shows again when its new coat has had time to arrive.</summary>
    protected IEnumerator DressAndReveal(string code)
    {
        yield return Wait.While(TexturesManager.IsTextureLoading);
        yield return Wait.EndOfFrame;
        Dress(code);
        yield return Wait.Seconds(RevealSeconds);
        MHorseModel.SetActive(true);
    }

    protected void Eat(string state)
    {
        if (!Owner.ActiveInHierarchy)
            return;

        m_horseSetTexture.PlayOnModels(state);
        StartRoutine(AnnounceEaten());
    }

    /// <summary>A scene keeps only the first of its views that match; a later one destroys itself.</summary>
    protected void KeepSingle<T>(Predicate<T> matches) where T : UI3DHorse
    {
        if (Scenes.FindAll<T>().Find(matches) is { } first && first != this)
            Owner.Destroy();
    }

    private static IEnumerator AnnounceEaten()
    {
        yield return Wait.Seconds(EatingSeconds);
        Signals.Get<HorseEatingDoneSignal>().Dispatch();
    }
}
