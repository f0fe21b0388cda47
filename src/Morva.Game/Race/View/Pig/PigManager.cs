namespace Morva.Game.Race;

/// <summary>The two models that a played-back horse may turn into.</summary>
public sealed record PigObject(SceneObject Pig, SceneObject Hog);

/// <summary>On a pig or hog, which is a lane holder with everything that a horse's has.</summary>
public sealed class PigObjectHolder : Component
{
    private ParticleSystem windVfx = null!;
    public required ParticleSystem WinVfx { get => windVfx; init => windVfx = value; }

    private SceneObject? arrow;
    /// <summary>Marks the player's runner in a watched race.</summary>
    public SceneObject? Arrow { get => arrow; set => arrow = value; }
}

/// <summary>Puts a pig or a hog in a horse's place in mid-race. There is no change back.</summary>
public sealed class PigManager : TSingleton<PigManager>
{
    private const string FirstPigHorseCode = "g_d_046";
    private const float EffectSeconds = 1;

    public required Func<SceneObject> pigTemplate;
    public required Func<SceneObject> pig2Template;
    public required Func<SceneObject> pigTemplatePublic;
    public required Func<SceneObject> pig2TemplatePublic;

    /// <summary>The puff that hides the change.</summary>
    public required Func<SceneObject> pigEfx;

    public PigManager() => m_IsNeedDestroy = true;

    public SceneObject? Pig { get; set; }
    public SceneObject? Hog { get; set; }

    public void InitPig() => Pig = Make(pigTemplate);

    public void InitPig(HouseHorseData horse) => Pig = Make(horse.code == FirstPigHorseCode ? pigTemplate : pig2Template);

    public PigObject InitPigPublic() => new(Pig = Make(pigTemplatePublic), Hog = Make(pig2TemplatePublic));

    public void ChangeObjectToHog() => Pig = Hog;

    /// <summary>The story swap; gives the model now in place.</summary>
    public SceneObject? ChangeToHorse(HorseControlHandle? horse)
    {
        if (horse == null)
        {
            DLog.LogError("horse change null --------");
            return null;
        }
        return Pig == null ? null : Swap(horse, Pig, jockey => jockey.SetBodySkinPig());
    }

    /// <summary>The watched-race swap; gives the model now in place.</summary>
    public SceneObject ChangeToHorsePublic(HorseControlHandle horse, PigObject models, bool isPig)
    {
        var model = isPig ? models.Pig : models.Hog;
        model.Require<PigObjectHolder>().Arrow?.SetActive(horse.m_isPlayer);
        var lastTextureBody = horse._HorseRacingHandle.m_jockeySetTexture?.LastTextureBody;
        return Swap(horse, model, jockey => jockey.SetBodySkinPigPublic(lastTextureBody));
    }

    private static SceneObject Make(Func<SceneObject> template) => Scenes.Add(template().Inactive());

    /// <param name="dress">Puts silks on the model's jockey: the player's last ones in a story race, the horse's own in a watched one.</param>
    private SceneObject Swap(HorseControlHandle horse, SceneObject model, Action<JockeySetTexture> dress)
    {
        model.SetParent(horse.Owner);
        model.LocalPosition = horse.objetHolder.LocalPosition;
        model.LocalRotation = horse.objetHolder.LocalRotation;
        model.SetActive(true);

        var racer = horse._HorseRacingHandle;
        racer.windfx = model.Require<PigObjectHolder>().WinVfx;
        if (model.GetInChildren<JockeySetTexture>() is { } jockey)
        {
            dress(jockey);
            jockey.SetSex(racer._IdSex);
        }

        var effect = model.AddChild(pigEfx());
        this.AfterRealSeconds(EffectSeconds, effect.Destroy);
        return model;
    }
}
