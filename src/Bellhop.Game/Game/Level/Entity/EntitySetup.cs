using Game.Config;
using Game.Domain;
using Game.Level.Entity.Item;
using Game.Managers;
using Injection;

namespace Game.Level.Entity;

/// <summary>
/// What a place or staff controller reads and makes when it is created: its saved id, its model with the saved level,
/// purchase and pile cash, the price tag bound to that model, and its spots.
/// </summary>
public sealed class EntitySetup
{
    public EntitySetup(Context context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Hub = context.Get<GameManager>();
        Config = context.Get<GameConfig>();
    }

    public GameManager Hub { get; }

    public GameConfig Config { get; }

    public GameModel Game => Hub.Model;

    /// <summary>The saved id of the entity of this view with this number in the current hotel.</summary>
    public string IdOf(EntityView view, int number) => GameModel.GenerateEntityID(Game.Hotel, view.Type, number);

    /// <summary>
    /// Names the view's scene object after the entity's id, makes the model from the id and the saved level, sets the
    /// saved purchase and pile cash on it and binds the price tag to it.
    /// </summary>
    /// <param name="lvlCount">The entity's configured levels (0 for one without upgrades): the saved level is bounded by them.</param>
    public T Load<T>(EntityWithHudView view, int number, int lvlCount, Func<string, int, T> create) where T : EntityModel
    {
        ArgumentNullException.ThrowIfNull(view);
        var game = Game;
        var id = IdOf(view, number);
        view.SceneObject.Name = id;
        var model = create(id, game.LoadPlaceLvl(id, lvlCount));
        model.IsPurchased = game.LoadPlaceIsPurchased(id);
        model.Cash = game.LoadPlaceCash(id);
        view.HudView.Model = model;
        return model;
    }

    /// <summary>A spot on an item view, of the view's type.</summary>
    public static ItemController Spot(ItemView view, float radius) => new(view.Transform, radius, view.Type);

    /// <summary>The spot on which the player pays for a purchase or an upgrade.</summary>
    public ItemController BuySpot(ItemView view) => Spot(view, Config.BuyUpdateRadius);
}
