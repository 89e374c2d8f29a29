using System.Globalization;
using Bellhop.Engine.UI;
using Game.UI.Hud.Core;
using Utilities;

namespace Game.UI.Hud;

/// <summary>
/// The developer screen: sliders for the hotel's progress and level, whose labels follow the drag and whose values
/// are saved only when the slider is let go, and buttons for cash, a reset, a reload and a rewarded ad.
/// </summary>
public sealed class DeveloperHudView : BaseHud
{
    private const string _progressWord = "PROGRESS ";
    private const string _lvlWord = "LEVEL ";

    private int _progress;
    private int _lvl;

    /// <summary>A slider was let go: its value is to be saved.</summary>
    public event Action? SAVE;

    /// <summary>Set by the content builder, like the other buttons, the labels and the sliders.</summary>
    public Button CloseButton { get; set; } = null!;

    public Button AddCashButton { get; set; } = null!;

    public Button LoadGameplayButton { get; set; } = null!;

    public Button ResetButton { get; set; } = null!;

    public Button RewAdsButton { get; set; } = null!;

    public Text ProgressText { get; set; } = null!;

    public Text ProgressMinText { get; set; } = null!;

    public Text ProgressMaxText { get; set; } = null!;

    public Slider ProgressSlider { get; set; } = null!;

    public Text LvlText { get; set; } = null!;

    public Text LvlMinText { get; set; } = null!;

    public Text LvlMaxText { get; set; } = null!;

    public Slider LvlSlider { get; set; } = null!;

    public int Progress => _progress;

    public int Lvl => _lvl;

    public void SetProgressSliderLimits(int min, int max) => SetLimits(ProgressSlider, ProgressMinText, ProgressMaxText, min, max);

    public void SetLvlSliderLimits(int min, int max) => SetLimits(LvlSlider, LvlMinText, LvlMaxText, min, max);

    public void LoadProgress(int value)
    {
        ProgressSlider.Value = value;
        OnProgressSliderChanged(value);
    }

    public void LoadLvl(int value)
    {
        LvlSlider.Value = value;
        OnLvlSliderChanged(value);
    }

    /// <summary>A slider was let go.</summary>
    public void OnPointerUp() => SAVE.SafeInvoke();

    protected override void HandleEnabled()
    {
        ProgressSlider.ValueChanged += OnProgressSliderChanged;
        LvlSlider.ValueChanged += OnLvlSliderChanged;
        ProgressSlider.Released += OnPointerUp;
        LvlSlider.Released += OnPointerUp;
    }

    protected override void HandleDisabled()
    {
        ProgressSlider.ValueChanged -= OnProgressSliderChanged;
        LvlSlider.ValueChanged -= OnLvlSliderChanged;
        ProgressSlider.Released -= OnPointerUp;
        LvlSlider.Released -= OnPointerUp;
    }

    private static void SetLimits(Slider slider, Text minText, Text maxText, int min, int max)
    {
        slider.MinValue = min;
        slider.MaxValue = max;
        minText.Content = min.ToString(CultureInfo.InvariantCulture);
        maxText.Content = max.ToString(CultureInfo.InvariantCulture);
    }

    private void OnProgressSliderChanged(float value)
    {
        _progress = (int)value;
        ProgressText.Content = _progressWord + _progress.ToString(CultureInfo.InvariantCulture);
    }

    private void OnLvlSliderChanged(float value)
    {
        _lvl = (int)value;
        LvlText.Content = _lvlWord + _lvl.ToString(CultureInfo.InvariantCulture);
    }
}
