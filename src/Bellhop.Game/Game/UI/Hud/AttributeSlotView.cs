using System.Globalization;
using Bellhop.Engine.UI;
using Game.Level.Player;
using Game.UI.Hud.Core;
using Utilities;
using Color = Bellhop.Engine.Rendering.Color;

namespace Game.UI.Hud;

/// <summary>One attribute of a character on the staff screen: icon, name and value, with the character's bonus in green.</summary>
public sealed class AttributeSlotView : BaseHudWithModel<AttributeModel>
{
    private const string _addValueFormat = "+{0}";
    private const string _valueFormat = "{0}";
    private const string _valueAddValueFormat = "{0} ({1})";

    private static readonly Color _addValueColor = new(0f, 1f, 0f, 1f);

    /// <summary>Set by the slot template, like the two labels.</summary>
    public Image Icon { get; set; } = null!;

    public Text LabelText { get; set; } = null!;

    public Text ValueText { get; set; } = null!;

    protected override void OnModelChanged(AttributeModel model)
    {
        Icon.Sprite = model.Icon;
        LabelText.Content = model.Label;
        ValueText.Content = model.AddValue <= 0f
            ? string.Format(CultureInfo.InvariantCulture, _valueFormat, model.Value)
            : string.Format(
                CultureInfo.InvariantCulture,
                _valueAddValueFormat,
                model.Value,
                ColorUtil.ColorString(string.Format(CultureInfo.InvariantCulture, _addValueFormat, model.AddValue), _addValueColor));
    }

    protected override void HandleEnabled()
    {
    }

    protected override void HandleDisabled()
    {
    }
}
