/*
 * Builds the looks that one horse can take, and the outfit it may wear over them. AddVariants
 * makes six sibling objects under the root, from the normal horse to the mobster, and hands their
 * renderers to Skin and to the components that texture them. They share the horse's skeleton, so
 * that one motion poses whichever is shown. WithOutfit runs after it and adds a slot for each
 * outfit part, with the view that fills them.
 */
using Morva.Game.Breeding;
using Morva.Game.Race;

namespace Morva.Content.Horses;

internal sealed partial class HorseModel
{
    private static HorseModel Horse(Reaches reach, bool saddled)
    {
        var model = new HorseModel("Horse", Physique.Horse, reach);
        model.AddVariants(saddled);
        return model;
    }

    private void AddVariants(bool saddled)
    {
        SceneObject normal = Skin.Horse_Normal = Variant("Normal", HorseParts.Body, HorseParts.Hair);
        normal.SetActive(true);
        Skin.m_bodyMeshRenderer = Piece(normal, HorseParts.Body);
        Skin.m_hairMeshRenderer = Piece(normal, HorseParts.Hair);
        // Only the normal horse draws its distant mane with the skin; the other variants keep the
        // levels that Add gave them.
        WearManeFar(Skin.m_bodyMeshRenderer, Skin.m_hairMeshRenderer);
        // Empty on an unsaddled horse, whose variants have no number cloth.
        Skin.m_numberTxt = [.. normal.GetAllInChildren<NumberPlate>()];

        SceneObject armour = Skin.Horse_049 = Variant("Armoured", HorseParts.Body, HorseParts.Hair, Barding.Plates, Barding.Fabric);
        Skin.m_horseSteel = Piece(armour, Barding.Plates);
        armour.Add(new SetTextureArmorHorse
        {
            armor = Barding.Metals,
            fabric = Barding.Cloths,
            SkinArmor = Skin.m_horseSteel,
            SkinFabric = Piece(armour, Barding.Fabric),
        });

        SceneObject burning = Skin.Horse_048 = Variant("Burning", Fire.Body, Fire.Hair);
        ParticleSystem sparks = Fire.Sparks();
        burning.AddChild(_motion.Carry(sparks, Bones.Neck + 1));
        // SkinSaddle stays null without tack, because Piece would throw on a child that is not
        // there.
        burning.Add(new SetTextureSpecialHorse
        {
            body = Fire.Bodies,
            hair = Fire.Manes,
            bridle = Fire.Leathers,
            saddle = Fire.Leathers,
            fire = Fire.Flames,
            SkinBody = Piece(burning, Fire.Body),
            SkinHair = Piece(burning, Fire.Hair),
            SkinSaddle = saddled ? Piece(burning, HorseParts.Tack) : null,
            particle = sparks,
        });

        Skin.m_unicorn = Variant("Unicorn", [HorseParts.Body, .. Unicorn.Parts]);
        Skin.m_wings = Variant("Winged", [HorseParts.Body, .. Winged.Parts]);

        // The shirt lies closer on the finest skin than the standing skin keeps to it.
        Skin.m_mafia = Variant("Mobster", [HorseParts.Body with { Standing = null }, HorseParts.Hair, .. Mobster.Parts]);
        // Piece looks a body up by its part's name, so the mobster's altered copy is still found.
        // The burning horse is left out, as it wears Fire.Body and has its own component for
        // textures.
        Skin.m_variantBodies =
            [.. new[] { armour, Skin.m_unicorn, Skin.m_wings, Skin.m_mafia }.Select(model => Piece(model, HorseParts.Body))];
        Skin.m_variantManes = [Piece(armour, HorseParts.Hair)];
        Root.Add(new ActiveMeshesAnimal
        {
            Meshes = [new ActiveSMesh { Name = "Variants", meshes = [normal, armour, burning, Skin.m_unicorn, Skin.m_wings, Skin.m_mafia] }],
        });
        _motion.Wings = Skin.m_wings.Add(new Animator(new AnimatorState(HorseStates.Gallop) { Loops = true }));

        SceneObject Variant(string name, params Part[] parts)
        {
            // Starts hidden; only the normal variant is switched on above. Tack and cloth are
            // added to each variant, since they are hidden along with it.
            SceneObject variant = Root.AddChild(new SceneObject(name).Inactive());
            Array.ForEach(parts, part => Add(variant, part));
            if (saddled)
            {
                Add(variant, HorseParts.Tack);
                Add(variant, HorseParts.Cloth).Owner.Add(new NumberPlate { Print = NumberCloth.Print });
            }

            return variant;
        }

        static SkinnedMeshRenderer Piece(SceneObject variant, Part part) =>
            variant.Children.First(child => child.Name == part.Name).Require<SkinnedMeshRenderer>();
    }

    private HorseModel WithOutfit(Tack tack)
    {
        if (tack == Tack.None)
            return this;

        SceneObject outfit = Root.AddChild(new SceneObject("Outfit"));
        HorseOutfitItem3D[] slots = [.. Outfits.Parts.Select(part => new HorseOutfitItem3D { _outfitObjects = [Add(outfit, part)] })];
        // An entrant gets the public view. Player and StoryPlayer share the other one, and only
        // isStoryRace tells them apart.
        OutfitView view = tack == Tack.Entrant
            ? new UI3DPublicOutfitHandle { m_horseSetTexture = Skin, horseOutfitItem3Ds = slots }
            : new UI3DOutfitHandle { m_horseSetTexture = Skin, horseOutfitItem3Ds = slots, isStoryRace = tack == Tack.StoryPlayer };
        // Set before the view is added and reset, so that neither step runs without it.
        view.disableSetTexture = true;
        outfit.Add(view).Reset3dItem();
        return this;
    }
}
