namespace Morva.Game.Race;

/// <summary>The marks that skills put on the stamina bar. Each blinks until it is once shown without its fade.</summary>
public sealed class StaminaEffectUIHandle : Component
{
    public required SceneObject staminaZero;
    public required SceneObject staminaBurn;

    public void ActiveStaminaZero(bool status, bool activeFade) => Mark(staminaZero, status, activeFade);

    public void ActiveStaminaBurn(bool status, bool activeFade) => Mark(staminaBurn, status, activeFade);

    private static void Mark(SceneObject mark, bool status, bool activeFade)
    {
        mark.SetActive(status);
        if (!activeFade)
            mark.Get<ImageGlowFade>()?.Remove();
    }
}
