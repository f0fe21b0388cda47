/*
 * Photographs horses, riders, coats, outfits and animations from a running game and lays the
 * pictures out as PNG contact sheets. The methods marked Sheet are found by reflection and called
 * with the game, so they must stay public and static. Except for Cards, each puts its mounts on a
 * HorseStage, collects captioned pictures and hands them to ContactSheet.Compose. A stage keeps
 * its mount's position and pace from one shot to the next, so the order of Run and Photo calls
 * decides what a picture shows.
 */
using Morva.Content.Horses;
using Morva.Game.Breeding;
using Morva.Game.Horses;
using Morva.Game.Race;
using Pictures = System.Collections.Generic.List<(string Caption, byte[] Png)>;

namespace Morva.Dev;

/// <summary>The horse, its rider and all that they can wear and do.</summary>
public static class HorseSheets
{
    private const string Bay = "g_s_001";

    /// <summary>
    /// An offset from the mount's root, not a world position: Photo adds Root.Position, so it still
    /// finds the head after a run.
    /// </summary>
    private static readonly Vector3 Head = new(0, 1.87f, 1.3f);

    [Sheet("horse-turntable")]
    public static byte[] Turntable(DrivenGame game)
    {
        using var stage = new HorseStage(game, () => HorseModel.Standing(Bay));
        var parts = stage.Model.Root.GetAllInChildren<SkinnedMeshRenderer>();
        // Counts level 0 at the moment of the call, so the figure changes after each level swap
        // below.
        string Triangles() => $"{parts.Sum(part => part.Levels[0].Mesh.TriangleCount):N0} triangles";

        Pictures pictures = [.. new[] { 90, 50, 10, -40, -130, 165 }.Select(bearing => ($"{bearing}°", stage.Photo(bearing)))];
        pictures[0] = ($"90°, near level, {Triangles()}", pictures[0].Png);
        pictures.Add(("head", stage.Photo(60, frame: 0.95f, Head)));
        foreach (string level in new[] { "middle", "far" })
        {
            // Drops the first level and puts the next in its place, so that a close camera draws
            // the coarser mesh. Levels [A, B, C] become [B, C] in the first pass and [C] in the
            // second; a part with only two levels would throw in the second.
            parts.ForEach(part => part.Levels = [new(part.Levels[1].Mesh), .. part.Levels[2..]]);
            pictures.Add(($"{level} level, {Triangles()}", stage.Photo(50)));
        }

        return ContactSheet.Compose(pictures, columns: 3, cellWidth: 560);
    }

    [Sheet("horse-gallop")]
    public static byte[] Stride(DrivenGame game)
    {
        const int Frames = 12;
        const float KmPerHour = 60;
        using var stage = new HorseStage(game, () => Racer(HorseModel.Racer(), Bay));
        var motion = stage.Model.Root.Require<HorseMotion>();
        stage.Run(KmPerHour, 200);
        // Cuts each frame's step at 60 km/h from about 28 cm to 2.8 cm, so that the search below
        // can stop close to a phase instead of jumping past it.
        Time.Scale = 0.1f;
        Pictures pictures = [];
        for (int i = 0; i < Frames; i++)
        {
            float phase = i / (float)Frames;
            // Runs on one frame at a time until the wrapped lead over the wanted phase is at most
            // 0.01. The twelve targets are 0, 0.08, 0.17 and so on up to 0.92.
            while (Curves.Wrap(motion.Phase - phase) > 0.01f)
                stage.Run(KmPerHour, 1);
            string planted = string.Join(" ", Planted(stage.Model, motion).DefaultIfEmpty("in the air"));
            pictures.Add(($"{phase:0.00}: {planted}", stage.Photo(90, frame: 2.6f, new Vector3(0, 1.1f, 0), height: 360)));
        }

        Time.Scale = 1;
        return ContactSheet.Compose(pictures, columns: 3, cellWidth: 560);
    }

    /// <summary>The hooves whose toes touch the ground, as measured on the posed skeleton.</summary>
    private static IEnumerable<string> Planted(HorseModel model, HorseMotion motion)
    {
        const float Touching = 0.004f;
        (string Name, int Bone)[] hooves =
            [("LF", Bones.Foreleg(-1) + 5), ("RF", Bones.Foreleg(1) + 5), ("LH", Bones.Hindleg(-1) + 4), ("RH", Bones.Hindleg(1) + 4)];
        // Posing comes first because the hoof test reads the skeleton's palette. The query
        // returned below is lazy and measures when enumerated, so it must be used before the mount
        // moves again; Stride joins it at once.
        motion.Pose();
        var toe = new Vector3(0, StanceSolver.Toe.X, StanceSolver.Toe.Y);
        // Carries each toe from its rest position through the bone's palette matrix and then into
        // the world, where the ground lies at height 0. A toe at 0.003 counts as planted, one at
        // 0.01 does not.
        return hooves.Reverse()
            .Where(hoof => model.Root.TransformPoint(Vector3.Transform(
                motion.Physique.Joints[hoof.Bone] + toe, motion.Skeleton.Palette[hoof.Bone])).Y < Touching)
            .Select(hoof => hoof.Name);
    }

    [Sheet("horse-coats")]
    public static byte[] Coats(DrivenGame game) => ContactSheet.Compose(
        [.. Keys(normal: true).Select(key => (key, Photo(game, () => HorseModel.Standing($"g_{key}"), 240, 190)))],
            columns: 11, cellWidth: 200);

    [Sheet("horse-variants")]
    public static byte[] Variants(DrivenGame game)
    {
        Pictures pictures =
            [.. Keys(normal: false).Select(key => (key, Photo(game, () => HorseModel.Standing($"g_{key}"), 360, 300)))];
        pictures.Add(("pony", Photo(game, () => HorseModel.Pony("g_s_002"), 360, 300)));
        // The pig and the hog are built before the first pass, each racer only when the loop
        // reaches it. By then the pony's stage above has made sure that the texture provider
        // exists.
        foreach (var (name, mount) in new[] { ("pig", HorseModel.Pig()), ("hog", HorseModel.Hog()) }
            .Concat(new[] { "s_048", "d_049", "d_058", "s_059" }.Select(key => (key, Racer(HorseModel.Racer(), $"g_{key}")))))
        {
            using var stage = new HorseStage(game, () => mount);
            stage.Run(60, 170);
            pictures.Add((name, stage.Photo(65, frame: 3.1f, width: 360, height: 300)));
        }

        return ContactSheet.Compose(pictures, columns: 6, cellWidth: 360);
    }

    [Sheet("horse-fit")]
    public static byte[] Fit(DrivenGame game)
    {
        var saddle = new Vector3(0, 1.55f, 0.15f);
        Pictures pictures = [];
        using (var winged = new HorseStage(game, () => Racer(HorseModel.Racer(), "g_d_058")))
        {
            // The pace carries over between entries: one frame at a standstill, 170 to get into a
            // gallop, then two more shots, each six frames on, to catch the wings at other
            // moments.
            foreach (var (kmPerHour, frames) in new[] { (0, 1), (60, 170), (60, 6), (60, 6) })
            {
                winged.Run(kmPerHour, frames);
                pictures.Add(($"wings at {kmPerHour} km/h", winged.Photo(150, frame: 1.6f, saddle, rise: 22)));
            }
        }

        foreach (string key in new[] { "d_049", "s_059" })
        {
            using var stage = new HorseStage(game, () => Racer(HorseModel.Racer(), $"g_{key}"));
            var parts = stage.Model.Root.GetAllInChildren<SkinnedMeshRenderer>();
            foreach (string level in new[] { "middle", "far" })
            {
                // Shifts the levels as Turntable does. The change stays on the parts, so the
                // second pass starts from the middle level and reaches the far one.
                parts.ForEach(part => part.Levels = [new(part.Levels[1].Mesh), .. part.Levels[2..]]);
                foreach (int frames in new[] { 170, 11 })
                {
                    stage.Run(60, frames);
                    pictures.Add(($"{key}, {level} level", stage.Photo(100, frame: 1.6f, saddle, rise: 15)));
                }
            }
        }

        return ContactSheet.Compose(pictures, columns: 4, cellWidth: 480);
    }

    [Sheet("horse-tack")]
    public static byte[] Tack(DrivenGame game)
    {
        using var stage = new HorseStage(game, () => Racer(HorseModel.Racer(HorseModel.Tack.Entrant), "g_s_015"));
        var outfit = stage.Model.Root.GetInChildren<UI3DPublicOutfitHandle>()!;
        // Varies the key from slot to slot: slot 0 takes its first, slot 3 its fourth, slot 4 its
        // first again. ElementAt throws if a slot has too few keys.
        string[] codes = [.. OutfitVariable.Slots.Select((slot, i) => slot.Keys.ElementAt(i % 4))];
        Pictures pictures = [];
        // The index from Outfits.Parts also picks the code, so it must run in the same order as
        // OutfitVariable.Slots for the camera to aim at the piece being worn.
        foreach (var (slot, part) in Outfits.Parts.Index())
        {
            Wear(codes[slot]);
            var target = part.Name switch
            {
                "Saddle" => new Vector3(0, 1.62f, 0.15f),
                "FootedGloves" => new Vector3(0, 0.35f, 0.5f),
                "Shoes" => new Vector3(0.12f, 0.08f, 0.62f),
                _ => Head,
            };
            pictures.Add((part.Name, part.Name == "Shoes"
                ? stage.Photo(100, frame: 0.5f, target, rise: 3)
                : stage.Photo(60, frame: 1.1f, target)));
        }

        Wear(codes);
        stage.Run(60, 170);
        pictures.Add(("all eight", stage.Photo(60)));
        return ContactSheet.Compose(pictures, columns: 3, cellWidth: 560);

        void Wear(params string[] items)
        {
            outfit.Update3dOutfit([.. items.Select(code => new ItemPublic { item = new ItemDetail { code = code } })]);
            game.RunFor(0.05f);
        }
    }

    [Sheet("horse-actions")]
    public static byte[] Actions(DrivenGame game)
    {
        Pictures pictures = [];
        using (var paddock = new HorseStage(game, () => HorseModel.Standing("g_s_002")))
        {
            game.RunFor(1);
            foreach (string state in Enumerable.Range(1,
                4).Select(HorseStates.ResultIdle).Concat([HorseStates.Eat, HorseStates.Onsen]))
            {
                paddock.Model.Animator.Play(state);
                game.RunFor(3.1f);
                pictures.Add((state, paddock.Photo(65)));
            }
        }

        using var stage = new HorseStage(game, () => Racer(HorseModel.Racer(), Bay));
        var jockey = stage.Model.Root.GetInChildren<AnimationCowboyController>()!;
        pictures.Add(("in the gate", stage.Photo(70, frame: 3)));
        // From here the shots form one continuous run, each starting from the pace and pose that
        // the last one left, so a changed line affects those after it. The run covers about 175
        // metres of the stage's 260.
        Show("break", 30, 24, 80);
        stage.Run(60, 150);
        stage.Run(60, 40, DirectMovevement.Left);
        pictures.Add(("leaning left", stage.Photo(180, rise: 16)));
        jockey.WhipShowing();
        Show("whip shown", 60, 20, 60);
        jockey.WhipOnce();
        Show("whip raised", 60, 9, 130);
        jockey.WhipConitnue();
        Show("whip driving", 60, 20, 100);
        stage.Run(60, 190);
        // Slows by 1 km/h every two frames, from 60 to 36 over 50 frames, so that the shot at 35
        // follows a gradual drop.
        for (int kmPerHour = 60; kmPerHour > 35; kmPerHour--)
            stage.Run(kmPerHour, 2);
        Show("pulling up", 35, 1, 80);
        Show("canter", 15, 120, 80);
        Show("halted", 0, 90, 80);
        Show("head on", 60, 120, 15);
        return ContactSheet.Compose(pictures, columns: 4, cellWidth: 480);

        void Show(string caption, float kmPerHour, int frames, float bearing)
        {
            stage.Run(kmPerHour, frames);
            pictures.Add((caption, stage.Photo(bearing, frame: 3)));
        }
    }

    [Sheet("horse-silks")]
    public static byte[] RacingColours(DrivenGame game)
    {
        using var stage = new HorseStage(game, () => Racer(HorseModel.Racer(), Bay));
        stage.Run(60, 120);
        Pictures pictures = [];
        foreach (int number in Enumerable.Range(0, Silks.Count))
        {
            stage.Model.Jockey.SetBodySkin(Silks.NameOf(number), isPlayer: false);
            // Integer division gives 0 for the first half of the silks and 1 for the second: of
            // ten, number 4 yields 0 and number 5 yields 1.
            stage.Model.Jockey.SetSex(number * 2 / Silks.Count);
            stage.Run(60, 3);
            pictures.Add((Silks.NameOf(number),
                stage.Photo(number % 2 == 0 ? 125 : 50, 1.1f, new Vector3(0, 1.8f, 0.35f), rise: 22, 300, 260)));
        }

        return ContactSheet.Compose(pictures, columns: 6, cellWidth: 300);
    }

    [Sheet("horse-portraits")]
    public static byte[] Cards(DrivenGame game)
    {
        string[] keys = ["s_001", "d_043", "d_047", "s_048", "d_009", "s_058", "d_058", "s_059"];
        Func<string, Texture>[] kinds = [Portraits.Avatar, Portraits.Card, Portraits.Figure];
        // Kinds are the outer loop and the column count equals the number of keys, so each row
        // holds one kind of portrait and each column one horse.
        return ContactSheet.Compose([.. kinds.SelectMany(kind => keys.Select(key => (key, kind(key).ToPng())))],
            keys.Length, cellWidth: 256);
    }

    /// <summary>
    /// The comparison groups from the left: whether the variant is Normal is itself compared with
    /// the argument, so false selects the keys of all other variants.
    /// </summary>
    private static IEnumerable<string> Keys(bool normal) =>
        Coat.All.Keys.Where(key => HorseSkins.VariantOf(HorseSkins.BodyPrefix + key) == HorseVariant.Normal == normal);

    /// <summary>
    /// Returns the model it was given, so that the call can serve as a stage's build function.
    /// </summary>
    private static HorseModel Racer(HorseModel model, string code)
    {
        model.Skin.SetNumber(7);
        model.Skin.Dress(code);
        return model;
    }

    /// <summary>
    /// Disposes its stage after the picture, so that one mount is gone before the next is built.
    /// </summary>
    private static byte[] Photo(DrivenGame game, Func<HorseModel> model, int width, int height)
    {
        using var stage = new HorseStage(game, model);
        return stage.Photo(58, frame: 2.75f, width: width, height: height);
    }
}
