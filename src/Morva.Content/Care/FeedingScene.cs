using Morva.Content.Horses;
using Morva.Content.Scenery;
using Morva.Game.Care;

namespace Morva.Content.Care;

/// <summary>The paddock with the horse, a trough and a pail before it, and the place where the fed item appears.</summary>
internal static class FeedingScene
{
    private const float HorseYawDegrees = 122;

    // Before the horse's chest, where its muzzle comes down when it eats.
    private static readonly Vector3 FeedingPlace = new(0, 0, 1.45f);

    public static SceneObject Build()
    {
        var horse = HorseModel.Standing();
        var view = new SceneObject(UI3DHorseHandle.FeedingName, horse.Root)
            .With(new UI3DHorseHandle { m_horseSetTexture = horse.Skin, eatingSpot = Vector3.Zero });
        horse.Root.AddChild(HorseViews.Shade().At(0, 0.03f, 0));

        var trough = FoodModels.Trough().Hidden();
        var bucket = FoodModels.Bucket().Hidden();
        var place = new SceneObject("ItemPlaceHolder");
        var stand = new SceneObject("FeedingPlace", trough, bucket, place).At(FeedingPlace)
            .With(new SetActiveFood { m_dietFoodType = DietFoodType.Food, m_modelReference = trough })
            .With(new SetActiveFood { m_dietFoodType = DietFoodType.Drink, m_modelReference = bucket })
            .With(new Item3DFeedingManager { itemPlaceHolder = place, templates = FoodModels.Make });
        var holder = new SceneObject("Feeding3D", view, stand).Turned(0, HorseYawDegrees, 0);

        var camera = Paddock.Camera();
        camera.Owner.At(0.2f, 1.7f, -9.6f).LookAt(new Vector3(0.2f, 1.05f, 0.3f));
        return new SceneObject("FeedingMenu", new FeedingMenuManger(), StableScene.Seasonal(Paddock.Build), camera, holder);
    }
}
