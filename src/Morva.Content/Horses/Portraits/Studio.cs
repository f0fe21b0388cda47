/*
 * Renders skinned meshes in software. The constructor fixes the camera and sun; Add poses a mesh,
 * projects it and draws triangle ids into two rasters, one finer than the picture for the figure
 * and one at picture size for its shadow on the ground. Figure then shades only the triangles that
 * the samples show, looking each up by its id, while Shadow needs only to know whether a pixel was
 * covered. Add everything before taking a picture, and take the pictures before Dispose gives up
 * the rasters.
 */
using System.Runtime.CompilerServices;

namespace Morva.Content.Horses;

/// <summary>
/// Photographs posed parts without a graphics device, so portraits can be made on any thread and with no window. Dispose of it
/// when its pictures are taken, so that the next one reuses its rasters.
/// </summary>
internal sealed class Studio : IDisposable
{
    /// <summary>Samples a pixel, each way.</summary>
    private const int Fineness = 2;

    private static readonly Vector3 SunLight = new(0.57f, 0.52f, 0.44f);
    private static readonly Vector3 SkyLight = new(0.6f, 0.64f, 0.72f);
    private static readonly Vector3 GroundLight = new(0.46f, 0.44f, 0.40f);

    private readonly int _width;
    private readonly int _height;
    private readonly Vector3 _eye;
    private readonly Vector3 _toSun;
    private readonly Matrix4x4 _view;
    private readonly float _zoom;
    private readonly Raster _raster;
    private readonly Raster _shadow;
    /// <summary>
    /// A triangle's id is its index here plus one, which leaves 0 to mean that nothing was hit. The
    /// entries of one mesh share its posed and projected arrays.
    /// </summary>
    private readonly List<(Vertex[] Vertices, Vector3[] Projected, int A, int B, int C, Material Material)> _triangles = [];

    /// <param name="frame">How many metres the picture's height spans at the point looked at.</param>
    public Studio(int width, int height, Vector3 eye, Vector3 lookAt, float frame)
    {
        (_width, _height, _eye) = (width, height, eye);
        Quaternion facing = Rotations.Look(lookAt - eye);
        // Moves the eye to the origin, then undoes the camera's rotation; the conjugate of a unit
        // quaternion is its inverse. Depth is then Z, as Project expects.
        _view = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(facing));
        // Project divides by depth, so a height of frame metres at the distance of lookAt covers
        // height * Fineness samples: 512 for a picture 256 high.
        _zoom = height * Fineness * Vector3.Distance(eye, lookAt) / frame;
        // The direction is given in the camera's frame and turned into the world's, so the light
        // comes from above and behind the camera wherever the eye is put.
        _toSun = facing.Rotate(Vector3.Normalize(new Vector3(-0.35f, 0.72f, -0.6f)));
        _raster = new Raster(width * Fineness, height * Fineness);
        _shadow = new Raster(width, height);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Mesh mesh, Material material, Matrix4x4[] palette)
    {
        // The pose is written into a copy, which leaves the mesh in its rest pose for the next
        // use.
        Vertex[] posed = mesh.Vertices.ToArray();
        var projected = new Vector3[posed.Length];
        var grounded = new Vector3[posed.Length];
        for (int i = 0; i < posed.Length; i++)
        {
            Matrix4x4 skin = SkinOf(posed[i].Skin, palette);
            Vector3 position = posed[i].Position = Vector3.Transform(posed[i].Position, skin);
            posed[i].Normal = Vector3.TransformNormal(posed[i].Normal, skin);
            projected[i] = Project(position);
            // Dropping Y to 0 casts the point straight down, whatever the sun's direction. Project
            // answers in fine samples, so the division brings it to the shadow raster's
            // picture-sized pixels.
            grounded[i] = Project(position with { Y = 0 }) / Fineness;
        }

        ReadOnlySpan<int> indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
            // Screen Y runs downwards, so a positive Z means that a, b, c go clockwise on the
            // picture: (0,0), (1,0), (0,1) gives 1. Other windings and slivers with no area are
            // dropped unless the material is double-sided.
            if (material.DoubleSided || Vector3.Cross(projected[b] - projected[a], projected[c] - projected[a]).Z > 0)
            {
                _triangles.Add((posed, projected, a, b, c, material));
                _raster.Draw(_triangles.Count, projected[a], projected[b], projected[c]);
            }

            // Faces culled above still cast a shadow. Every one is drawn with id 1, because Shadow
            // uses the id itself as its alpha.
            _shadow.Draw(1, grounded[a], grounded[b], grounded[c]);
        }
    }

    /// <summary>What was added, on a clear background.</summary>
    public Texture Figure() => Pixels.Paint(_width, _height, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
    {
        Vector4 sum = Vector4.Zero;
        int shadedId = 0;
        Vector4 colour = default;
        for (int i = 0; i < Fineness * Fineness; i++)
        {
            // Walks the pixel's samples row by row. In a picture 512 wide, pixel (3, 1) with i = 3
            // is row 3, column 7, hence 3 * 1024 + 7 = 3079.
            int sample = (y * Fineness + i / Fineness) * _width * Fineness + x * Fineness + i % Fineness;
            Raster.Hit hit = _raster.Hits[sample];
            // Neighbouring samples that hit the same triangle reuse the first one's colour, so
            // shading usually runs once a pixel and edges are smoothed by coverage alone.
            if (hit.Id != shadedId)
            {
                shadedId = hit.Id;
                // Each sample is capped at 1 before averaging, or one bright glint could outweigh
                // the other samples along an edge.
                colour = hit.Id == 0 ? default : new Vector4(Vector3.Min(Shade(hit.Id, sample), Vector3.One), 1);
            }

            sum += colour;
        }

        // Empty samples add nothing to colour or alpha, so a pixel half covered gets alpha 0.5 and
        // a colour already scaled by that half.
        return sum / (Fineness * Fineness);
    });

    /// <summary>The black patch of ground beneath what was added.</summary>
    public Texture Shadow() => Pixels.Paint(_width, _height, (x, y) => Vector4.UnitW * _shadow.Hits[y * _width + x].Id);

    public void Dispose()
    {
        _raster.Dispose();
        _shadow.Dispose();
    }

    /// <summary>
    /// Blends four bone matrices. The weights should add up to 1; a smaller sum would pull the
    /// vertex towards the origin.
    /// </summary>
    public static Matrix4x4 SkinOf(BoneWeights skin, Matrix4x4[] palette) =>
        palette[skin.Bone0] * skin.Weights.X + palette[skin.Bone1] * skin.Weights.Y
        + palette[skin.Bone2] * skin.Weights.Z + palette[skin.Bone3] * skin.Weights.W;

    private Vector3 Project(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, _view);
        // The inverse of depth serves both as the perspective scale and as the raster's third
        // coordinate, larger being nearer. The floor of 0.01 prevents a division by zero and stops
        // points behind the eye from flipping over.
        float near = 1 / MathF.Max(seen.Z, 0.01f);
        return new Vector3(_width * Fineness / 2f + seen.X * near * _zoom, _height * Fineness / 2f - seen.Y * near * _zoom, near);
    }

    /// <summary>
    /// The id must be that of a real hit, never 0, since it is turned back into a list index here.
    /// The result can exceed 1, and Figure caps it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 Shade(int id, int sample)
    {
        (Vertex[] vertices, Vector3[] projected, int first, int second, int third, Material material) = _triangles[id - 1];
        ref Vertex a = ref vertices[first];
        ref Vertex b = ref vertices[second];
        ref Vertex c = ref vertices[third];
        var hit = Raster.PlaceOf(sample, _width * Fineness, projected[first], projected[second], projected[third]);
        Vector4 texel = material.Texture?.Sample(hit.Mix(a.Uv, b.Uv, c.Uv) * material.TextureScale) ?? Vector4.One;
        Vector3 paint = hit.Mix(a.Color.Rgb(), b.Color.Rgb(), c.Color.Rgb()) * texel.AsVector3() * material.Tint.Rgb();
        Vector3 normal = Vector3.Normalize(hit.Mix(a.Normal, b.Normal, c.Normal));
        Vector3 toEye = Vector3.Normalize(_eye - hit.Mix(a.Position, b.Position, c.Position));
        float sun = Curves.Ramp(-0.35f, 1.05f, Vector3.Dot(normal, _toSun));
        float aligned = MathF.Max(0, Vector3.Dot(normal, Vector3.Normalize(_toSun + toEye)));
        // Runs from 0 to 1 with the alignment, and a larger Gloss narrows the highlight: at 0.9
        // aligned, a Gloss of 20 gives 0.9 / (2 + 0.9), about 0.31, which squares to about 0.1
        // below.
        float glint = aligned / (material.Gloss * (1 - aligned) + aligned);
        float edge = 1 - MathF.Abs(Vector3.Dot(normal, toEye));
        // Maps the normal's Y from -1..1 to 0..1, so an upward face takes the sky's light, a
        // downward one the ground's, and an upright one half of each.
        Vector3 light = Vector3.Lerp(GroundLight, SkyLight, normal.Y / 2 + 0.5f) + SunLight * sun;
        Vector3 shine = SunLight * glint * glint * 1.5f * material.Sheen + SkyLight * edge * edge * edge * material.Rim;
        // The constant 0.55 lets even black paint show a shine, while the other term tints it
        // towards the coat. Shine and emission fade with the texture's alpha.
        return paint * light + (shine * (new Vector3(0.55f) + paint * 0.6f) + material.Emission.Rgb()) * texel.W;
    }
}
