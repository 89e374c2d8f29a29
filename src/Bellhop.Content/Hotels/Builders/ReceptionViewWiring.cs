using Bellhop.Engine.Scene;
using Game.Level;
using Game.Level.Entity;
using Game.Level.Entity.Reception;
using Game.Modules.ReceptionModule;
using Game.UI.Core;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Puts the reception's views on what the reception builder made: the desk view on its root, the queue route on its
/// line, and on the level object the reception module view with a pool per customer look and one of receptionists.
/// </summary>
public static class ReceptionViewWiring
{
    // Idle characters made in advance; the pools grow when a busy hotel needs more.
    private const int CustomersPerLook = 3;
    private const int Receptionists = 1;

    /// <summary>Call once the reception is built; <paramref name="level"/> is the object that carries the level view.</summary>
    public static ReceptionModuleView Attach(ReceptionParts reception, SceneObject level)
    {
        ArgumentNullException.ThrowIfNull(reception);
        ArgumentNullException.ThrowIfNull(level);

        var route = reception.Line.AddComponent(new RouteView { Points = reception.QueuePlaces });
        var view = reception.Root.AddComponent(new ReceptionView
        {
            Type = EntityType.Reception,
            HudView = reception.Tag,
            ItemBuyUpdateView = reception.BuySpot,
            MeshesHolder = reception.Furniture,
            Line = route,
            Config = reception.Layout.Config,
            Items = [.. reception.DeskPositions],
            CashPileView = reception.CashPile,
            ItemCashPileView = reception.CashPileSpot,
        });

        var characters = level.CreateChild("Characters");
        var looks = CharacterTemplates.Customers();
        var customers = new ComponentPoolFactory[looks.Length];
        for (var i = 0; i < looks.Length; i++) customers[i] = Pool(characters, looks[i], CustomersPerLook);
        var receptionist = Pool(characters, CharacterTemplates.Receptionist(), Receptionists);

        return level.AddComponent(new ReceptionModuleView { ReceptionView = view, Customers = customers, Receptionist = receptionist });
    }

    private static ComponentPoolFactory Pool(SceneObject characters, ObjectTemplate template, int count)
    {
        var holder = characters.CreateChild(template.Name + "Pool");
        return holder.AddComponent(new ComponentPoolFactory { Template = template, Count = count, Content = holder.Transform });
    }
}
