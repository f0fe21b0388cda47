using Morva.Game.Race;

namespace Morva.Content.Horses;

/// <summary>A mount ready to be put in a scene. It stands on its origin and faces +z.</summary>
internal sealed partial class HorseModel
{
    // How far the near, the standing and the middle level of detail reach, in metres: for a horse on its own, and for one in a
    // field, which has no standing level. A horse on its own is taller than the screen within the near level's reach, and a part
    // without a standing mesh keeps its near one there. A part that has a distant mesh shows it beyond half as far again as the
    // middle level's reach, where the horse stands two thirds as tall on the screen.
    private static readonly Reaches Alone = new(2.5f, 14, 40);
    private static readonly Reaches InField = new(1.6f, 1.6f, 9);
    private const int StandingLevel = 1;
    private const int FarLevel = 3;
    private const int FarMesh = 2;
    private const float DistantBeyondMiddle = 1.5f;

    private static readonly Bounds PoseBounds = Bounds.Between(new Vector3(-0.5f, 0, -1.8f), new Vector3(0.5f, 2.4f, 1.9f));

    private readonly HorseMotion _motion;
    private readonly Reaches _reach;

    private HorseModel(string name, Physique physique, Reaches reach)
    {
        _reach = reach;
        _motion = new HorseMotion(physique);
        Root = new SceneObject(name).With(_motion.Animator, _motion, Skin);
    }

    /// <summary>
    /// Whose tack a racer shows. The player's horse in a story race wears what the outfit screens last cached, not what the
    /// server answers as the race loads.
    /// </summary>
    public enum Tack { None, Player, StoryPlayer, Entrant }

    public SceneObject Root { get; }

    public HorseSetTexture Skin { get; } = new();

    public Animator Animator => _motion.Animator;

    /// <summary>The dresser of the jockey, on a mount that has one.</summary>
    public JockeySetTexture Jockey =>
        Root.GetInChildren<JockeySetTexture>() ?? throw new InvalidOperationException("Nobody rides it.");

    public static implicit operator SceneObject(HorseModel model) => model.Root;

    /// <summary>A bare horse that idles. Without a code it waits to be dressed.</summary>
    public static HorseModel Standing(string? code = null, Tack tack = Tack.None) =>
        Horse(Alone, saddled: false).WithOutfit(tack).Idling().Dressed(code);

    /// <summary>An idling horse in racing tack, without a rider.</summary>
    public static HorseModel Saddled(string? code = null, Tack tack = Tack.None) =>
        Horse(Alone, saddled: true).WithOutfit(tack).Idling().Dressed(code);

    /// <summary>An idling horse with its jockey in the saddle, as on a podium.</summary>
    public static HorseModel Mounted(string? code = null) => Horse(Alone, saddled: true).WithJockey().Idling().Dressed(code);

    /// <summary>A horse and jockey with the race's rigs. It stands quietly until it is moved or told to gallop.</summary>
    public static HorseModel Racer(Tack tack = Tack.None)
    {
        var racer = Horse(InField, saddled: true).WithOutfit(tack).WithJockey();

        // The horse's own switch pauses the horse and its rider; the wings' animator follows the race's pause by itself.
        racer.Skin.m_wings?.Add(new AnimationControlInRace());
        return racer;
    }

    public static HorseModel Pig() => Ridden(Swine.Pig);

    public static HorseModel Hog() => Ridden(Swine.Hog);

    public static HorseModel Pony(string? code = null)
    {
        var pony = new HorseModel("Pony", Horses.Pony.Physique, Alone);
        pony.Skin.m_bodyMeshRenderer = pony.Add(pony.Root, Horses.Pony.Body);
        pony.Skin.m_hairMeshRenderer = pony.Add(pony.Root, Horses.Pony.Hair);
        return pony.Idling().Dressed(code);
    }

    private static HorseModel Ridden(Part animal)
    {
        var model = new HorseModel(animal.Name, Swine.Physique, InField);
        model.Add(model.Root, animal);
        model.Root.Add(new SetanimRun());
        return model.WithJockey();
    }

    private HorseModel Idling()
    {
        Root.Add(new RandomIdleAanimation());
        return this;
    }

    private HorseModel Dressed(string? code)
    {
        if (code is not null)
            Skin.Dress(code);

        return this;
    }

    private SkinnedMeshRenderer Add(SceneObject parent, Part part, Skeleton? skeleton = null) =>
        parent.AddChild(new SceneObject(part.Name)).Add(new SkinnedMeshRenderer
        {
            Skeleton = skeleton ?? _motion.Skeleton,
            Levels = LevelsOf(part),
            Material = part.Material,
            CastsShadow = part.CastsShadow,
            PoseBounds = PoseBounds,
            FlatShadowLevel = FarLevel,
        });

    /// <summary>
    /// Beyond the middle level the mane is drawn with its skin, in one draw, from a square of the coat in the mane's colour.
    /// The mane keeps its far mesh only to count the flat shadow of a nearer level, which the skin's far mesh throws.
    /// </summary>
    private static void WearManeFar(SkinnedMeshRenderer body, SkinnedMeshRenderer mane)
    {
        body.Levels = [.. body.Levels.Select((level, index) => index < FarLevel ? level : level with { Mesh = ManedFar[index - FarLevel] })];
        mane.Levels = [.. mane.Levels[..FarLevel], mane.Levels[FarLevel] with { UpTo = mane.Levels[FarLevel - 1].UpTo }];

        // The mane is drawn only as near as the skin's middle level, whose flat shadow is the far skin with this very mane.
        mane.FlatShadowHeldByOther = true;
    }

    /// <summary>The far and distant skins, each with the mane of its level, which shows both faces as its unculled surface does.</summary>
    private static Mesh[] ManedFar { get; } = [.. HorseParts.Body.Meshes[FarMesh..].Zip(HorseParts.Hair.Meshes[FarMesh..], (body, mane) =>
    {
        var builder = new MeshBuilder().Append(body);
        int first = builder.VertexCount;
        builder.Append(mane).Modify(first, vertex => vertex with { Uv = CoatLayout.Mane });
        var triangles = mane.Indices;
        for (int i = 0; i < triangles.Length; i += 3)
            builder.Triangle(first + triangles[i], first + triangles[i + 2], first + triangles[i + 1]);
        return builder.Build();
    })];

    /// <summary>Every part has the same levels, so that their place tells them apart.</summary>
    private LevelOfDetail[] LevelsOf(Part part)
    {
        var lighter = part.Standing is { } mesh && _reach.Standing > _reach.Near ? mesh : part.Meshes[0];
        LevelOfDetail near = new(part.Meshes[0], _reach.Near), standing = new(lighter, _reach.Standing);
        LevelOfDetail middle = new(part.Meshes[1], _reach.Middle);
        return part.Meshes.Length > FarMesh + 1
            ? [near, standing, middle, new(part.Meshes[FarMesh], DistantBeyondMiddle * _reach.Middle), new(part.Meshes[FarMesh + 1])]
            : [near, standing, middle, new(part.Meshes[FarMesh])];
    }

    /// <summary>Has a part of a horse on its own drop to its middle level beyond a distance, rather than where it would.</summary>
    public static void ReachFinest(SkinnedMeshRenderer part, float metres)
    {
        var levels = part.Levels;
        if (levels.Length <= StandingLevel)
            return;

        levels[StandingLevel] = levels[StandingLevel] with { UpTo = metres };
        levels[0] = levels[0] with { UpTo = Math.Min(Alone.Near, metres) };
    }

    /// <param name="Near">Up to where the finest level shows.</param>
    /// <param name="Standing">Up to where the standing level shows.</param>
    /// <param name="Middle">Up to where the middle level shows.</param>
    private readonly record struct Reaches(float Near, float Standing, float Middle);
}
