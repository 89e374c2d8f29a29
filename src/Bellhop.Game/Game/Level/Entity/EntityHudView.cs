using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud.Core;
using Utilities;

namespace Game.Level.Entity;

/// <summary>
/// The floating price tag of a place: what the next payment buys and what is left to pay. It sits on a world
/// canvas, which the renderer draws facing the camera.
/// </summary>
public sealed class EntityHudView : BaseHudWithModel<EntityModel>
{
    private string _typeName = string.Empty;
    private string _info = string.Empty;
    private string _price = string.Empty;

    // The model changes at every customer (its cash pile), its prices and level far less often: the texts made for
    // the last amount and level are kept, so a change that leaves them makes no string.
    private long? _pricedAmount;
    private string _pricedText = string.Empty;
    private int? _numberedValue;
    private string _numberedPrefix = string.Empty;
    private string _numberedText = string.Empty;

    /// <summary>Set by the content builder, like the other icons and labels.</summary>
    public SceneObject LockedIcon { get; set; } = null!;

    public SceneObject PurchaseIcon { get; set; } = null!;

    public SceneObject UpdateIcon { get; set; } = null!;

    public Text InfoText { get; set; } = null!;

    public Text PriceText { get; set; } = null!;

    /// <summary>The world canvas the tag is drawn on; none in views made without one.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>Raised when the tag comes on show (true) and when it goes (false), its object shown or hidden.</summary>
    public event Action<EntityHudView, bool>? ShownChanged;

    public void Locked() => ShowIcons(locked: true, purchase: false, update: false);

    public void ReadyToPuchase() => ShowIcons(locked: false, purchase: true, update: false);

    public void ReadyToUpdate() => ShowIcons(locked: false, purchase: false, update: true);

    /// <summary>Lively while the tag asks for a price the cash covers now; muted while it is locked or too dear.</summary>
    public void ShowMood(long cash)
    {
        if (Canvas is null) return;
        var model = Model;
        var forSale = model is not null && (PurchaseIcon.ActiveSelf || UpdateIcon.ActiveSelf);
        var price = model is null ? 0 : model.IsPurchased ? model.PriceUpdate : model.PricePurchase;
        Canvas.Mood = forSale && cash >= price ? LabelMood.Lively : LabelMood.Muted;
    }

    protected override void OnApplyModel(EntityModel? model)
    {
        // The name is asked for at every change while the player pays, so it is made once per model.
        _typeName = model is null ? string.Empty : model.Type.ToString().ToUpperInvariant();
    }

    protected override void OnModelChanged(EntityModel model)
    {
        _info = _typeName;
        // One price asked for per change: a bought place's tag asking for both would make both texts every time.
        _price = PriceOf(model.IsPurchased ? model.PriceUpdate : model.PricePurchase);

        if (model.Type is EntityType.Elevator or EntityType.Area)
        {
            if (model.IsLocked)
            {
                _info = Numbered("LEVEL ", model.TargetPurchaseValue);
                // A bought place shows its upgrade's price all the same.
                if (!model.IsPurchased) _price = string.Empty;
            }
            else
            {
                _info = model.Type == EntityType.Elevator ? "NEW HOTEL" : "NEW AREA";
            }
        }

        if (model.IsPurchased)
        {
            _info = model.Type switch
            {
                EntityType.Cleaner => "SPEED",
                EntityType.Reception => "RECEPTIONIST",
                _ => Numbered("LVL ", model.LvlNext + 1),
            };
        }

        InfoText.Content = _info;
        PriceText.Content = _price;
    }

    protected override void HandleEnabled() => ShownChanged?.Invoke(this, true);

    protected override void HandleDisabled() => ShownChanged?.Invoke(this, false);

    private string PriceOf(long amount)
    {
        if (_pricedAmount != amount)
        {
            _pricedAmount = amount;
            _pricedText = GameConstants.CashIcon + " " + MathUtil.NiceCash(amount);
        }

        return _pricedText;
    }

    private string Numbered(string prefix, int value)
    {
        if (_numberedValue != value || _numberedPrefix != prefix)
        {
            _numberedValue = value;
            _numberedPrefix = prefix;
            _numberedText = prefix + value;
        }

        return _numberedText;
    }

    private void ShowIcons(bool locked, bool purchase, bool update)
    {
        LockedIcon.SetActive(locked);
        PurchaseIcon.SetActive(purchase);
        UpdateIcon.SetActive(update);
    }
}
