/*
 * Checks what a horse ends up wearing and how it is drawn: coat, variant, number cloth, tack,
 * portrait, menu view and level of detail. A typical test builds a HorseModel, puts it in the
 * scene through Show, changes it and runs the headless loop, because coats are loaded while the
 * loop runs and are not there at once. It then reads the active renderers, their textures and
 * tints. The tests on drawing distance add a camera instead and look at the draw items that a
 * ViewCollector gathers.
 */
using Morva.Catalog;
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Breeding;
using Morva.Game.Horses;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests;

public sealed class DressingTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    /// <summary>
    /// Installs the content but puts only a textures manager in the scene; a test that needs a
    /// camera or a canvas adds its own.
    /// </summary>
    public DressingTests() => Scenes.Add(MorvaContent.Install(_loop).NewTexturesManager());

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// The coat's name need not follow the code: g_d_046 wears body_d_020, and g_s_048 wears
    /// embers.
    /// </summary>
    [Theory]
    [InlineData("g_s_002", "Normal", "body_s_002")]
    [InlineData("g_d_046", "Normal", "body_d_020")]
    [InlineData("g_d_049", "Armoured", "body_d_049")]
    [InlineData("g_s_048", "Burning", "embers")]
    [InlineData("g_s_058", "Unicorn", "body_s_058")]
    [InlineData("g_d_058", "Winged", "body_d_058")]
    [InlineData("g_s_059", "Mobster", "body_s_059")]
    public void A_code_shows_one_variant_in_its_coat_with_the_race_number(string code, string variant, string coat)
    {
        // Starts in another coat and takes its number before it is dressed, so each case is a true
        // change of coat and the number has to survive it.
        HorseModel horse = Show(HorseModel.Saddled("g_d_003"));
        horse.Skin.SetNumber(12);
        horse.Skin.Dress(code);
        _loop.RunFor(0.2f);

        // Shown leaves out inactive parts, so Single proves that just one variant's body is
        // visible. The variant is the body's parent.
        Renderer body = Assert.Single(Shown(horse), part => part.Owner.Name == "Body");
        Assert.Equal((variant, coat), (body.Owner.Parent!.Name, body.Material.Texture!.Name));
        // Same compares references: Print must hand out one shared texture per number, not paint a
        // new one on each call.
        Assert.Same(NumberCloth.Print(12), Assert.Single(Shown(horse), part => part.Owner.Name == "Cloth").Material.Texture);
    }

    [Fact]
    public void The_race_horse_steps_through_its_variants_one_shown_at_a_time()
    {
        HorseModel horse = HorseModel.Racer();
        var sets = horse.Root.Require<ActiveMeshesAnimal>();

        // The horse is not in the scene and the loop does not run, so the step has to take effect
        // within the call.
        sets.ChangeMesh(0, next: false);

        ActiveSMesh set = Assert.Single(sets.Meshes);
        Assert.Equal(["Mobster"], set.meshes.Where(variant => variant.ActiveSelf).Select(variant => variant.Name));
        Assert.Equal("5", sets.AllIndex);
    }

    [Fact]
    public void A_coat_that_arrives_after_a_later_one_is_dropped()
    {
        // Showing g_s_002 and running the loop loads its coat, which is what lets the later
        // request for it be answered at once.
        HorseModel horse = Show(HorseModel.Standing("g_s_002"));
        _loop.RunFor(0.2f);

        // The first has yet to be loaded, while the second is answered at once.
        horse.Skin.Dress("g_d_044");
        // Must follow the first request with no frame between them; otherwise the coats could
        // arrive in order and nothing would be dropped.
        horse.Skin.Dress("g_s_002");
        _loop.RunFor(0.2f);

        // Body texture and mane tint are both checked, as a late answer could overwrite either
        // one.
        Assert.Equal("body_s_002", horse.Skin.m_bodyMeshRenderer!.Material.Texture!.Name);
        Assert.Equal(Color.Hex(0x632B02), horse.Skin.m_hairMeshRenderer!.Material.Tint);
    }

    [Fact]
    public void Each_slot_wears_the_first_item_that_fits_and_special_horses_wear_none()
    {
        HorseModel horse = Show(HorseModel.Saddled("g_s_001", HorseModel.Tack.Entrant));
        var outfit = horse.Root.GetInChildren<UI3DPublicOutfitHandle>()!;
        string[] codes = ["i_oh_999", "i_oh_048", "i_oh_041", "i_oh_068"];
        ItemPublic[] items = [.. codes.Select(code => new ItemPublic { item = { code = code } })];

        // Four items leave two pieces worn, each tinted in its item's colour; the rest add
        // nothing.
        outfit.UpdateOutfit(items, "g_s_001");
        Assert.Equal([("Saddle", Color.Hex(0x774B43)), ("Bridle", Color.Hex(0xB58629))], Worn());
        // The same items again with a special horse's code: what was put on before has to come off
        // as well.
        outfit.UpdateOutfit(items, "g_s_048");
        Assert.Empty(Worn());

        // Reads the tree anew on each call and sees active renderers only, so a hidden piece
        // counts as not worn.
        IEnumerable<(string, Color)> Worn() =>
            outfit.Owner.GetAllInChildren<Renderer>().Select(part => (part.Owner.Name, part.Material.Tint));
    }

    [Fact]
    public void Dyed_tack_leaves_the_light_room_to_shade_it_where_it_faces_the_sun()
    {
        // A face turned to the sun takes the sky's light and the sun's, the most of it in red; a full dye then lights past
        // white if the piece is painted white, and every face in the sun shows the same flat colour.
        var light = Lighting.Studio;
        // The most red that a face can receive. Were it 1.25, a vertex red of 0.8 would reach
        // exactly 1 and fail, so the paint would have to stay below 0.8.
        var fullLight = light.AmbientSky.R + light.SunLight.R;
        // Each must equal a part's Name exactly, since a name that matches none is passed over in
        // silence.
        string[] dyed = ["EarNet", "HeadGear", "Blinder", "ShadowRoll", "Saddle", "FootedGloves"];
        foreach (var part in Outfits.Parts.Where(part => dyed.Contains(part.Name)))
        {
            var brightest = part.Meshes[0].Vertices.ToArray().Max(vertex => vertex.Color.R);
            Assert.True(brightest * fullLight < 1, $"{part.Name} is lit past white.");
        }
    }

    [Fact]
    public void The_catalog_and_the_models_agree()
    {
        // The slot's enum value is used as an index, so the order of OutfitVariable.Slots has to
        // follow that enum.
        Assert.All(GameCatalog.Tack, tack =>
            Assert.Equal(tack.Colour, OutfitVariable.Slots[(int)tack.Slot][tack.Code], ignoreCase: true));
        Assert.All(GameCatalog.Horses, horse => Assert.Contains(horse.BodyCode, Coat.All));
        // No two silks may look alike. The pixels become text because Distinct compares strings by
        // content but arrays by reference.
        Assert.Equal(Silks.Count,
            Enumerable.Range(0, Silks.Count).Select(i => Convert.ToBase64String(Silks.Paint(i).Pixels)).Distinct().Count());
    }

    [Fact]
    public void The_horse_comes_in_four_levels_of_detail()
    {
        // Sums all parts at one level, so the figures below are totals for the whole horse.
        int[] triangles = [.. Enumerable.Range(0, 4).Select(level => HorseParts.Of("s_001").Sum(part => part.Meshes[level].TriangleCount))];
        // Allows 15 percent either way: level 0 may have 7650 to 10350 triangles.
        Assert.All(triangles.Zip([9000, 2500, 750, 330]), level => Assert.InRange(level.First, level.Second * 0.85, level.Second * 1.15));
    }

    [Theory]
    [InlineData("ava_")]
    [InlineData("2d_")]
    [InlineData("3d_")]
    public void Portraits_show_their_own_horse_without_a_renderer(string kind)
    {
        Texture? white = null;
        Texture? black = null;
        TexturesManager.GetTexture($"{kind}d_044", texture => white = texture);
        TexturesManager.GetTexture($"{kind}s_030", texture => black = texture);
        // The callbacks may come later, so both pictures are awaited before they are read.
        _loop.RunUntil(() => !TexturesManager.IsTextureLoading());

        // Compares red at the centre of each picture. A gap above 0.3 cannot arise if both codes
        // were given the same portrait.
        Assert.True(white!.Sample(new(0.5f)).X > black!.Sample(new(0.5f)).X + 0.3f);
    }

    [Fact]
    public void The_main_and_the_on_top_view_live_together_and_follow_the_stable()
    {
        // The first code is a unicorn and the second is winged, so visible wings later prove that
        // a view moved on to the second horse.
        HorsesManager.Instance.houseHorseInfos =
            [new HouseHorseData { id = 1, code = "g_s_058" }, new HouseHorseData { id = 2, code = "g_d_058" }];
        // Two main views are made on purpose: after two frames the second is gone, while the
        // on-top view lives on, hidden until the controller turns it on.
        UI3DHorseHandle main = HorseViews.Current(400, 400);
        UI3DHorseHandle twin = HorseViews.Current(400, 400);
        UI3DHorseHandle onTop = HorseViews.OnTop(400, 400);
        var controller = new Ui3dController { backgroundForHorse = Ui.Box() };
        Scenes.Add(Ui.Canvas("Menu", 0, main, twin, onTop, controller, controller.backgroundForHorse));
        _loop.RunFrames(2);
        Assert.False(twin.IsAlive());
        Assert.False(onTop.Owner.ActiveInHierarchy);

        // The signal carries no horse, so the index has to be set before it is dispatched.
        HorsesManager.Instance.HorseTrainingIndex = 1;
        Signals.Get<ChangeHorseSignal>().Dispatch();
        controller.Active3dUi(true);
        Assert.All([main, onTop], view => Assert.True(view.m_horseSetTexture.Wings!.ActiveInHierarchy));

        controller.Active3dUi(false);
        // A count rather than a flag, so that a meal reported twice fails too.
        int meals = 0;
        Signals.Get<HorseEatingDoneSignal>().AddListener(() => meals++);
        Signals.Get<DietMenuEatingSignal>().Dispatch();
        // Brackets the meal's length: still eating at 5.9 seconds, reported once by 6.1.
        _loop.RunFor(5.9f);
        Assert.True(meals == 0 && main.MHorseModel.Require<Animator>().IsPlaying(HorseStates.Eat));
        _loop.RunFor(0.2f);
        Assert.Equal(1, meals);

        Signals.Get<SelectEmptyStableSignal>().Dispatch(true);
        Assert.False(main.MHorseModel.ActiveSelf);
    }

    // The ridden swine are set galloping by the component that their model carries, from the first frame on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ridden_swine_gallops_from_its_first_frame(bool hog)
    {
        HorseModel swine = Show(hog ? HorseModel.Hog() : HorseModel.Pig());
        _loop.RunFrames(1);

        Assert.NotNull(swine.Root.Get<SetanimRun>());
        Assert.True(swine.Animator.IsPlaying(HorseStates.Gallop));
    }

    // Beyond the middle level a racer's skin and mane are one draw, which takes the mane's colour from the coat's corner.
    [Theory]
    [InlineData(5, 4)]
    [InlineData(11, 3)]
    [InlineData(30, 3)]
    public void A_far_racer_draws_its_skin_and_mane_at_once(float metres, int draws)
    {
        // Quality.Current is static and outlives a test, so it is set here rather than taken as
        // some other test left it.
        Quality.Current = QualityLevel.Low;
        HorseModel horse = Show(HorseModel.Racer());
        horse.Root.At(0, 0, metres);
        Scenes.Add(new Camera());

        var skeleton = horse.Skin.m_bodyMeshRenderer!.Skeleton;
        // Single demands exactly one view, that of the camera just added. Filtering by skeleton
        // counts this horse's draws alone: four at 5 metres, three at 11 and 30, where skin and
        // mane are one.
        Assert.Equal(draws, new ViewCollector().Collect().Single().Opaque.Count(item => item.Skeleton == skeleton));
    }

    // A menu shows a horse on its own three to five metres off; nearer it is taller than the screen.
    [Theory]
    [InlineData(false, 1, "near")]
    [InlineData(false, 6, "standing")]
    [InlineData(false, 25, "middle")]
    [InlineData(true, 1, "near")]
    [InlineData(true, 6, "middle")]
    public void A_horse_on_its_own_stands_on_a_lighter_skin_at_the_sizes_that_menus_show_it(bool inField, float metres, string skin)
    {
        Quality.Current = QualityLevel.Low;
        HorseModel horse = Show(inField ? HorseModel.Racer() : HorseModel.Standing());
        horse.Root.At(0, 0, metres);
        Scenes.Add(new Camera());

        var skeleton = horse.Skin.m_bodyMeshRenderer!.Skeleton;
        var drawn = new ViewCollector().Collect().Single().Opaque.Where(item => item.Skeleton == skeleton).Select(item => item.Mesh);
        // At 6 metres the two kinds part: a horse on its own gets the Standing mesh, a racer in
        // the field already gets Meshes[1].
        Assert.Contains(skin switch { "near" => HorseBody.Meshes[0], "standing" => HorseBody.Standing, _ => HorseBody.Meshes[1] }, drawn);
    }

    [Fact]
    public void A_coat_s_corner_holds_white_and_the_mane_s_colour_where_the_skin_reads_nothing_else()
    {
        Texture coat = CoatPainter.Paint("s_002");
        Vector4 mane = coat.Sample(CoatLayout.Mane);
        Assert.Equal(Vector4.One, coat.Sample(CoatLayout.White));
        // White must be exact, but the mane's colour may lie up to 0.15 away in RGB.
        Assert.InRange(Vector3.Distance(new(mane.X, mane.Y, mane.Z), Color.Hex(0x632B02).Rgb()), 0, 0.15f);

        // The corner is two squares wide and one high, turned into texture coordinates. With a
        // WhiteSize of 8 and a Size of 512 it would end at (0.03125, 0.015625).
        var corner = new Vector2(2 * CoatLayout.WhiteSize, CoatLayout.WhiteSize) / CoatLayout.Size;
        // At each level of detail a vertex either sits exactly on the white point or lies outside
        // the corner; any other would pick up the corner's colours on the skin.
        Assert.All(HorseBody.Meshes, mesh => Assert.DoesNotContain(mesh.Vertices.ToArray(),
            vertex => vertex.Uv != CoatLayout.White && vertex.Uv.X < corner.X && vertex.Uv.Y < corner.Y));
    }

    private static HorseModel Show(HorseModel horse)
    {
        Scenes.Add(horse.Root);
        return horse;
    }

    /// <summary>
    /// Without includeInactive the search skips hidden parts, which the tests rely on to tell the
    /// variant on show from the others.
    /// </summary>
    private static List<Renderer> Shown(HorseModel horse) => horse.Root.GetAllInChildren<Renderer>();
}
