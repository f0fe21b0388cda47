using Morva.Content.Horses;
using Morva.Game.Assets;
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>A strip of marked ground on which one mount is run and photographed.</summary>
internal sealed class HorseStage : IDisposable
{
    private const float StartUpSeconds = 8;
    private const int GroundMetres = 260;

    private static readonly Color Backdrop = Color.Hex(0xDCE9F0);

    private readonly DrivenGame _game;
    private readonly SceneObject _stage;

    public HorseStage(DrivenGame game, Func<HorseModel> build)
    {
        // Coats come from the texture provider, which the start-up brings.
        if (TexturesManager.Instance is null)
            game.RunFor(StartUpSeconds);

        _game = game;
        Model = build();
        var light = new Lighting { ToSun = new Vector3(0.55f, 0.72f, 0.42f), ShadowDistance = 14 };
        _stage = Scenes.Add(new SceneObject("Stage", Model, light, Ground()).With(new Diorama()));
        game.RunFor(0.2f);
    }

    public HorseModel Model { get; }

    public void Dispose() => _stage.Destroy();

    /// <summary>Moves the mount straight ahead, as a race does, for some frames.</summary>
    public void Run(float kmPerHour, int frames, DirectMovevement laneChange = DirectMovevement.Front)
    {
        var rig = Model.Root.Require<AnimationHorseController>();
        for (int frame = 0; frame < frames; frame++)
        {
            var step = Vector3.UnitZ * AnimationHorseController.Km_hToMetter_s(kmPerHour) * Time.Scale / 60;
            rig.Move(step, Quaternion.Identity, Quaternion.Identity, kmPerHour, laneChange, sprint: true, active: true);
            Model.Root.LocalPosition += step;
            _game.Frame();
        }
    }

    /// <param name="bearing">Degrees from the mount's front towards its right.</param>
    /// <param name="frame">The metres that the picture's height spans.</param>
    public byte[] Photo(float bearing, float frame = 2.7f, Vector3? target = null, float rise = 5, int width = 560, int height = 420)
    {
        const float Distance = 9;
        var lookAt = Model.Root.Position + (target ?? new Vector3(0, 1.17f, 0.15f));
        var camera = new Camera
        {
            FieldOfView = 2 * MathF.Atan(frame / 2 / Distance) * Maths.RadToDeg,
            MinimumQuality = QualityLevel.High,
            Supersample = true,
            Background = Backdrop,
        };
        camera.Owner.At(lookAt + Rotations.Euler(-rise, bearing, 0).Rotate(Vector3.UnitZ * Distance)).LookAt(lookAt);
        return Photograph.Take(_stage, camera, width, height).ToPng();
    }

    /// <summary>Bands a metre wide, to show whether a planted hoof slides.</summary>
    private static MeshRenderer Ground()
    {
        var bands = new MeshBuilder();
        for (int metre = -30; metre < GroundMetres; metre++)
            bands.Paint(Color.Hex(metre % 2 == 0 ? 0x86B765u : 0x77A958u)).Floor(new Vector3(0, 0, metre + 0.5f), new Vector2(40, 1));
        return new MeshRenderer(bands.Build()) { CastsShadow = false };
    }
}
