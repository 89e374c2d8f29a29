using System.Globalization;
using Bellhop.Engine.UI;
using Game.Domain;
using Game.UI.Hud.Core;
using Utilities;

namespace Game.UI.Hud;

/// <summary>The permanent overlay of a running level: cash, hotel level, progress towards the next level and the screen buttons.</summary>
public sealed class GamePlayHudView : BaseHudWithModel<GameModel>
{
    public const string MaxProgressText = "MAX";

    // The model changes with every cash movement; labels whose numbers did not change keep their text.
    private long _shownCash = long.MinValue;
    private int _shownLvl = int.MinValue;
    private int _shownProgress = int.MinValue;
    private int _shownMaxProgress = int.MinValue;
    private bool _shownMax;

    /// <summary>Set by the content builder, like the other labels, the fill image and the buttons.</summary>
    public Text CashText { get; set; } = null!;

    public Text LvlText { get; set; } = null!;

    /// <summary>The progress as a fraction, or "MAX" on the last level.</summary>
    public Text ProgressText { get; set; } = null!;

    public Image ProgressFillImage { get; set; } = null!;

    public Button HotelsButton { get; set; } = null!;

    public Button PlayersButton { get; set; } = null!;

    public Button SettingsButton { get; set; } = null!;

    public Button ShopButton { get; set; } = null!;

    /// <summary>The running progress total that completes the current level.</summary>
    public int MaxProgress { get; set; }

    public int MaxLevels { get; set; }

    protected override void OnModelChanged(GameModel model)
    {
        if (model.Cash != _shownCash)
        {
            _shownCash = model.Cash;
            // Written as characters: the cash changes at every pile, its short text far less often.
            Span<char> text = stackalloc char[MathUtil.NiceCashMaxLength];
            CashText.SetContent(text[..MathUtil.NiceCash(model.Cash, text)]);
        }

        var lvl = model.LoadLvl();
        if (lvl != _shownLvl)
        {
            _shownLvl = lvl;
            LvlText.Content = lvl.ToString(CultureInfo.InvariantCulture);
        }

        var progress = model.LoadProgress();
        var isMax = lvl >= MaxLevels;
        if (isMax == _shownMax && progress == _shownProgress && MaxProgress == _shownMaxProgress) return;
        _shownMax = isMax;
        _shownProgress = progress;
        _shownMaxProgress = MaxProgress;
        if (isMax)
        {
            ProgressText.Content = MaxProgressText;
            ProgressFillImage.FillAmount = 1f;
            return;
        }

        ProgressText.Content = string.Create(CultureInfo.InvariantCulture, $"{progress}/{MaxProgress}");
        ProgressFillImage.FillAmount = (float)progress / MaxProgress;
    }

    protected override void HandleEnabled()
    {
    }

    protected override void HandleDisabled()
    {
    }
}
