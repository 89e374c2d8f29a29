using System.Globalization;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Config.Shop;
using Game.UI.Hud.Core;
using Utilities;
using Color = Bellhop.Engine.Rendering.Color;

namespace Game.UI.Hud;

/// <summary>One product of the shop: its title, what it pays and its price, with a locked look while it cools down.</summary>
public sealed class ShopProductView : BaseHud
{
    private const string _cashPattern = "{0} {1}";

    private static readonly Color _amountColor = new(0f, 1f, 0f, 1f);

    /// <summary>Raised with the product's id when its button is clicked.</summary>
    public Action<string>? ON_CLICK;

    private Color _imageRimActiveColor;
    private Color _imageBGActiveColor;

    /// <summary>Set by the content builder, like every part below.</summary>
    public ShopProductConfig Config { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public Text TitleText { get; set; } = null!;

    public Text AmountText { get; set; } = null!;

    public Text PriceText { get; set; } = null!;

    public Image ImageRim { get; set; } = null!;

    public Image ImageBG { get; set; } = null!;

    /// <summary>The shine over an available product.</summary>
    public SceneObject ImageFade { get; set; } = null!;

    public Color InactiveColor { get; set; }

    public Color InactiveColorRim { get; set; }

    public void Initialize(string price)
    {
        TitleText.Content = Config.Title;
        PriceText.Content = price;
        if (Config is ShopProductWithScenarioConfig { Reward: ShopProductReward.Cash } product)
        {
            AmountText.Content = ColorUtil.ColorString(
                string.Format(CultureInfo.InvariantCulture, _cashPattern, GameConstants.CashIcon, product.Amount), _amountColor);
        }
    }

    public void SetInteractable(bool on)
    {
        Button.Interactable = on;
        ImageRim.Color = on ? _imageRimActiveColor : InactiveColorRim;
        ImageBG.Color = on ? _imageBGActiveColor : InactiveColor;
        ImageFade.SetActive(on);
    }

    protected override void OnCreated()
    {
        _imageRimActiveColor = ImageRim.Color;
        _imageBGActiveColor = ImageBG.Color;
    }

    protected override void HandleEnabled() => Button.Clicked += OnButtonClick;

    protected override void HandleDisabled() => Button.Clicked -= OnButtonClick;

    private void OnButtonClick() => ON_CLICK?.Invoke(Config.ID);
}
